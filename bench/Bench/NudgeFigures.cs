/*
 * Sets up a nudge app in static state (GeneralData, Game.data, NudgeData), plays it forward one
 * simulated day at a time and yields timings as figures. Run builds the host, then Setup fills
 * that state, and PlayDay moves it on day by day. Scan and the play date search are timed
 * afterwards, on the lists as the last day left them. Because the state is shared and each day
 * builds on the one before, the days must run in order.
 */
using App.Composition;
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Nudges;
using Engine.Hosting;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace Bench;

/// <summary>
/// The nudge scheduler over ten years of daily play of 5 courses of 500 questions, every answer
/// right: the time of one simulated day (the day's choice and its answers), beside one pass over the
/// whole schedule testing each question's due day, the least a day can cost.
/// </summary>
public static class NudgeFigures
{
    private const int Courses = 5, QuestionsPerCourse = 500, Days = 3650;

    /// <summary>
    /// As an iterator it does nothing until enumerated, and the host lives until the enumeration
    /// ends.
    /// </summary>
    public static IEnumerable<Figure> Run()
    {
        using var host = AppHost();
        var start = new DateTime(2026, 1, 5);
        Setup(start);
        var dayTimes = new double[Days];
        for (var d = 0; d < Days; d++) dayTimes[d] = Measure.Time(() => PlayDay(start, d));
        var scans = Enumerable.Range(0, 200).Select(_ => Measure.Time(Scan)).ToArray();
        var asked = NudgeData.questionList!.asked.Count;
        // The null is the ratio target: these figures are shown without one, so they can't fail
        // the run.
        yield return new Figure($"nudge day, {Courses} × {QuestionsPerCourse} questions, 10 years daily (median)", Measure.Median(dayTimes), Measure.Median(scans), "ms", null,
            $"one due-day pass over the {asked} scheduled questions");
        yield return new Figure("  nudge day, slowest of the 10 years", dayTimes.Max(), scans.Max(), "ms", null, "the slowest pass");
        var search = Enumerable.Range(0, 20).Select(_ => Measure.Time(NudgeData.GetNextPlayDate)).ToArray();
        yield return new Figure("  next play date search (median)", Measure.Median(search), Measure.Median(scans), "ms", null, "one due-day pass");
    }

    private static void Setup(DateTime start)
    {
        GeneralData.courseDataLoader = new CourseDataLoader { courseData = new() { appType = APPTYPE.NUDGE, CourseMnemonic = "nudges" } };
        var courses = Enumerable.Range(0, Courses).Select(c => new NudgesQuestionSet
        {
            id = "course-" + c,
            name = "Course " + c,
            mnemonic = "C" + c,
            quiz = new QD_Topics
            {
                topic = [new QD_Topic
                {
                    heading = "Topic",
                    round = [new Round { questionGroup = [.. Enumerable.Range(0, QuestionsPerCourse).Select(q => new QuestionGroup { question = [new QD_Question { uniqueID = (uint)(c * 1000 + q) }] })] }],
                }],
            },
        }).ToList();
        Game.data = new Game.Data { nudges_questions = courses };
        // Each course gets a version entry under the same id.
        GeneralData.savedData.nudgesVersions = new NudgesVersions { nudges_versions = [.. courses.Select(c => new NudgesVersion { id = c.id })] };
        NudgeData.StartDateTime = start;
        // Last played is set one day before the start, so the first simulated day counts one day
        // like all the later ones.
        NudgeData.LastPlayedDateTime = start.AddDays(-1);
        // The lists are created last, once courses, versions and dates are in place.
        NudgeData.CreateLists(true);
    }

    /// <summary>One day as the welcome and the rounds play it.</summary>
    private static void PlayDay(DateTime start, int dayNumber)
    {
        NudgeData.VirtualDateTime = start.AddDays(dayNumber);
        NudgeData.SetDay();
        // Comes out as 1 on each day: the clock moves one day per call, and the last line of this
        // method sets the last played date to the day just finished. That assignment must stay
        // after this subtraction, or the difference would be 0.
        NudgeData.daysMissed = (int)(NudgeData.VirtualDateTime - NudgeData.LastPlayedDateTime).TotalDays;
        NudgeData.GetTodaysQuestions(NudgeData.day);
        // Loops over a copy, so that answering may change today's list without breaking the
        // enumeration.
        foreach (var question in NudgeData.questionList!.today.ToList()) NudgeData.Answered(question, out _, correct: true);
        NudgeData.LastPlayedDateTime = NudgeData.VirtualDateTime;
    }

    private static void Scan()
    {
        var lists = NudgeData.questionList!;
        var today = NudgeData.day;
        // The result is dropped, as only the time of the test counts. Concat walks both lists in
        // turn without building a joined one.
        foreach (var question in lists.asked.Concat(lists.available)) NudgeData.QuestionPlayable(question, today);
    }

    private static HeadlessHost AppHost()
    {
        var host = new HeadlessHost();
        // The process id keeps the folder names of benchmarks running side by side apart.
        var data = Path.Combine(Path.GetTempPath(), "bench-nudges-" + Environment.ProcessId);
        AppStart.Configure(host, new MemoryPreferences(), new MemorySecretStore(), new PlatformFolders(data, data, data, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));
        return host;
    }
}
