/*
 * Plays the topic results screen from stored answers instead of a played quiz. Show writes the
 * answers and stars into the last score entry, hides the home screen and activates the results
 * screen, which then reveals itself as frames are stepped. Watch steps those frames and records
 * when each disc, total, star and the comment first appears. The remaining tests check which
 * object comes next and how Return and Retry act, all on the static game state that HomeRun sets
 * up.
 */
using System.Globalization;
using App.Core;
using App.Core.GameState;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results.TopicResults;
using App.Tests.Hub;
using Engine.Input;
using static App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Results.TopicResults;

/// <summary>The results screen after a quiz topic: its timed reveal, where its buttons lead, and Return cutting it short.</summary>
public class TopicResultsFlowTests
{
    /// <summary>
    /// Screen is public because TopicResultsServerTests waits for the same object.
    /// </summary>
    public const string Screen = "Canvas/Screens/TopicResults", Continue = Screen + "/Card/Closing/Comment/Buttons/ContinueButton";
    private const string Retry = Screen + "/Card/Closing/Comment/Buttons/RetryButton", CourseEnd = "Canvas/Screens/CourseEnd", Round = "Canvas/Screens/QuizPanel";

    /// <summary>
    /// A right answer carries a time bonus of 10 and any other type 0; RowPoints in the first test
    /// relies on that same 10.
    /// </summary>
    private static List<GeneralData.AnswerResult> Answers(params ScoreData.Type[] types) => [.. types.Select(t => new GeneralData.AnswerResult { type = t, timeBonus = t == correct ? 10 : 0 })];

    /// <summary>The first topic just played with these answers per round and stars, its results screen shown.</summary>
    private static Panel_TopicResults2 Show(HomeRun home, int stars, params List<GeneralData.AnswerResult>[] rounds)
    {
        // All three rounds are written, with an empty list for those not given, so that no answers
        // from elsewhere remain in the entry.
        for (int r = 0; r < 3; r++) GeneralData.ScoreEntry_SetTopicAnswersInfo(r < rounds.Length ? rounds[r] : [], r);
        // The stars go into the entry before the screen is activated, because the screen takes its
        // rating from there.
        GeneralData.GetLastScoreEntryFromTopicID(ComplianceGame.GetCurrentTopicID()).numStars = stars;
        home.Home.Object.SetActive(false);
        var screen = home.Run.Find(Screen);
        screen.SetActive(true);
        return screen.GetComponent<Panel_TopicResults2>()!;
    }

