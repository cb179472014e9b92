using App.Core.Content;

namespace App.Quiz.Round;

/// <summary>The question on show as the developer tools compare it with the cursor at each click.</summary>
public sealed class QuestionReadOut
{
    public QD_Question? question;
    public int indexIntoQuizQuestionGroup;
    public uint questionUID;

    /// <summary>An answer has been taken for the question on show; the next question set up clears it.</summary>
    public bool clickAnswer;

    public int indexOfCorrectAnswer = -1;
    public int questionGroupIndex;
    public int topicIndex;
}
