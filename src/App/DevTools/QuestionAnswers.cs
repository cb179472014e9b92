using App.Core.Content;

namespace App.DevTools;

/// <summary>The answer records of a question as the tools number them: 0 the correct answer, n the wrong answer n - 1.</summary>
public static class QuestionAnswers
{
    /// <summary>
    /// The record that holds answer n, so that an edit lands in the content; none for a wrong answer the
    /// question lacks. A question without any correct answer record is given one.
    /// </summary>
    public static Answer_Explain? Answer(QD_Question question, int n)
    {
        if (n > 0) return Wrong(question, n - 1);
        if (question.correct is { } correct && (!string.IsNullOrEmpty(correct.answer) || question.answers is not { Count: > 0 })) return correct;
        if (question.answers is { Count: > 0 } answers && answers[0] is { } first) return first;
        return question.correct = new Answer_Explain();
    }

    /// <summary>Wrong answer k, or none when the question has fewer.</summary>
    public static Answer_Explain? Wrong(QD_Question question, int k)
    {
        if (k < 0) return null;
        if (question.wrong is { Count: > 0 } wrong) return k < wrong.Count ? wrong[k] : null;
        return question.answers is { } answers && k + 1 < answers.Count ? answers[k + 1] : null;
    }
}
