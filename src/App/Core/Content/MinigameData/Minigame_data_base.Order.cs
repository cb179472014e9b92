using App.Core.Utilities;

namespace App.Core.Content.MinigameData;

/// <summary>
/// The one shuffled question order all minigames share, kept in the student's saved state: entry k
/// is the index, in the minigame's own question list, of the k-th question to ask.
/// </summary>
public partial class Minigame_data_base
{
    public static List<int>? QuestionIndexes
    {
        get => GeneralData.savedData.MG_questionIndexes;
        set => GeneralData.savedData.MG_questionIndexes = value;
    }

    /// <summary>The cursor into <see cref="QuestionIndexes"/>.</summary>
    public static int QuestionIndex
    {
        get => GeneralData.savedData.MG_questionIndex;
        set => GeneralData.savedData.MG_questionIndex = value;
    }

    private bool OrderFits => QuestionIndexes?.Count == NumberOfQuestions();

    /// <summary>
    /// Makes sure an order of the current question count exists, taking the stored one when the one
    /// in memory does not fit; only when neither fits is a new one shuffled and the cursor put at its start.
    /// </summary>
    public void CreateQuestionsList(int shuffleIndexStart)
    {
        // A minigame without questions has nothing stored worth reading: its order is empty.
        if (!OrderFits && NumberOfQuestions() > 0) Load();
        if (OrderFits) return;
        QuestionIndexes = [.. Enumerable.Range(0, NumberOfQuestions())];
        ShuffleQuestionsIndex(shuffleIndexStart);
        ShuffleQuestionsIndex(shuffleIndexStart);
        QuestionIndex = 0;
    }

    /// <summary>One pass: each entry from <paramref name="startIndex"/> on swaps with a random entry other than the first, so a start of 1 keeps the first question first.</summary>
    public void ShuffleQuestionsIndex(int startIndex)
    {
        if (QuestionIndexes is not { } order) return;
        int n = NumberOfQuestions();
        for (int i = Math.Max(0, startIndex); i < n && i < order.Count; i++)
        {
            int j = n > 1 ? AppHost.Random.Range(1, n) : 1;
            if (j < n && j < order.Count) (order[i], order[j]) = (order[j], order[i]);
        }
    }

    /// <summary>The question <paramref name="forwards"/> places after the cursor, wrapping; the order is made first when it does not fit.</summary>
    public int GetQuestionIndex(int forwards)
    {
        int n = NumberOfQuestions();
        if (n == 0)
        {
            Debug.LogWarning("A minigame question was asked for, but the minigame has no questions");
            return 0;
        }
        int position = ((QuestionIndex + forwards) % n + n) % n;
        CreateQuestionsList(1);
        return QuestionIndexes![position];
    }

    /// <summary>The entry of <paramref name="list"/> at the cursor of the shared order, which is built first when it does not fit the list; none for an empty list.</summary>
    protected T? AtCursor<T>(IReadOnlyList<T>? list) where T : class
    {
        if (list is not { Count: > 0 }) return null;
        if (QuestionIndexes is not { } order || order.Count != list.Count) CreateQuestionsList(0);
        var index = QuestionIndexes is { } indexes && QuestionIndex >= 0 && QuestionIndex < indexes.Count ? indexes[QuestionIndex] : 0;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The cursor moves one place, back to the start after the last question.</summary>
    public void AdvanceToNextQuestion()
    {
        QuestionIndex++;
        if (QuestionIndex >= NumberOfQuestions()) QuestionIndex = 0;
    }

    /// <summary>How many questions one play asks: 10, or by the debug question mode one or all of them.</summary>
    public static int QuestionsToAsk => GeneralData.debugInfo.debugQuestionMode switch
    {
        GeneralData.DebugQuestionMode.OneQuestion => 1,
        GeneralData.DebugQuestionMode.AllQuestions or GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives => (int)(MinigameQuestionsData.Instance?.GetQuestionCount() ?? 0),
        _ => 10,
    };
}
