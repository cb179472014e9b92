namespace App.Quiz.Judging;

/// <summary>
/// What the student did with a question: one slot clicked, a selection submitted, "I don't know",
/// nothing until the time ran out, or a board of gaps solved after some wrong tries.
/// </summary>
public readonly record struct AnswerTaken(AnswerTaken.Kind How, IReadOnlyList<int> Slots, int Strikes = 0)
{
    public enum Kind { Slot, Selection, DontKnow, OutOfTime, Solved }

    public static AnswerTaken Slot(int slot) => new(Kind.Slot, [slot]);

    public static AnswerTaken Selection(IEnumerable<int> slots) => new(Kind.Selection, [.. slots]);

    /// <summary>Every gap holds a right tile, after <paramref name="strikes"/> wrong tries that cost a strike.</summary>
    public static AnswerTaken Solved(int strikes = 0) => new(Kind.Solved, [], strikes);

    public static readonly AnswerTaken DontKnow = new(Kind.DontKnow, []);

    public static readonly AnswerTaken OutOfTime = new(Kind.OutOfTime, []);
}
