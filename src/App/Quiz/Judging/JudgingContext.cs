using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;

namespace App.Quiz.Judging;

/// <summary>
/// What judging needs to know of a question as shown: for each slot, the answer number it shows
/// and whether that answer is right or earns partial credit, and whether several answers are right.
/// </summary>
public sealed record JudgingContext(IReadOnlyList<JudgingContext.ShownAnswer> Slots, bool MultiAnswer)
{
    /// <param name="AnswerNumber">The content's answer number shown in the slot: 0 the (first) correct answer.</param>
    public readonly record struct ShownAnswer(int AnswerNumber, bool Right, bool Partial);

    /// <summary>The developer switch that makes answers count as right; drawn at each use, as the switch's percentage asks.</summary>
    public Func<bool>? DeveloperRight { get; init; }

    /// <summary>The question as the cursor shows it now, in its shuffled answer order.</summary>
    public static JudgingContext Of(QD_Question question)
    {
        var count = QuizQuestionsData.GetNumberOfAnswers(question);
        var numbers = new int[count];
        Array.Fill(numbers, -1);
        for (int k = 0; k < count; k++)
            if (QuizQuestionsData.AnswerIndex(k, question) is var slot && slot >= 0 && slot < count && numbers[slot] < 0) numbers[slot] = k;
        var slots = Enumerable.Range(0, count)
            .Select(s => new ShownAnswer(numbers[s], QuizQuestionsData.IsCorrectAnswer(s, question), QuizQuestionsData.IsPartialAnswer(s, question)))
            .ToList();
        var debug = GeneralData.debugInfo;
        return new JudgingContext(slots, question.numberCorrect > 0) { DeveloperRight = debug.alwaysCorrect ? debug.Correct : null };
    }
}
