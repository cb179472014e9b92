using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;

namespace App.Core;

/// <summary>The score lists built from the content, and what a start derives from the stored entries.</summary>
public partial class GeneralData
{
    /// <summary>
    /// The set-up after the saved state or the content changed: fresh score tables, the running score
    /// at the saved total, a row for every topic, stars and passes derived again from the stored
    /// counts, the next topic from them, and the student's avatar from its stored name.
    /// </summary>
    public static void RecalculateEverythingFromScoreValues()
    {
        ScoreSystem.InitialiseScores();
        ScoreSystem.ForceScoreAfterLoad(savedData.ScoreEntry_ScoreTotal(0));
        SetupScoreDataFromTopics();
        ScoreEntry_RecalculateAllValues();
        QuizQuestionsData.CalculateNextTopicIndex();
        ComplianceGame.RecalcualteNextTopicID();
        LoadAvatar();
    }

    /// <summary>The rows a nudge app keeps before its topics: its five leaderboard tables.</summary>
    private static readonly string[] NudgeRows = ["total", "lifetime", "month", "streak", "week"];

    /// <summary>
    /// Both lists get a nudge app's table rows, then a row for every topic of the content in content order,
    /// with the minigame's row last; in ninja mode a course whose topics are all completed has its minigame unlocked.
    /// </summary>
    public static void SetupScoreDataFromTopics()
    {
        if (!QuizQuestionsData.AreQuestionsLoaded()) return;
        // Only a nudge app keeps rows that are not topics: validation drops any other (a flow app's totals are sums over its topics).
        if (IsNudge)
            for (int row = 0; row < NudgeRows.Length; row++) AddToBothLists((uint)row, NudgeRows[row]);
        foreach (var topic in Game.data.quiz?.topic ?? [])
            if (topic is not null) AddToBothLists(topic.topicID, topic.heading ?? "");
        if (!DoWePlayTheMinigame() || Game.data.minigame?.minigame is not { } minigame) return;
        bool onlyTopics = savedData.scoresList.Count == Game.GetNumberOfTopics();
        AddToBothLists(minigame.topicID, minigame.headingOverride is { Length: > 0 } heading ? heading : translate.ConvertString("Minigame Name"));
        if (onlyTopics && IsNinjaMode && addNinjaMinigame && savedData.ScoreEntry_TopicsCompleted() == Game.GetNumberOfTopics())
        {
            ScoreEntry_SetStats_Minigame(minigame.topicID, 0, 0, 0, 0, 0, minigameUnlocked);
            ScoreEntry_UpdateToLastIfBetter(minigame.topicID, false);
        }
    }

    /// <summary>In ninja mode a course plays its minigame once every topic is completed; the home screen then counts the course passed.</summary>
    public static bool NinjaMinigamePassed() =>
        DoWePlayTheMinigame() && IsNinjaMode && addNinjaMinigame && GetLastScoreEntryFromTopicID(Game.data.minigame!.minigame!.topicID).correctAnswers[1] == minigameUnlocked;

    private static void AddToBothLists(uint topicID, string topic)
    {
        AddNewScoreIfDoesNotExist(savedData.scoresList, topicID, topic);
        AddNewScoreIfDoesNotExist(savedData.lastPlayedScoresList, topicID, topic);
    }

    /// <summary>The list's row of the topic takes the heading; a topic without a row gets a new one at the end.</summary>
    public static void AddNewScoreIfDoesNotExist(List<ScoreEntry> list, uint topicID, string topic)
    {
        if (list.FirstOrDefault(e => e.topicID == topicID) is { } entry) entry.topic = topic;
        else list.Add(new ScoreEntry(topicID) { topic = topic });
        ValidateScoreList(list);
    }

    /// <summary>Drops the rows of topics the course no longer has and moves the minigame's row to the end.</summary>
    public static void ValidateScoreList(List<ScoreEntry> list)
    {
        list.RemoveAll(e => !ComplianceGame.IsTopicValid(e.topicID));
        var minigame = list.FindIndex(e => ComplianceGame.IsMinigameTopic(e.topicID));
        if (minigame < 0 || minigame == list.Count - 1) return;
        var row = list[minigame];
        list.RemoveAt(minigame);
        list.Add(row);
    }
}
