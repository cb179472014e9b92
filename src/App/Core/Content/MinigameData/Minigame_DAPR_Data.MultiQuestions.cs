namespace App.Core.Content.MinigameData;

public partial class Minigame_DAPR_Data
{
    /// <summary>The multi-select questions the general data-protection course plays (its multi-select quiz); empty for the conversation game.</summary>
    public MultiQuestions? multiQuestions = new();

    /// <summary>The multi-select questions' pictures are asked for with the record's.</summary>
    public override void PostProcess() => multiQuestions?.PostProcess();

    public override Engine.Ui.Texture? GetTexture(int index) => multiQuestions?.GetTexture(index);
}
