using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Nudges;
using App.Tests.Core;

namespace App.Tests.Nudges;

/// <summary>A nudge app made in code: its nudge courses, assigned to the student, and helpers that play days as the welcome and the rounds do.</summary>
public static class NudgeCourses
{
    /// <summary>Monday 5 January 2026, day 0 of the fixtures' schedules.</summary>
    public static readonly DateTime Start = new(2026, 1, 5);

    public static readonly int[] AskEveryDay = [0, 0, 0, 0, 0, 0, 0];

    /// <summary>A course of <paramref name="questions"/> questions in two topics, ids from <paramref name="firstId"/> on.</summary>
    public static NudgesQuestionSet Course(string id, string name, int questions, uint firstId, int[]? dayTypes = null)
    {
        QD_Topic Topic(string heading, IEnumerable<uint> ids) => new()
        {
            heading = heading,
            round = [new Round { questionGroup = [.. ids.Select(u => new QuestionGroup { question = [new QD_Question { uniqueID = u, question = "Question " + u }] })] }],
        };
        var ids = Enumerable.Range(0, questions).Select(i => firstId + (uint)i).ToList();
        var half = (questions + 1) / 2;
        return new NudgesQuestionSet
        {
            id = id,
            mnemonic = id.ToUpperInvariant(),
            name = name,
            quiz = new QD_Topics
            {
                extraSettings = new QD_ExtraSettings(false, 0, 10, dayTypes),
                topic = [Topic(name + " one", ids.Take(half)), Topic(name + " two", ids.Skip(half))],
            },
        };
    }

    /// <summary>Makes the courses the content of a nudge app and assigns them all to the student; the schedule starts on <see cref="Start"/>.</summary>
    public static void Use(params NudgesQuestionSet[] courses)
    {
        AppState.UseCourse(APPTYPE.NUDGE);
        Game.data = new Game.Data { nudges_questions = [.. courses] };
        GeneralData.savedData.nudgesVersions = new NudgesVersions { nudges_versions = [.. courses.Select(c => new NudgesVersion { id = c.id, mnemonic = c.mnemonic })] };
        NudgeData.StartDateTime = Start;
        NudgeData.VirtualDateTime = Start;
        NudgeData.LastPlayedDateTime = Start.AddDays(-1);
    }

    /// <summary>Opens the day as the welcome does: the virtual date, the day number, the days missed and the day's questions.</summary>
    public static void OpenDay(int dayNumber)
    {
        NudgeData.VirtualDateTime = Start.AddDays(dayNumber);
        NudgeData.SetDay();
        NudgeData.daysMissed = (int)(NudgeData.VirtualDateTime - NudgeData.LastPlayedDateTime).TotalDays;
        NudgeData.GetTodaysQuestions(NudgeData.day);
    }

    /// <summary>Plays the day's rounds in order, answering each question as <paramref name="right"/> says, and finishes the day; gives the questions asked.</summary>
    public static List<NudgeData.Question> PlayDay(int dayNumber, Func<NudgeData.Question, bool>? right = null)
    {
        OpenDay(dayNumber);
        var asked = new List<NudgeData.Question>();
        for (var round = 0; round < NudgeData.currentRounds.Count; round++)
            for (NudgeData.repeatQuestionIndex = 0; NudgeData.repeatQuestionIndex < NudgeData.currentRounds[round].questions.Count; NudgeData.repeatQuestionIndex++)
            {
                var question = NudgeData.GetQuestion(round)!;
                asked.Add(question);
                NudgeData.Answered(question, out _, right?.Invoke(question) ?? true);
            }
        NudgeData.LastPlayedDateTime = NudgeData.VirtualDateTime;
        return asked;
    }

    public static NudgeData.QuestionList Lists => NudgeData.questionList!;

    public static NudgeData.Question Scheduled(uint id, int day, int repeat, string course = "a") => new() { ID = id, courseID = course, day = day, repeat = repeat };
}
