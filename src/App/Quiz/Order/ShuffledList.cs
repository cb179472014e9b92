using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Utilities;

namespace App.Quiz.Order;

/// <summary>One round's saved order of question groups, the position in it and the per-group ask counters.</summary>
public class ShuffledList
{
    /// <summary>The position: index into <see cref="list"/> of the group to ask now.</summary>
    public int questionIndex;

    /// <summary>Question-group indexes into the round's groups.</summary>
    public List<int>? list;

    /// <summary>Ask counters indexed by group index.</summary>
    public List<int>? asked;

    /// <summary>An empty record for the reader to fill.</summary>
    public ShuffledList() { }

    public ShuffledList(QD_Topic? topic, int round)
    {
        var groups = topic.QuestionGroupCount(round);
        list = Enumerable.Range(0, groups).ToList();
        asked = Enumerable.Repeat(0, groups).ToList();
        if (topic is not null) ShuffleArray(list, topic);
    }

    /// <summary>Shuffles in place unless the topic keeps its content order.</summary>
    public static List<int> ShuffleArray(List<int> array, QD_Topic topic)
    {
        if (topic.ordered) return array;
        var n = array.Count;
        while (n > 1)
        {
            var k = AppHost.Random.Range(0, n);
            n--;
            (array[n], array[k]) = (array[k], array[n]);
        }
        return array;
    }

    /// <summary>The group index at the current position; a position past the end starts again at 0.</summary>
    public int GetQuestionIndex()
    {
        if (list is not { Count: > 0 })
        {
            Debug.LogWarning("GetQuestionIndex list.Length == 0");
            return 0;
        }
        if (questionIndex >= list.Count || questionIndex < 0)
        {
            Debug.LogWarning("GetQuestionIndex questionIndex (" + questionIndex + ") >= list.Length (" + list.Count + ")");
            questionIndex = 0;
        }
        return list[questionIndex];
    }

    public void IncrementQuestionIndex()
    {
        questionIndex++;
        if (questionIndex >= (list?.Count ?? 0)) questionIndex = 0;
    }

    public void SetQuestionIndex(int questionIndex) => this.questionIndex = questionIndex;

    /// <summary>False at the first group index that occurs twice; card decks repeat groups on purpose.</summary>
    public bool VerifyList()
    {
        if (GeneralData.AppType == APPTYPE.CARDS || list is null) return true;
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (list[i] == list[j])
                {
                    Debug.LogWarning("List Error, two references to " + list[i] + " at indexes " + i + " and " + j);
                    return false;
                }
        return true;
    }
}
