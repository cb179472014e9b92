using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;

namespace App.Core.Session;

public sealed partial class StudentSession
{
    /// <summary>Which alternative of the current question group is asked.</summary>
    public int indexIntoQuizQuestionGroup;

    /// <summary>Answer orders for questions of 2 to 9 answers (entry k serves k + 2): slot to answer number, reshuffled in place.</summary>
    public int[][] indexMashup = QuizQuestionsData.UnshuffledMashup();

    /// <summary>The questions missed in round two, in the order they were added; duplicates allowed.</summary>
    public List<QD_Question> round3Questions = [];

    public int round3CurrentQuestion;

    /// <summary>The current topic: a quiz topic's id, the minigame's id, or <see cref="ComplianceGame.NoTopic"/> when nothing is left.</summary>
    public uint topicID;

    /// <summary>The topic to come back to after a replay; <see cref="ComplianceGame.NoTopic"/> when no replay is on.</summary>
    public uint rememberedTopic = ComplianceGame.NoTopic;

    /// <summary>The running total of the score, and the number its texts show now.</summary>
    public int ActualScore, displayedScore;
}
