using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Sequencer;

namespace App.Quiz.Cursor;

public partial class QuizQuestionsData
{
    /// <summary>Answer orders for questions of 2 to 9 answers (entry k serves k + 2): slot to answer number, reshuffled in place.</summary>
    public static int[][] indexMashup
    {
        get => AppHost.Session.indexMashup;
        set => AppHost.Session.indexMashup = value;
    }

    /// <summary>Every answer order in its given order.</summary>
    internal static int[][] UnshuffledMashup() => Enumerable.Range(0, 8).Select(k => Enumerable.Range(0, k + 2).ToArray()).ToArray();

    /// <summary>Answers shown in the last slot, compared whole and in lower case.</summary>
    public static readonly string[] alloftheabovePhrases = ["all of the above", "none of the above", "all of these"];

    private const string NoExplanation = "Error";

    /// <summary>The number of answers the question shows in the topic being played.</summary>
    public static int GetNumberOfAnswers(QD_Question question) =>
        question.GetNumberOfAnswers(NoRoundOneQuestions(ComplianceGame.GetCurrentTopicID()));

    /// <summary>Which permutation array serves the question.</summary>
    public static int GetIndexIndex(QD_Question question)
    {
        if (NoRoundOneQuestions(ComplianceGame.GetCurrentTopicID()) || question.wrong is not { Count: > 0 } wrong)
            return GetNumberOfAnswers(question) - 2;
        return wrong.Count - 1;
    }

    /// <summary>The question's permutation; empty for a question of fewer than 2 or more than 9 answers.</summary>
    private static int[] Permutation(QD_Question question) =>
        GetIndexIndex(question) is var index && index >= 0 && index < indexMashup.Length ? indexMashup[index] : [];

    /// <summary>The answer number shown in that slot, or -1 for a slot past the permutation.</summary>
    private static int AnswerNumberAt(int slot, QD_Question question) =>
        Permutation(question) is var order && slot >= 0 && slot < order.Length ? order[slot] : -1;

    public static void ShuffleIndexMashup()
    {
        if (QuestionMode == GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives) return;
        foreach (var order in indexMashup) ShuffleArray2(order);
    }

    /// <summary>Shuffles in place; two elements follow the balanced two-way sequence.</summary>
    public static int[] ShuffleArray2(int[] array)
    {
        if (array.Length == 2)
        {
            if (RandomFromList.GetNextRandom01() == 1) (array[0], array[1]) = (array[1], array[0]);
            return array;
        }
        if (array.Length < 2) return array;
        for (int i = 0; i < array.Length; i++)
        {
            var j = AppHost.Random.Range(i, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
        return array;
    }

    /// <summary>Moves the first "all of the above" style answer to the last slot.</summary>
    public static void ReshuffleIndexSoSomeAnswersAtBottom(QD_Question question)
    {
        var answers = GetNumberOfAnswers(question);
        if (answers < 3) return;
        for (int slot = 0; slot < answers; slot++)
        {
            if (!alloftheabovePhrases.Contains(GetAnswerText(slot, question).ToLowerInvariant())) continue;
            MoveAnswerByIndexToBottom(slot, question);
            return;
        }
    }

    public static void MoveAnswerByIndexToBottom(int index, QD_Question question)
    {
        var order = Permutation(question);
        if (index < 0 || index >= order.Length) return;
        var last = order.Length - 1;
        (order[index], order[last]) = (order[last], order[index]);
    }

    public static string GetAnswerText(int index, QD_Question question)
    {
        var order = Permutation(question);
        if (index < 0 || index >= order.Length)
        {
            if (!NoRoundOneQuestions(ComplianceGame.GetCurrentTopicID()))
                Debug.LogWarning("Oops off the end indexIndex=" + GetIndexIndex(question) + " index=" + index + " indexMashup[indexIndex].Length = " + order.Length);
            return "";
        }
        var number = order[index];
        return (number == 0 ? question.GetCorrectAnswer() : question.GetWrongAnswer(number - 1)).answer ?? "";
    }

    /// <summary>The slot showing that answer number; -1 when no slot does.</summary>
    public static int AnswerIndex(int answerNumber, QD_Question question)
    {
        var order = Permutation(question);
        var slots = Math.Min(GetNumberOfAnswers(question), order.Length);
        for (int slot = 0; slot < slots; slot++)
            if (order[slot] == answerNumber) return slot;
        Debug.LogWarning("AnswerIndex undefined result");
        return -1;
    }

    /// <summary>Whether the answer in that slot is a correct one.</summary>
    public static bool IsCorrectAnswer(int answerNumber, QD_Question question)
    {
        if (GeneralData.debugInfo.alwaysCorrect) return GeneralData.debugInfo.Correct();
        var number = AnswerNumberAt(answerNumber, question);
        if (number < 0) return false;
        return question.numberCorrect > 0 ? number < question.numberCorrect : number == 0;
    }

    public static bool IsCorrectAnswer(int answerNumber) => GetCurrentQuestion() is { } question && IsCorrectAnswer(answerNumber, question);

    /// <summary>Whether the answer in that slot earns partial credit; never for multi-answer questions.</summary>
    public static bool IsPartialAnswer(int answerNumber, QD_Question question)
    {
        if (GeneralData.debugInfo.alwaysCorrect || question.numberCorrect > 0 || question.answers is not { } answers) return false;
        var number = AnswerNumberAt(answerNumber, question);
        return number >= 0 && number < answers.Count && answers[number] is { partial: true };
    }

    public static int GetIndexOfCorrectAnswer(QD_Question question) => Array.IndexOf(Permutation(question), 0);

    public static int GetIndexOfCorrectAnswer() => GetCurrentQuestion() is { } question ? GetIndexOfCorrectAnswer(question) : -1;

    /// <summary>The explanation of the wrong answer in that slot; "Error" for the correct answer or a slot past the answers.</summary>
    public static string GetAnswerExplanation(int index, QD_Question question)
    {
        var number = AnswerNumberAt(index, question);
        if (number < 1 || number > WrongAnswerCount(question)) return NoExplanation;
        return question.GetWrongAnswer(number - 1).explain ?? "";
    }

    public static string GetAnswerExplanation(int index) => GetCurrentQuestion() is { } question ? GetAnswerExplanation(index, question) : NoExplanation;

    private static int WrongAnswerCount(QD_Question question) =>
        question.wrong is { Count: > 0 } wrong ? wrong.Count : Math.Max((question.answers?.Count ?? 0) - 1, 0);

    /// <summary>The correct answer's explanation, else the first wrong answer's.</summary>
    public static string GetDontKnowText()
    {
        if (GetCurrentQuestion() is not { } question) return "";
        var correct = question.GetCorrectAnswer().explain;
        if (!string.IsNullOrEmpty(correct)) return correct;
        return WrongAnswerCount(question) > 0 ? question.GetWrongAnswer(0).explain ?? "" : "";
    }

    public static string GetCorrectAnswerText() => GetCurrentQuestion()?.GetCorrectAnswer().answer ?? "";

    public static string DEBUG_GetIndexMashupString(QD_Question question) =>
        "Index Mashup :" + string.Concat(Permutation(question).Select(n => n + " "));
}
