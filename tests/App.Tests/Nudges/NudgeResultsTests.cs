/*
 * Opens the day results and the weekly results over the nudge home and checks what they show and
 * what they leave behind in static state. Each test fills GeneralData and NudgeData first, because
 * the screens take their answers, dates and totals from there; Open then switches from the home
 * and returns the screen's component. The host is stepped until shown or done, as the reveal and
 * the closing of the day take time.
 */
using App.Core;
using App.Core.Apps;
using App.Nudges;
using App.Nudges.Results;
using App.Quiz.Scoring;
using App.Tests.Hub;
using App.Ui.Flow;
using Engine.Ui;

namespace App.Tests.Nudges;

/// <summary>The day results and the weekly results, shown over a nudge app's home screen with the day's answers set as a test needs them.</summary>
public sealed class NudgeResultsTests : IDisposable
{
    private readonly HomeRun home = new(APPTYPE.NUDGE);

    private AppRun Run => home.Run;

    public void Dispose() => home.Dispose();

    private static GeneralData.AnswerResult Answer(bool right, int points) => new() { type = right ? ScoreData.Type.correct : ScoreData.Type.incorrect, nudgeScore = points };

    private T Open<T>(string name) where T : Engine.Scenes.Component
    {
        var screen = Run.Find("Canvas/Screens/" + name);
        ScreenFlow.Of(Run.Host).Go(home.Home.Object, screen, LeaveStyle.Switch);
        return screen.GetComponent<T>()!;
    }

    /// <summary>
    /// A smiley is in its list from the start and counts as revealed once its Image is enabled.
    /// </summary>
    private static int Revealed(IEnumerable<Engine.Scenes.SceneObject> smileys) => smileys.Count(s => s.GetComponent<Image>()!.Enabled);

    [Fact]
    public void The_day_results_reveal_a_smiley_per_answer_every_fifth_of_a_second_and_then_close_the_day()
    {
        NudgeCourses.Use(NudgeCourses.Course("a", "Course A", 6, 100));
        NudgeData.VirtualDateTime = NudgeCourses.Start.AddDays(2);
        // The five right answers, 25 + 50 + 25 + 75 + 100, make the 275 points checked below; the
        // two wrong ones add nothing.
        GeneralData.SingleTopicStats = [[Answer(true, 25), Answer(false, 0), Answer(true, 50), Answer(true, 25), Answer(false, 0), Answer(true, 75), Answer(true, 100)]];

        var results = Open<NudgeResults>("NudgeResults");
        // The screen clears the day's answers as it opens, having already made a smiley for each,
        // all still hidden.
        Assert.Null(GeneralData.SingleTopicStats);
        Assert.Equal((5, 2), (results.correctSmileys.Count, results.incorrectSmileys.Count));
        Assert.Equal(0, Revealed(results.correctSmileys) + Revealed(results.incorrectSmileys));
        Assert.True(Run.Host.StepUntil(() => results.shown));

        var seen = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            // Counted before stepping: the first smiley is out as soon as the screen is shown, and
            // each RevealSeconds brings one more.
            seen.Add(Revealed(results.correctSmileys) + Revealed(results.incorrectSmileys));
            Run.Host.StepSeconds(NudgeResults.RevealSeconds);
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], seen);
        Assert.True(Run.Host.StepUntil(() => results.done));
        Assert.Equal(("5", "2", "275"), (results.correctTotal!.Text, results.incorrectTotal!.Text, results.totalScore!.Text));
        Assert.True(results.continueButton!.ActiveSelf);
        // The first day ever played starts the week at the start date; today counts as played.
        Assert.Equal((NudgeCourses.Start, NudgeCourses.Start.AddDays(2)), (NudgeData.WeekDisplayDateTime, NudgeData.LastPlayedDateTime));
        Assert.Contains(App.Net.Queue.ServerDataSender.dataSendQueue, i => i is App.Net.Queue.Items.SendNudgeSession);
    }

    [Fact]
    public void Fifteen_right_answers_shrink_the_cells_to_fit_the_grid()
    {
        NudgeCourses.Use(NudgeCourses.Course("a", "Course A", 6, 100));
        GeneralData.SingleTopicStats = [[.. Enumerable.Range(0, 15).Select(_ => Answer(true, 25)), Answer(false, 0)]];
        var results = Open<NudgeResults>("NudgeResults");
        var height = results.gridCorrect!.Transform.Rect.Height;
        // A cell is a fifth of the grid's height, so that five rows fit, but no wider than
        // cellSizeMax. The wrong answers' grid takes the same size although it holds one smiley.
        Assert.Equal(Math.Min(results.cellSizeMax.X, height / 5), results.gridCorrect.CellSize.X);
        Assert.Equal(results.gridCorrect.CellSize, results.gridIncorrect!.CellSize);
    }

    [Fact]
    public void The_weekly_results_show_the_weeks_dates_and_totals_and_start_the_week_table_again()
    {
        NudgeCourses.Use(NudgeCourses.Course("a", "Course A", 6, 100));
        NudgeData.WeekDisplayDateTime = NudgeCourses.Start;
        NudgeData.LastPlayedDateTime = NudgeCourses.Start.AddDays(3);
        GeneralData.ScoreEntrySetStatsNudge(4, 150, 300, true, true);
        GeneralData.ScoreEntrySetStatsNudge(4, 0, 100, false, true);

        var week = Open<NudgeWeeklyResults>("NudgeWeeklyResults");
        Assert.Equal(GeneralData.LongDate(NudgeCourses.Start) + " - " + GeneralData.LongDate(NudgeCourses.Start.AddDays(3)), week.date!.Text);
        Assert.Equal(("1", "1", "150"), (week.correctTotal!.Text, week.incorrectTotal!.Text, week.totalScore!.Text));
        // The week's start is unset on opening, after the date label was made from it, and by the
        // time the screen is shown topic 4's totals are zero too.
        Assert.True(NudgeData.IsUnset(NudgeData.WeekDisplayDateTime));
        Assert.True(Run.Host.StepUntil(() => week.shown));
        var table = GeneralData.GetLastScoreEntryFromTopicID(4);
        Assert.Equal((0, 0, 0), (table.GetTotalScore(), table.correctAnswers[0], table.wrongAnswers[0]));
        // The totals shown stay.
        Assert.Equal("150", week.totalScore.Text);
    }
}
