using App.Core.Content;
using App.Core.Utilities;

namespace App.Quiz.Order;

public partial class ShuffledQuestions
{
    /// <summary>
    /// Moves the groups marked required to the front of both orders of the topic, keeping their
    /// relative order; the position and the counters are left as they are.
    /// </summary>
    public void MoveRequiredQuestionsToTop(Game.Data data, int topicIndex)
    {
        if (topics is null || topicIndex < 0 || topicIndex >= topics.Length)
        {
            Debug.LogError("Something has gone very wrong!");
            return;
        }
        var topic = data.quiz?.topic?.ElementAtOrDefault(topicIndex);
        for (int round = 0; round < 2; round++)
            if (ListAt(topicIndex, round)?.list is { } order) MoveRequiredToTop(order, topic.QuestionGroups(round));
    }

    private static void MoveRequiredToTop(List<int> order, IReadOnlyList<QuestionGroup> groups)
    {
        bool IsRequired(int position) => order[position] >= 0 && order[position] < groups.Count && groups[order[position]] is { requiredQuestion: true };

        var first = Enumerable.Range(0, order.Count).FirstOrDefault(p => !IsRequired(p), -1);
        if (first < 0) return;
        var write = first;
        for (int q = first; q < order.Count; q++)
        {
            if (!IsRequired(q)) continue;
            (order[q], order[write]) = (order[write], order[q]);
            write++;
        }
    }
}