    /// <summary>What the screen shows, as it first shows it, with the clock time: discs, totals, stars, rivals and the comment.</summary>
    private static List<(string What, double Time)> Watch(AppRun run, Panel_TopicResults2 panel, double seconds)
    {
        // Holds each name once, in order of first sight. Things that first appear in the same
        // frame keep the order of the checks below: rows from the top, then stars, then the
        // comment.
        var seen = new List<(string, double)>();
        void Note(bool shown, string what)
        {
            if (shown && seen.All(s => s.Item1 != what)) seen.Add((what, panel.Time.Time));
        }
        // Counts 60 frames to a second; the recorded times come from the panel's own clock, not
        // from this counter.
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            run.Host.Step();
            for (int r = 0; r < 3; r++)
            {
                var row = panel.roundRow[r]!;
                for (int i = 0; i < row.questions.Count; i++) Note(row.questions[i].tickCross!.Enabled, $"disc {r}.{i}");
                Note(row.totalScore!.Text.Length > 0, $"total {r}");
            }
            for (int s = 0; s < 3; s++) Note(panel.starsAndScore!.stars![s].starOnOff![0].Enabled, $"star {s}");
            Note(panel.bestComment!.bestOrComment!.Object.ActiveInHierarchy, "comment");
        }
        return seen;
    }

    [Fact]
    public void Discs_fill_every_fifth_of_a_second_round_three_under_the_misses_it_replays_then_stars_every_two_fifths_then_the_comment()
    {
        using var home = new HomeRun();
        var panel = Show(home, 2, Answers(correct, correct, incorrect), Answers(correct, incorrect, correct, timeout), Answers(correct, correct, incorrect));
        var seen = Watch(home.Run, panel, 6);

        // Round two was missed at positions 1 and 3, so round three's first two answers land on
        // discs 2.1 and 2.3, not on 2.0 and 2.1.
        Assert.Equal(["disc 0.0", "disc 0.1", "disc 0.2", "total 0", "disc 1.0", "disc 1.1", "disc 1.2", "disc 1.3", "total 1", "disc 2.1", "disc 2.3", "total 2", "star 0", "star 1", "comment"],
            seen.Select(s => s.What));
        // Frames do not fall exactly on the steps, so each gap is rounded to the nearest fifth:
        // 0.217 * 5 = 1.083 becomes 1, which is 0.2 again. The 0.4 between disc 2.3 and total 2 is
        // the step with nothing drawn.
        var gaps = seen.Zip(seen.Skip(1), (a, b) => Math.Round((b.Time - a.Time) * 5, MidpointRounding.AwayFromZero) / 5).ToList();
        // Round three's third answer has no miss of round two left to stand under: its step is taken, nothing drawn.
        Assert.Equal([0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.4, 0.2, 0.4, 0.4], gaps);
        Assert.Equal(2, panel.roundRow[2]!.questions.Count(q => q.tickCross!.Enabled));

        var topic = QuizQuestionsData.GetTopicFromTopicID(ComplianceGame.GetCurrentTopicID());
        // Works out a row's expected points from the topic's own score table plus 10 per right
        // answer, so the test holds when the table's values change.
        int RowPoints(int row, params ScoreData.Type[] types) => types.Sum(t => ScoreSystem.GetScoreValue(topic, row, t) + (t == correct ? 10 : 0));
        Assert.Equal(RowPoints(1, correct, incorrect, correct, timeout).ToString("N0", CultureInfo.InvariantCulture), panel.roundRow[1]!.totalScore!.Text);
        // Two stars were given, so the scores of stars 0 and 1 are added to the total.
        int stars = ScoreSystem.StarScore(topic, 0) + ScoreSystem.StarScore(topic, 1);
        // The answer not drawn adds nothing.
        Assert.Equal(RowPoints(0, correct, correct, incorrect) + RowPoints(1, correct, incorrect, correct, timeout) + RowPoints(2, correct, correct) + stars, panel.scoreDisplay!.GetScore());
        // The comment is looked up by the number of stars, here 2.
        Assert.Contains(panel.bestComment!.bestOrComment!.Text, App.Results.Widgets.EOT_BestComment.comments[2]);
    }

    [Fact]
    public void An_entry_without_a_rating_shows_three_stars_and_rounds_without_answers_are_hidden()
    {
        using var home = new HomeRun();
        // A rating of -1 stands for an entry without one; Watch runs long enough to see all three
        // stars and the comment.
        var panel = Show(home, -1, Answers(correct, correct));
        var seen = Watch(home.Run, panel, 4);
        // The empty lists of rounds two and three still take a step each, writing 0 on their hidden rows.
        Assert.Equal(["disc 0.0", "disc 0.1", "total 0", "total 1", "total 2", "star 0", "star 1", "star 2", "comment"], seen.Select(s => s.What));
        Assert.Equal([true, false, false], panel.roundRow.Select(r => r!.Object.ActiveSelf));
    }

    public static TheoryData<string, bool> NextPanels => new()
    {
        { "a topic with more to come", false },
        { "the last topic", true },
        { "a replay of the last topic", false },
        { "a failed topic in ninja mode", true },
        { "the one-topic switch", true },
    };

    /// <summary>Continue leads home, where the next topic starts, or to the course's end.</summary>
    [Theory]
    [MemberData(nameof(NextPanels))]
    public void Continue_leads_home_or_to_the_course_end(string situation, bool toCourseEnd)
    {
        using var home = new HomeRun();
        // Matches both "the last topic" and "a replay of the last topic", since each needs the
        // index on the final topic.
        if (situation.Contains("last topic")) QuizQuestionsData.SetTopicIndex(QuizQuestionsData.GetTopicCount() - 1);
        // Has to follow the index change, because it remembers whichever topic is current at that
        // moment.
        if (situation.StartsWith("a replay", StringComparison.Ordinal)) ComplianceGame.RememberCurrentTopicID();
        if (situation.Contains("ninja")) GeneralData.GameMode = GameMode.Ninja;
        // Assigned in every case, so the switch is off for all situations but its own.
        GeneralData.debugInfo.oneTopicOnly = situation.Contains("one-topic");
        var panel = Show(home, 0, Answers(incorrect));
        // nextObject is read without stepping a frame: the screen has already chosen its
        // destination when it is activated.
        Assert.Same(toCourseEnd ? home.Run.Find(CourseEnd) : home.Home.Object, panel.nextObject);
    }

    [Fact]
    public void Return_shows_everything_at_once_and_a_second_Return_continues_home()
    {
        using var home = new HomeRun();
        var run = home.Run;
        var panel = Show(home, 3, Answers(correct, correct, correct, correct, correct), Answers(correct, correct, correct, correct, correct));
        // Half a second is too short for round two to begin by itself, as five discs and a total
        // at 0.2 seconds each come first.
        run.Host.StepSeconds(0.5);
        run.Press(Key.Return);
        // Zero here means that exactly five discs of round two are on.
        Assert.Equal(0, panel.roundRow[1]!.questions.Count(q => q.tickCross!.Enabled) - 5);
        Assert.True(panel.starsAndScore!.stars!.All(s => s.starOnOff![0].Enabled));
        Assert.True(run.Find(Continue).ActiveInHierarchy);
        Assert.False(run.Find(Screen + "/Card/Closing/SkipButton").ActiveSelf);
        // Continue must hold the focus, since the second Return goes to the selected button.
        Assert.Same(run.Find(Continue), run.Events.CurrentSelected);

        run.Press(Key.Return);
        Assert.True(run.Host.StepUntil(() => home.Home.Object.ActiveInHierarchy && !run.Find(Screen).ActiveSelf, 120), "Continue did not lead home.");
    }

    [Fact]
    public void Retry_on_a_failed_topic_plays_it_again_from_its_first_round()
    {
        using var home = new HomeRun();
        var run = home.Run;
        var topic = ComplianceGame.GetCurrentTopicID();
        var panel = Show(home, 0, Answers(incorrect, incorrect, incorrect));
        // The button can be found before it can be used, so the wait asks for it to be both
        // visible in the scene and pressable.
        Assert.True(run.Host.StepUntil(() => run.Find(Retry).GetComponent<Engine.Ui.Controls.Button>() is { IsPressable: true, Object.ActiveInHierarchy: true }, 600), "Retry never came.");
        run.Click(Retry);
        Assert.True(run.Host.StepUntil(() => run.Find(Round).ActiveInHierarchy && !panel.Object.ActiveSelf, 240), "The topic did not start again.");
        // The topic was noted before the retry, so this shows that the same one restarts, at round
        // 0.
        Assert.Equal((topic, 0), (ComplianceGame.GetCurrentTopicID(), GeneralData.Round));
        // The entry's first round reads -1 again, so the failed attempt's result is no longer held
        // there.
        Assert.Equal(-1, GeneralData.GetLastScoreEntryFromTopicID(topic).correctAnswers[0]);
    }
}
