using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Quiz.Order;

namespace App.Quiz.Cursor;

public partial class QuizQuestionsData
{
    /// <summary>The questions missed in round two, in the order they were added; duplicates allowed.</summary>
    public static List<QD_Question> round3Questions
    {
        get => AppHost.Session.round3Questions;
        set => AppHost.Session.round3Questions = value;
    }

    public static int round3CurrentQuestion
    {
        get => AppHost.Session.round3CurrentQuestion;
        set => AppHost.Session.round3CurrentQuestion = value;
    }

    public static void WipeRound3List()
    {
        round3Questions.Clear();
        round3CurrentQuestion = 0;
    }

    public static void AddRound3Question(QD_Question question) => round3Questions.Add(question);

    public static void AddCurrentQuestionToRound3()
    {
        if (GetCurrentQuestion() is { } question) AddRound3Question(question);
    }

    /// <summary>
    /// A question missed in round two joins the round-three list, except in primer and nudge apps
    /// and in courses without the last-chance round.
    /// </summary>
    public static void AddMissedQuestionToRound3()
    {
        if (GeneralData.Round != 1 || GeneralData.IsNudge || GeneralData.AppType == APPTYPE.PRIMER) return;
        if (Game.data?.quiz?.noLastChanceSaloon == true) return;
        AddCurrentQuestionToRound3();
    }

    public static int GetNumberofRound3Questions() => round3Questions.Count;

    /// <summary>The round-three question to ask; an empty list first takes the topic's first round-two question.</summary>
    public static QD_Question? GetCurrentRound3Question()
    {
        if (round3Questions.Count == 0 && DEBUG_GetRound2Question() is { } fallback) AddRound3Question(fallback);
        if (round3Questions.Count == 0) return null;
        if (round3CurrentQuestion >= round3Questions.Count) round3CurrentQuestion = 0;
        return round3Questions[round3CurrentQuestion];
    }

    public static void AdvanceRound3QuestionCounter()
    {
        round3CurrentQuestion++;
        if (round3CurrentQuestion >= round3Questions.Count) round3CurrentQuestion = 0;
    }

    public static QD_Question? DEBUG_GetRound2Question() => GetCurrentTopic().QuestionGroups(1).FirstOrDefault().Alternatives().FirstOrDefault();
}
