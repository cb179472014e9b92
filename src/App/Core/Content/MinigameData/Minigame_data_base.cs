namespace App.Core.Content.MinigameData;

/// <summary>
/// The base of every minigame's content as it comes with the course content. The minigames add
/// their own content fields and behaviour in their own partial declarations.
/// </summary>
public partial class Minigame_data_base
{
    /// <summary>The minigame's topic id; it follows the quiz topics in the course's topic order.</summary>
    public uint topicID;

    public string? headingOverride;

    /// <summary>0 means the course does not play its minigame.</summary>
    public virtual int NumberOfQuestions() => 0;

    /// <summary>The picture of a question, where the minigame has one.</summary>
    public virtual Engine.Ui.Texture? GetTexture(int index) => null;

    /// <summary>Runs after the content is decoded, to start the record's picture downloads.</summary>
    public virtual void PostProcess() { }
}
