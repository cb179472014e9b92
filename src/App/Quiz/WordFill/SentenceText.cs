using App.Core.Content;

namespace App.Quiz.WordFill;

/// <summary>
/// A word-fill sentence cut at its gap marker: the text before the gaps and, when something follows
/// the marker, the text after them. A sentence whose gaps end it shows them after its text.
/// </summary>
public readonly record struct SentenceText(string Before, string? After)
{
    public const string GapMarker = "[ ]";
    private const char CutMark = '^';

    /// <summary>Nothing follows the gaps: the end form of the board, with the gaps after the text.</summary>
    public bool GapsAtEnd => string.IsNullOrEmpty(After);

    /// <summary>Cuts at the first marker; text after a further marker is not shown.</summary>
    public static SentenceText Split(string? question)
    {
        var parts = (question ?? "").Replace(GapMarker, CutMark.ToString(), StringComparison.Ordinal).Split(CutMark);
        return new SentenceText(parts[0], parts.Length > 1 ? parts[1] : null);
    }

    /// <summary>
    /// The time-out text: the sentence with its right answers filled in, each wrapped in the colour
    /// strings; a sentence whose gaps end it lists its right answers under it, one a line.
    /// </summary>
    public static string TimeoutText(QD_Question question, string colourStart, string colourEnd)
    {
        var sentence = Split(question.question);
        var answers = question.answers ?? [];
        if (sentence.GapsAtEnd)
        {
            var lines = answers.Take(question.numberCorrect).Select(a => "\n" + a.answer);
            return sentence.Before + colourStart + string.Concat(lines) + colourEnd;
        }
        var first = answers.Count > 0 ? answers[0].answer : "";
        return sentence.Before + " " + colourStart + first + colourEnd + " " + sentence.After;
    }
}
