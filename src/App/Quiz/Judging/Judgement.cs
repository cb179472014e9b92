using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Quiz.Judging;

/// <summary>
/// A judged answer: the verdict, the answer numbers chosen (ascending for a selection) and how each
/// slot is to be marked on its button.
/// </summary>
public sealed record Judgement(Verdict Verdict, IReadOnlyList<int> AnswerIndex, IReadOnlyList<Judgement.SlotMark> Marks)
{
    public readonly record struct SlotMark(int Slot, Verdict Mark);

    public bool Right => Verdict == Verdict.correct;
}
