using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;

namespace App.Core;

public partial class GeneralData
{
    public partial class ScoreEntry
    {
        /// <summary>
        /// The most the entry could have scored: 0 until it is completed; in nudge apps its first
        /// round; otherwise the first two rounds (at full marks and full time bonus where answer
        /// times are kept, else as scored) and every star's score.
        /// </summary>
        public int GetMaxScore()
        {
            if (!bTopicCompleted) return 0;
            if (IsNudge) return roundScores[0];
            if (HasAnswerTimes && ComplianceGame.IsMinigameTopic(topicID)) return 0;
            var topic = Topic;
            bool fullMarks = HasAnswerTimes && NeedAnswerTimes;
            int max = 0;
            for (int r = 0; r < 2; r++)
                max += fullMarks
                    ? QuizQuestionsData.MaxQuestionsPerRound * (ScoreSystem.Score(topic, r, ScoreData.Type.correct) + ScoreSystem.TimeScore(topic, r, 0))
                    : roundScores[r];
            for (int s = 0; s < ScoreSystem.StarScores(topic); s++) max += ScoreSystem.StarScore(topic, s);
            return max;
        }
    }

    /// <summary>Resets the values of the topic's latest entry.</summary>
    public static void ScoreEntry_ResetLatest(uint topicID) =>
        savedData.lastPlayedScoresList.FirstOrDefault(e => e.topicID == topicID)?.ResetValues();

    /// <summary>Prepares a topic to be played again: its best total leaves the running score at once and its latest entry is reset.</summary>
    public static void ReplayTopic(uint topicID)
    {
        ScoreSystem.ForceScoreAfterLoad(ScoreSystem.GetScore() - savedData.ScoreEntry_Get(topicID).GetTotalScore());
        ScoreEntry_ResetLatest(topicID);
    }
}
