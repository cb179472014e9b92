namespace App.Core.Content.MinigameData;

/// <summary>The statements of the statement minigame, asked in the shared order.</summary>
public partial class Minigame_TCF_Data
{
    public List<Minigame_TCF_Question>? questions = [];

    public override int NumberOfQuestions() => questions?.Count ?? 0;

    /// <summary>The statement <paramref name="nForwards"/> places after the shared cursor.</summary>
    public Minigame_TCF_Question GetQuestion(int nForwards) => questions![GetQuestionIndex(nForwards)];
}

/// <summary>One statement, shown in the style panel <see cref="SocialMediaType"/> names.</summary>
public class Minigame_TCF_Question
{
    /// <summary>Accepting is right.</summary>
    public const int Accept = 1;

    /// <summary>Ignoring is right; any value other than this and <see cref="Accept"/> makes both decisions wrong.</summary>
    public const int Ignore = 0;

    public uint uniqueID;
    public string? mainText;
    public string? additionalText;
    public int CorrectResult;
    public string? Explanation;
    public int SocialMediaType;
}
