namespace App.Ui.Soak;

/// <summary>What a button is to the soak tester.</summary>
public enum SoakButtonKind { Other, Answer, MultiChoiceAnswer }

/// <summary>
/// How long the soak tester waits before pressing a button, by what the button is and what it says: the
/// first row that fits. "Submit" is this app's label of the button that sends a ticked choice, the one
/// the rows call "done"; labels are compared from their start, in lower case.
/// </summary>
public static class SoakWaits
{
    /// <summary>One row: the kinds it fits, the start of the label (empty for any), and the wait, drawn between its two ends.</summary>
    public sealed record Row(SoakButtonKind[] Kinds, string Label, float Shortest, float Longest);

    private static readonly SoakButtonKind[] Answers = [SoakButtonKind.Answer, SoakButtonKind.MultiChoiceAnswer];
    private static readonly SoakButtonKind[] MultiChoice = [SoakButtonKind.MultiChoiceAnswer];
    private static readonly SoakButtonKind[] Others = [SoakButtonKind.Other];

    public const string DontKnow = "i don't know";

    /// <summary>The labels of the buttons that end a question without an answer of its own: never left unpressed.</summary>
    public static readonly string[] EndsTheQuestion = [DontKnow, "done", "submit"];

    public static readonly Row[] Rows =
    [
        new(Answers, DontKnow, 8, 8),
        new(Answers, "done", 1.5f, 1.5f),
        new(Answers, "submit", 1.5f, 1.5f),
        new(MultiChoice, "", 0.1f, 0.1f),
        new(Answers, "", 0.1f, 0.5f),
        new(Others, "got it", 1, 1),
        new(Others, "restart", 10, 10),
        new(Others, "continue", 10, 10),
        new(Others, "skip", 1, 1),
        new(Others, "exit to hub", 1, 1),
        new(Others, "let's go", 1, 1),
        new(Others, "", 4, 6),
    ];

    /// <summary>The row that decides the wait before pressing a button of this kind and label.</summary>
    public static Row For(SoakButtonKind kind, string? label)
    {
        var text = (label ?? "").ToLowerInvariant();
        return Rows.First(r => r.Kinds.Contains(kind) && text.StartsWith(r.Label, StringComparison.Ordinal));
    }

    /// <summary>Whether a label begins like one of the buttons that end a question.</summary>
    public static bool EndsAQuestion(string label)
    {
        var text = label.ToLowerInvariant();
        return EndsTheQuestion.Any(start => text.StartsWith(start, StringComparison.Ordinal));
    }
}
