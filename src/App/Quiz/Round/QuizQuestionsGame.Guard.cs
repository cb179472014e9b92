using App.Core;
using App.Core.Utilities;
using App.Quiz.Cursor;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame
{
    /// <summary>
    /// The answer-press guard: true when an answer was already taken for the question on show, so that
    /// the press counts for nothing. Outside nudge apps it first logs each way the cursor has drifted
    /// from what it was when the question was set up, which would mean the question was changed under it.
    /// </summary>
    public bool DEBUGOnClickAnswer()
    {
        if (!GeneralData.IsNudge) LogCursorDrift();
        return DEBUG.clickAnswer;
    }

    private void LogCursorDrift()
    {
        var round = GeneralData.Round;
        var topics = QuizQuestionsData.GetTopicCount();
        if (DEBUG.topicIndex != topics)
            Debug.LogWarning("DEBUG.topicIndex != QuizQuestionsData.GetTopicCount()(" + DEBUG.topicIndex + "," + topics + ")");
        var index = QuizQuestionsData.GetIndexIntoQuizQuestionGroup();
        if (DEBUG.indexIntoQuizQuestionGroup != index)
            Debug.LogWarning("Question has been messed with, DEBUG.indexIntoQuizQuestionGroup   (" + DEBUG.indexIntoQuizQuestionGroup + ") != QuizQuestionsData.GetIndexIntoQuizQuestionGroup() (" + index + "), round " + round);
        if (DEBUG.question != currentQuestion)
            Debug.LogWarning("Question has been messed with, DEBUG.question != QuizQuestionsData.Instance.GetCurrentQuestion(), round " + round + ", topic " + topics + ", TopicID " + QuizQuestionsData.GetCurrentTopicID());
        var uid = QuizQuestionsData.GetQuestionUniqueID();
        if (DEBUG.questionUID != uid) Debug.LogWarning("UID is wrong??!!(Had:" + DEBUG.questionUID + " Now:" + uid + "), round " + round);
        var group = QuizQuestionsData.GetQuestionGroupIndex();
        if (DEBUG.questionGroupIndex != group) Debug.LogWarning("questionGroupIndex??!!(Had:" + DEBUG.questionGroupIndex + " Now:" + group + "), round " + round);
        if (DEBUG.indexOfCorrectAnswer == -1) Debug.LogWarning("DEBUG.getIndexOfCorrectAnswer not set up - logic error");
    }
}
