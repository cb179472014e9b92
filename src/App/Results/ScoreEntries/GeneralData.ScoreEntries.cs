using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>Marks a minigame entry as unlocked but not yet played (in correctAnswers[1]).</summary>
    public const int minigameUnlocked = -12345;

    /// <summary>Ninja mode plays the minigame too.</summary>
    public static bool addNinjaMinigame { get; set; } = true;

    /// <summary>The first latest entry of the topic, else a blank entry that joins no list.</summary>
    public static ScoreEntry GetLastScoreEntryFromTopicID(uint topicID) =>
        savedData.lastPlayedScoresList.FirstOrDefault(e => e.topicID == topicID) ?? new ScoreEntry(topicID);

    /// <summary>Whether the topic's best entry is completed; false, with a log line, when it has none.</summary>
    public static bool IsCompleted(uint topicID)
    {
        if (savedData.scoresList.FirstOrDefault(e => e.topicID == topicID) is { } best) return best.HasCompletedTopic;
        Debug.LogWarning("topic not found - ID:" + topicID);
        return false;
    }

    /// <summary>Derives the stars and pass of every best entry again from its counts (nudge tables keep theirs); a failure leaves the rest as they were and goes to the caller.</summary>
    public static void ScoreEntry_RecalculateAllValues()
    {
        if (IsNudge) return;
        foreach (var entry in savedData.scoresList)
        {
            if (ComplianceGame.IsMinigameTopic(entry.topicID)) entry.RecalculateMinigameScores();
            else entry.RecalculateRoundData(QuizQuestionsData.GetTopicFromTopicID(entry.topicID));
        }
    }

    /// <summary>The stars of the topic's latest entry.</summary>
    public static int GetLastScore_Stars(uint topicID) => GetLastScoreEntryFromTopicID(topicID).numStars;

    /// <summary>Writes one round's result into the topic's latest entry.</summary>
    public static void ScoreEntry_SetStats(QD_Topic topic, int round, int correctAnswers, int wrongAnswers, int dontKnowAnswers, int timeOutAnswers, int roundScore, float roundTime)
    {
        try
        {
            GetLastScoreEntryFromTopicID(topic.topicID).ForceRoundData(topic, round, roundScore, correctAnswers, wrongAnswers, timeOutAnswers, dontKnowAnswers, roundTime);
        }
        catch (Exception e)
        {
            Debug.LogError("ScoreEntry_SetStats " + e.Message, e);
        }
    }

    /// <summary>Makes round three of the topic's latest entry unplayed again.</summary>
    public static void ScoreEntry_WipeLatestRound3Scores(QD_Topic? topic)
    {
        try
        {
            if (topic is null)
            {
                Debug.LogWarning("Ls == null");
                return;
            }
            GetLastScoreEntryFromTopicID(topic.topicID).ForceRoundData(topic, 2, 0, -1, 0, 0, 0, 0);
        }
        catch (Exception e)
        {
            Debug.LogError("Error in ScoreEntry_WipeLatestRound3Scores - " + e.Message, e);
        }
    }

    /// <summary>Replaces the best entry by a copy of the latest one when forced, when the best is empty, or when the latest scores higher or ties faster.</summary>
    public static void ScoreEntry_UpdateToLastIfBetter(uint topicID, bool force)
    {
        try
        {
            var best = savedData.ScoreEntry_Get(topicID);
            var latest = GetLastScoreEntryFromTopicID(topicID);
            int bestScore = best.GetTotalScore(), latestScore = latest.GetTotalScore();
            float bestTime = best.GetTotalTime(), latestTime = latest.GetTotalTime();
            var better = force || (bestScore == 0 && bestTime == 0) || latestScore > bestScore || (latestScore == bestScore && latestTime < bestTime);
            if (better) savedData.SetScoreEntryForTopicID(topicID, latest);
        }
        catch (Exception e)
        {
            Debug.LogError("ScoreEntry_UpdateToLastIfBetter - " + e.Message, e);
        }
    }

    /// <summary>Whether the course plays its minigame: it has one with questions, and ninja mode allows it.</summary>
    public static bool DoWePlayTheMinigame() =>
        Game.data?.minigame?.minigame is { } minigame && minigame.NumberOfQuestions() > 0
        && (addNinjaMinigame || GameMode != Core.GameState.GameMode.Ninja);

    /// <summary>Developer tool of builds without the server: every best entry passed and completed, or neither.</summary>
    public static void PassAllTopics(bool pass)
    {
        if (!devVersion_NoInternet) return;
        foreach (var entry in savedData.scoresList)
        {
            entry.bTopicPassed = entry.bTopicCompleted = pass;
            entry.correctAnswers[0] = entry.correctAnswers[1] = 1;
        }
    }
}
