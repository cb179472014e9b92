using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Cursor;

namespace App.Quiz.Answers;

/// <summary>
/// The answer layouts of the round panel, in table order, and which one a question takes: true/false
/// side by side, multi-answer questions as a check list and single-answer ones as a list, each with
/// as many slots as the question has answers.
/// </summary>
public static class AnswerLayoutTable
{
    /// <summary>How a layout lays out its answer slots.</summary>
    public enum Shape { SideBySide, List, Checklist }

    public readonly record struct Layout(int Slots, Shape Shape);

    public static readonly IReadOnlyList<Layout> Layouts =
    [
        new(2, Shape.SideBySide), new(4, Shape.Checklist), new(5, Shape.Checklist), new(6, Shape.Checklist),
        new(2, Shape.List), new(3, Shape.List), new(4, Shape.List), new(5, Shape.List), new(6, Shape.List),
    ];

    /// <summary>
    /// The table index of the question's layout: by its type, then its answer count (questions of no
    /// type: two answers side by side, a multi-answer one in the four-slot check list, three in the
    /// three-slot list, more in the four-slot list). None (logged) when no layout fits.
    /// </summary>
    public static int? IndexFor(QD_Question question)
    {
        var count = QuizQuestionsData.GetNumberOfAnswers(question);
        switch (question.type)
        {
            case QD_Question.Type.TrueFalse:
                return IndexOf(2, Shape.SideBySide);
            case QD_Question.Type.SingleAnswer when count is >= 2 and <= 6:
                return IndexOf(count, Shape.List);
            case QD_Question.Type.Undefined when question.numberCorrect > 0:
                return IndexOf(4, Shape.Checklist);
            case QD_Question.Type.Undefined:
                return count == 2 ? IndexOf(2, Shape.SideBySide) : IndexOf(count == 3 ? 3 : 4, Shape.List);
            case >= QD_Question.Type.MultiAnswer1 and <= QD_Question.Type.MultiAnswer4 when count is >= 4 and <= 6:
                return IndexOf(count, Shape.Checklist);
            case QD_Question.Type.SingleAnswer or (>= QD_Question.Type.MultiAnswer1 and <= QD_Question.Type.MultiAnswer4):
                Debug.LogError("Not allowed this!");
                return null;
            default:
                Debug.LogWarning("Unrecognized question type " + question.type);
                return null;
        }
    }

    private static int IndexOf(int slots, Shape shape)
    {
        for (int i = 0; i < Layouts.Count; i++)
            if (Layouts[i] == new Layout(slots, shape)) return i;
        throw new InvalidOperationException($"The layout table has no {shape} of {slots} slots.");
    }
}
