namespace App.Minigames.Data;

public partial class Minigame_DAPR_Data
{
    /// <summary>The multi-select questions the general data-protection course plays (its multi-select quiz); empty for the conversation game.</summary>
    public MultiQuestions? multiQuestions = new();

    /// <summary>The multi-select questions when the record holds any: the quiz then asks them in the shared order.</summary>
    public override int NumberOfQuestions() => multiQuestions?.NumberOfQuestions() ?? 0;
}
