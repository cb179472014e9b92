namespace App.Quiz.Judging;

/// <summary>What the student did with a question: one slot clicked, a selection submitted, "I don't know", or nothing until the time ran out.</summary>
public readonly record struct AnswerTaken(AnswerTaken.Kind How, IReadOnlyList<int> Slots)
{
    public enum Kind { Slot, Selection, DontKnow, OutOfTime }

    public static AnswerTaken Slot(int slot) => new(Kind.Slot, [slot]);

    public static AnswerTaken Selection(IEnumerable<int> slots) => new(Kind.Selection, [.. slots]);

    public static readonly AnswerTaken DontKnow = new(Kind.DontKnow, []);

    public static readonly AnswerTaken OutOfTime = new(Kind.OutOfTime, []);
}
