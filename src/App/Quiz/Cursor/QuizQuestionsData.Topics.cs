using App.Core;
using App.Core.Content;
using App.Nudges;
using App.Quiz.Sequencer;

namespace App.Quiz.Cursor;

public partial class QuizQuestionsData
{
    private static List<QD_Topic> Topics => Game.data?.quiz?.topic ?? [];

    private static QD_Topic? TopicAt(int topicIndex) => topicIndex >= 0 && topicIndex < Topics.Count ? Topics[topicIndex] : null;

    public static int GetTopicCount() => Topics.Count;

    public static bool AreQuestionsLoaded() => GeneralData.IsNudge
        ? Game.data?.quiz is not null && Game.data.nudges_questions is { Count: > 0 }
        : Topics.Count > 0;

    public static bool IsTopicValid(uint topicID) => AreQuestionsLoaded() && Game.data.quiz!.IsTopicValid(topicID);

    /// <summary>The first topic in content order with that id.</summary>
    public static QD_Topic? GetTopicFromTopicID(uint topicID) => Topics.FirstOrDefault(t => t?.topicID == topicID);

    public static int GetTopicIndexFromTopicID(uint topicID) => Topics.FindIndex(t => t?.topicID == topicID);

    /// <summary>The topic at the cursor; on a nudge day the topic of the round's current question.</summary>
    public static QD_Topic? GetCurrentTopic() => GeneralData.IsNudge ? NudgeData.GetCurrentTopic(GeneralData.Round) : TopicAt(TopicIndex);

    /// <summary>0 when the topic index lies outside the topics.</summary>
    public static uint GetCurrentTopicID() => TopicAt(TopicIndex)?.topicID ?? 0;

    public static uint GetTopicID(int topicIndex) => TopicAt(topicIndex)?.topicID ?? 0;

    public static int GetTopicIndex() => TopicIndex;

    public static string? GetCurrentTopicHeading() => GetCurrentTopicHeading(TopicIndex);

    public static string? GetCurrentTopicHeading(int topicIndex) =>
        TopicAt(topicIndex) is { } topic ? topic.heading : "<Data Error 7 (" + GetTopicCount() + ")>";

    public static string GetTopicNameByIndex(int index) => TopicAt(index)?.heading ?? "";

    public static bool IsLastTopic() => TopicIndex >= GetTopicCount() - 1;

    /// <summary>The first topic in content order that is not completed; -1 when every topic is.</summary>
    public static int GetNextTopicIndex() => Topics.FindIndex(t => t is not null && !GeneralData.IsCompleted(t.topicID));

    /// <summary>The id of the first topic that is not completed; all bits set when none.</summary>
    public static uint GetNextTopicID() => GetNextTopicIndex() is var index and >= 0 ? Topics[index].topicID : ComplianceGame.NoTopic;

    /// <summary>An id no topic has leaves the topic index unchanged.</summary>
    public static void SetTopicByID(uint topicID) => SetTopicIndex(GetTopicIndexFromTopicID(topicID));

    /// <summary>Moves to the first topic that is not completed; stays when every topic is completed.</summary>
    public static void CalculateNextTopicIndex()
    {
        if (GeneralData.IsNudge) return;
        if (GetNextTopicIndex() is var next and not -1) TopicIndex = next;
    }

    /// <summary>Enters the next topic to play at round one.</summary>
    public static void SetupTopic()
    {
        CalculateNextTopicIndex();
        ComplianceGame.RecalcualteNextTopicID();
        SetRound(0);
    }
}
