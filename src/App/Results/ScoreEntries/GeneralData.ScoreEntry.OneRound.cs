using App.Core.Utilities;

namespace App.Core;

public partial class GeneralData
{
    public partial class ScoreEntry
    {
        /// <summary>
        /// Writes a minigame's one round into index 0 (no don't-know answers there), keeps the
        /// minigame's supplementary score in correctAnswers[1], then derives completion and the
        /// minigame's stars and pass.
        /// </summary>
        public void ForceRoundData_Minigame(int roundScore, int correctAnswer, int wrongAnswer, int timeOutAnswer, float roundTime, int supplimental)
        {
            correctAnswers = [0, supplimental, 0];
            correctAnswers[0] = correctAnswer;
            Write(roundScores, 0, roundScore);
            Write(wrongAnswers, 0, wrongAnswer);
            Write(timeOutAnswers, 0, timeOutAnswer);
            Write(dontKnowAnswers, 0, 0);
            Write(roundTimes, 0, roundTime);
            bTopicCompleted = HasCompletedTopic;
            RecalculateMinigameScores();
        }

        /// <summary>
        /// Adds one answer to a nudge table, or with <paramref name="add"/> false sets the table's
        /// score and clears its answer counts; completion, stars and pass are left alone.
        /// </summary>
        public void ForceRoundDataNudges(int score, int maxScore, bool correct, bool add)
        {
            if (add) (roundScores[0], roundScores[1], roundScores[2]) = (roundScores[0] + score, roundScores[1] + score, roundScores[2] + maxScore);
            else (roundScores[0], roundScores[1], roundScores[2]) = (score, score, maxScore);
            if (correctAnswers[0] < 0) correctAnswers[0] = 0;
            if (!add) correctAnswers[0] = wrongAnswers[0] = 0;
            else if (correct) correctAnswers[0]++;
            else wrongAnswers[0]++;
        }

        public int GetRoundScore(int round) => roundScores[round];

        /// <summary>The entry's own arrays of round scores and correct answers, not copies.</summary>
        public void GetRoundScores(out int[] scores) => scores = roundScores;

        public void GetRoundCorrectAnswers(out int[] correct) => correct = correctAnswers;
    }

    /// <summary>Writes a played minigame into its latest entry.</summary>
    public static void ScoreEntry_SetStats_Minigame(uint topicID, int roundScore, int correctAnswers, int wrongAnswers, int timeOutAnswers, float roundTime, int supplimental)
    {
        try
        {
            GetLastScoreEntryFromTopicID(topicID).ForceRoundData_Minigame(roundScore, correctAnswers, wrongAnswers, timeOutAnswers, roundTime, supplimental);
        }
        catch (Exception e)
        {
            Debug.LogError("ScoreEntry_SetStats_Minigame " + e.Message, e);
        }
    }

    /// <summary>Adds a nudge answer to the latest entry of a nudge table, or resets the table without <paramref name="add"/>.</summary>
    public static void ScoreEntrySetStatsNudge(uint topicID, int score, int maxScore, bool correct, bool add)
    {
        try
        {
            GetLastScoreEntryFromTopicID(topicID).ForceRoundDataNudges(score, maxScore, correct, add);
        }
        catch (Exception e)
        {
            Debug.LogError("ScoreEntry_SetStats_Minigame " + e.Message, e);
        }
    }
}
