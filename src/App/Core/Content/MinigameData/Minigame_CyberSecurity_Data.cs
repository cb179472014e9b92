namespace App.Core.Content.MinigameData;

/// <summary>The e-mails of the e-mail security minigame, addressed by index from the inbox's pages.</summary>
public partial class Minigame_CyberSecurity_Data
{
    public List<MinigameQuestionCyber_Security>? questions = [];

    public override int NumberOfQuestions() => questions?.Count ?? 0;

    /// <summary>The e-mail at an index, or none when there is no such e-mail.</summary>
    public MinigameQuestionCyber_Security? GetQuestion(int index) =>
        questions is { Count: > 0 } list && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>The e-mail at the shared cursor, or none when there are no e-mails.</summary>
    public MinigameQuestionCyber_Security? GetQuestion() => NumberOfQuestions() == 0 ? null : GetQuestion(GetQuestionIndex(0));
}

/// <summary>One e-mail: its header, its body, the right decision and the texts shown after it.</summary>
public class MinigameQuestionCyber_Security
{
    /// <summary>The value that makes reporting the e-mail as spam right; any other value makes replying right.</summary>
    public const string Spam = "Spam";

    public MinigameQuestionCyberHeader header = new();
    public MinigameQuestionCyberBody body = new();
    public string? answer;
    public string? wrong;
    public string? right;
    public string? explanation;
}

public class MinigameQuestionCyberHeader
{
    public string? from;
    public string? subject;
    public string? details;
}

/// <summary>The message; "%USER%" in <see cref="text"/> stands for the student's name, and an empty part is not shown.</summary>
public class MinigameQuestionCyberBody
{
    public string? text;
    public string? linkIcon;
    public string? link;
    public string? attach;
    public string? text2;
    public string? imageTop;
    public string? imageMiddle;
    public string? imageBottom;
    public MinigameQuestionCyberColor? imageTopColor;
    public MinigameQuestionCyberColor? imageMiddleColor;
    public MinigameQuestionCyberColor? imageBottomColor;
    public MinigameQuestionFaceherd[]? faceherd;
}

public class MinigameQuestionCyberColor
{
    public float r, g, b, a;
}

/// <summary>A social post embedded in an e-mail.</summary>
public class MinigameQuestionFaceherd
{
    public string? avatar;
    public string? title;
    public string? text;
}
