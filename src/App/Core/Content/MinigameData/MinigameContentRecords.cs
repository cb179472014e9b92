namespace App.Core.Content.MinigameData;

// The content records of each minigame kind; each minigame adds its fields where it is built.

public partial class Minigame_AML_Data : Minigame_data_base;

/// <summary>Complaints are conversations of one exchange each.</summary>
public partial class Minigame_Complaints_Data : Minigame_DAPR_Data;

public partial class Minigame_CyberSecurity_Data : Minigame_data_base;

/// <summary>Content of both data-protection minigames.</summary>
public partial class Minigame_DAPR_Data : Minigame_data_base;

public partial class Minigame_Equality_Data : Minigame_data_base;

public partial class Minigame_TCF_Data : Minigame_data_base;

/// <summary>Card content: of the card minigame and of each card topic.</summary>
public partial class Minigame_Cards_Data : Minigame_data_base;

/// <summary>The multi-select questions, which come inside the data-protection minigame's content.</summary>
public partial class MultiQuestions : Minigame_data_base;
