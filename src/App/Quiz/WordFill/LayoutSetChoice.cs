namespace App.Quiz.WordFill;

/// <summary>Which layout set shows a question: acronyms by their number of words, sentences by their number of answers.</summary>
public static class LayoutSetChoice
{
    public const int NoSet = -1;

    public const int FewestAcronymWords = 2, MostAcronymWords = 4, FewestSentenceAnswers = 2;

    /// <summary>An acronym slot of 2, 3 or 4 questions takes set 0, 1 or 2; any other size has none.</summary>
    public static int ForAcronym(int slotSize) =>
        slotSize is >= FewestAcronymWords and <= MostAcronymWords ? slotSize - FewestAcronymWords : NoSet;

    /// <summary>A sentence of n answers takes set n - 2; fewer than two answers have none.</summary>
    public static int ForSentence(int answerCount) => answerCount >= FewestSentenceAnswers ? answerCount - FewestSentenceAnswers : NoSet;
}
