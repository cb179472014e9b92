using App.Core.Content.MinigameData;

namespace App.Minigames.PictureChoice;

/// <summary>One picture-choice question: the names of its four pictures and what a wrong pick or a time-out explains.</summary>
public class PictureChoiceQuestion
{
    public string? picture1, picture2, picture3, picture4;
    public string? explanation;

    public IReadOnlyList<string?> Pictures => [picture1, picture2, picture3, picture4];
}

/// <summary>A question of <see cref="Minigame_PCI"/>: its first picture is the right one.</summary>
public class Minigame_PCI_Question : PictureChoiceQuestion;

public class Minigame_WBPellard_Question : PictureChoiceQuestion;

/// <summary>The questions of <see cref="Minigame_PCI"/>, asked in the shared minigame order.</summary>
public class Minigame_PCI_Data : Minigame_data_base
{
    public List<Minigame_PCI_Question>? questions = [];

    public override int NumberOfQuestions() => questions?.Count ?? 0;

    public Minigame_PCI_Question? GetQuestion() => AtCursor(questions);
}

/// <summary>The questions of <see cref="Minigame_WBPellard"/>, asked in the shared minigame order.</summary>
public class Minigame_WBPellard_Data : Minigame_data_base
{
    public List<Minigame_WBPellard_Question>? questions = [];

    public override int NumberOfQuestions() => questions?.Count ?? 0;

    public Minigame_WBPellard_Question? GetQuestion() => AtCursor(questions);
}
