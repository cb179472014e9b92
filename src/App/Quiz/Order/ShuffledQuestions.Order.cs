using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Utilities;

namespace App.Quiz.Order;

public partial class ShuffledQuestions
{
    /// <summary>One entry per topic of the content, in content order; null in a record created empty.</summary>
    public ShuffledRounds[]? topics;

    /// <summary>An empty record for the reader to fill.</summary>
    public ShuffledQuestions() { }

    /// <summary>A fresh order for the whole course.</summary>
    public ShuffledQuestions(Game.Data data)
    {
        if (data.quiz is not { } quiz) return;
        topics = new ShuffledRounds[quiz.NumberOfTopics()];
        for (int i = 0; i < topics.Length; i++) topics[i] = new ShuffledRounds(quiz.topic![i]);
    }

    /// <summary>Whether the stored order still fits the content; only the counts are compared.</summary>
    public bool ValidateDataStructure(Game.Data data)
    {
        if (topics is null) return false;
        var contentTopics = data.quiz?.NumberOfTopics() ?? 0;
        if (topics.Length != contentTopics)
        {
            Debug.LogWarning("Serious error -topics.Length != numberOfTopics " + topics.Length + " != " + contentTopics);
            return false;
        }
        for (int i = 0; i < topics.Length; i++)
        {
            if (topics[i]?.roundLists is not { Length: 2 } lists) return false;
            var topic = data.quiz!.topic![i];
            if (!RoundFits(lists[0], topic.QuestionGroupCount(0), 0, i, maxFactor: 1)) return false;
            if (!RoundFits(lists[1], topic.QuestionGroupCount(1), 1, i, maxFactor: GeneralData.AppType == APPTYPE.CARDS ? 3 : 1)) return false;
        }
        return true;
    }

    /// <summary>Card decks may repeat round-two groups: their lists may hold up to three times the groups.</summary>
    private static bool RoundFits(ShuffledList? stored, int groups, int round, int topicIndex, int maxFactor)
    {
        var entries = stored?.list?.Count;
        var fits = entries is { } n && (maxFactor == 1 ? n == groups : n <= groups * maxFactor);
        if (!fits)
            Debug.LogWarning("Serious error -(topics[count].roundLists[" + round + "].list.Length != data.quiz.topic[count].round[" + round + "].questionGroup.Count) :"
                + (entries ?? 0) + "," + groups + "," + topicIndex);
        return fits;
    }

    /// <summary>The group index at the round's current position; 0 after a range failure.</summary>
    public int GetCurrentQuestionIndex(int topicIndex, int nRound)
    {
        if (!TryGetList("GetCurrentQuestionIndex", topicIndex, nRound, quietInNudge: true, out var list)) return 0;
        list.VerifyList();
        return list.GetQuestionIndex();
    }

    public void SetCurrentQuestionIndex(int topicIndex, int nRound, int index)
    {
        if (!TryGetList("SetCurrentQuestionIndex", topicIndex, nRound, quietInNudge: true, out var list)) return;
        list.VerifyList();
        list.SetQuestionIndex(index);
    }

    public void IncrementCurrentQuestionIndex(int topicIndex, int nRound)
    {
        if (TryGetList("IncrementCurrentQuestionIndex", topicIndex, nRound, quietInNudge: false, out var list)) list.IncrementQuestionIndex();
    }

    /// <summary>Draws a new order for one round; the position and the counters stay.</summary>
    public void Reshuffle(int topicIndex, int round)
    {
        if (!TryGetList("GetCurrentQuestionIndex", topicIndex, round, quietInNudge: true, out var list)) return;
        list.VerifyList();
        if (list.list is { } order && Game.data.quiz?.topic?.ElementAtOrDefault(topicIndex) is { } topic) ShuffledList.ShuffleArray(order, topic);
    }

    /// <summary>The number of entries of that round's order; 0 for a topic or round the record does not hold.</summary>
    public int NumberOfQuestions(int topicIndex, int nRound) => ListAt(topicIndex, nRound)?.list?.Count ?? 0;

    /// <summary>The topic's round lists, or none when the topic or the round lies outside the record.</summary>
    internal ShuffledList? ListAt(int topicIndex, int nRound) =>
        topics is { } all && topicIndex >= 0 && topicIndex < all.Length && nRound is 0 or 1 && all[topicIndex]?.roundLists is { Length: 2 } lists ? lists[nRound] : null;

    /// <summary>The range checks shared by the operations that take a topic and a round; each failure is logged and changes nothing.</summary>
    private bool TryGetList(string operation, int topicIndex, int nRound, bool quietInNudge, out ShuffledList list)
    {
        list = null!;
        var count = topics?.Length ?? 0;
        if (topicIndex >= count || topicIndex < 0)
        {
            if (!(quietInNudge && GeneralData.IsNudge))
                Debug.LogWarning(operation + " topicIndex (" + topicIndex + ") >= topics.Length (" + count + ")");
            return false;
        }
        if (nRound >= 2 || nRound < 0)
        {
            Debug.LogWarning(operation + " nRound (" + nRound + ") >= 2");
            return false;
        }
        if (ListAt(topicIndex, nRound) is not { } found) return false;
        list = found;
        return true;
    }
}
