using App.Core;

namespace App.Nudges;

public partial class NudgeData
{
    /// <summary>Today's rounds; not saved.</summary>
    public static List<RoundGroup> currentRounds => AppHost.Session.nudgeRounds;

    /// <summary>The position of the current question in the current round: the round player starts it at 0 and counts it up.</summary>
    public static int repeatQuestionIndex
    {
        get => AppHost.Session.nudgeQuestionIndex;
        set => AppHost.Session.nudgeQuestionIndex = value;
    }

    /// <summary>Whether the question falls due on day <paramref name="today"/> on its step of the ladder.</summary>
    public static bool QuestionPlayable(Question question, int today)
    {
        var diff = today - question.day;
        if (question.repeat < LastStep) return question.repeat >= 0 && diff == repeatDays[question.repeat];
        return diff >= repeatDays[LastStep] && diff % LastStepRecurs == 1;
    }

    /// <summary>
    /// Chooses the questions of day <paramref name="today"/> and splits them into rounds: the due ones,
    /// then those that fell due on the missed days (moved to today), then on an ask day new ones, never
    /// more than <see cref="MaxQuestionsPerDay"/>. A day without questions, or one already finished, has none.
    /// </summary>
    public static void GetTodaysQuestions(int today)
    {
        if (questionList is not { } lists) return;
        lists.today.Clear();
        currentRounds.Clear();
        var dayType = GetDayType();
        if (dayType == DayType.none || daysMissed == 0) return;
        var limit = MaxQuestionsPerDay;
        foreach (var question in lists.asked)
        {
            if (lists.today.Count >= limit) break;
            if (QuestionPlayable(question, today)) lists.today.Add(question);
        }
        CatchUp(lists, today, limit);
        if (dayType == DayType.ask) AskNew(lists, today, limit);
        CreateRoundsToday();
    }

    /// <summary>Questions due on a missed day come forward to today on their step; those picked that day and never answered go back to the pool.</summary>
    private static void CatchUp(QuestionList lists, int today, int limit)
    {
        for (var missed = 1; missed <= daysMissed && lists.today.Count < limit; missed++)
            for (var i = lists.asked.Count - 1; i >= 0 && lists.today.Count < limit; i--)
            {
                var question = lists.asked[i];
                if (!QuestionPlayable(question, today - missed)) continue;
                if (question.repeat > 0)
                {
                    question.day += missed;
                    lists.today.Add(question);
                    continue;
                }
                lists.asked.RemoveAt(i);
                lists.available.Add(question);
            }
    }

    /// <summary>New questions, counting those already picked today when the day's questions are chosen again.</summary>
    private static void AskNew(QuestionList lists, int today, int limit)
    {
        var budget = questionsPerRound - lists.asked.Count(q => q.day == today);
        for (; budget > 0 && lists.available.Count > 0 && lists.today.Count < limit; budget--)
            if (Ask(today) is { } question) lists.today.Add(question);
    }

    /// <summary>Puts the first never-asked question on the ladder, else the first sent back on another day; none when there is neither.</summary>
    public static Question? Ask(int today)
    {
        if (questionList is not { available: { Count: > 0 } available } lists) return null;
        var index = available.FindIndex(q => q.day == NeverAsked);
        if (index >= 0) available[index].repeat = 0;
        else index = available.FindIndex(q => q.day != today);
        if (index < 0) return null;
        var question = available[index];
        question.day = today;
        available.RemoveAt(index);
        lists.asked.Add(question);
        return question;
    }

    /// <summary>
    /// Splits today's questions into one to three rounds, from the end of the list (where the new ones
    /// are) towards its start: each round but the last takes an equal share, the last takes the rest.
    /// </summary>
    public static void CreateRoundsToday()
    {
        currentRounds.Clear();
        if (questionList?.today is not { Count: > 0 } today) return;
        var count = today.Count;
        var perRound = questionsPerRound;
        var rounds = count <= perRound ? 1 : count <= 2 * perRound ? 2 : maxRounds;
        var next = count - 1;
        for (var r = 0; r < rounds; r++)
        {
            var take = r < rounds - 1 ? count / rounds : next + 1;
            var group = new RoundGroup();
            for (var k = 0; k < take; k++) group.questions.Add(today[next--]);
            currentRounds.Add(group);
        }
    }

    public static int QuestionsToday() => questionList?.today.Count ?? 0;

    /// <summary>Sends the questions put on the schedule on day <paramref name="today"/> back to the pool (the recorder's undo of a day).</summary>
    public static void RemoveRound(int today)
    {
        if (questionList is not { } lists) return;
        for (var i = lists.asked.Count - 1; i >= 0; i--)
        {
            var question = lists.asked[i];
            if (question.day != today) continue;
            question.repeat = 0;
            lists.asked.RemoveAt(i);
            lists.available.Add(question);
        }
    }
}
