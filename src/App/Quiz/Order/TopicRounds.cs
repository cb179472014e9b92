using App.Core.Content;

namespace App.Quiz.Order;

/// <summary>Reads a topic's rounds the way the quiz does: a missing round or list counts as empty.</summary>
public static class TopicRounds
{
    public static IReadOnlyList<QuestionGroup> QuestionGroups(this QD_Topic? topic, int round) =>
        topic?.round is { } rounds && round >= 0 && round < rounds.Length && rounds[round]?.questionGroup is { } groups ? groups : [];

    public static int QuestionGroupCount(this QD_Topic? topic, int round) => topic.QuestionGroups(round).Count;

    public static int CountQuestionsIncludingAlts(this QD_Topic? topic, int round) =>
        topic.QuestionGroups(round).Sum(g => g?.question?.Count ?? 0);

    public static IReadOnlyList<QD_Question> Alternatives(this QuestionGroup? group) => group?.question ?? [];
}
