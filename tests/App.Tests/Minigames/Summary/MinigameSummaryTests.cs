/*
 * Brings a student by keyboard to the test course's minigame, then drives its summary directly
 * with AddScore and Show instead of playing a game. AtTheGame does the shared setup and returns
 * the home run together with the summary, already hidden. The tests then check when the badges,
 * stars and comment appear, what is saved for the topic, how one answer is scored, and that Retry
 * leads back to the intro.
 */
using App.Core;
using App.Core.Content;
using App.Minigames;
using App.Minigames.Summary;
using App.Quiz.Scoring;
using App.Tests.Hub;
using App.Tests.Quiz.Play;
using Engine.Input;
using static App.Minigames.MinigameScore.ScoreType;
using ScoreType = App.Minigames.MinigameScore.ScoreType;

namespace App.Tests.Minigames.Summary;

/// <summary>The summary every minigame ends on: its scoring of answers, its timed reveal and what it records, in the minigame flow's test course.</summary>
public class MinigameSummaryTests
{
    /// <summary>The test course's minigame on screen, after the quiz topics, with its summary.</summary>
    private static (HomeRun Home, MinigameSummary Summary) AtTheGame(AppRun run)
    {
        // The scene is registered before the student starts playing, so that it can be found by
        // name when the course reaches the minigame.
        TestMinigameScene.Register(run.Host);
        var home = new HomeRun(run: run, state: entries =>
        {
            Assert.True(Game.DataFromJson(MinigameFlowTests.CourseWithMinigame()));
            // Marks each entry but the last as played and passed, which leaves only a short way to
            // the minigame.
            for (int i = 0; i < entries.Count - 1; i++) HomeRun.Played(entries, i, passed: true);
        });
        var student = new KeyboardStudent(run);
        Assert.True(student.PlayUntil(() => run.Find(MinigameFlowTests.Intro).ActiveInHierarchy), student.Where());
        run.Host.Step(30);
        // Return presses the intro's Start button, which FocusOnShow has given the focus.
        run.Press(Key.Return);
        Assert.True(run.Host.StepUntil(() => run.Find(MinigameFlowTests.GamePanel).ActiveInHierarchy, 240), student.Where());
        var game = run.Find(MinigameFlowTests.GamePanel).GetComponent<Minigame>()!;
        var summary = Assert.IsType<MinigameSummary>(game.summary);
        Assert.Same(run.Find(MinigameFlowTests.Summary), summary.Object);
        summary.Hide(true);
        return (home, summary);
    }

    [Fact]
    public void Ten_answers_show_their_badges_grouped_right_neutral_wrong_then_two_stars_then_the_comment_and_the_result_is_recorded()
    {
        using var run = new AppRun();
        var (home, summary) = AtTheGame(run);
        // Declared after run, so home is disposed before the run it was built on.
        using var _ = home;
        ScoreType[] answers = [correct, wrong, correct, correct, neutral, correct, wrong, correct, correct, wrong];
        // A null time share adds no time bonus, so these are table points alone.
        var points = answers.Select(a => summary.AddScore(a, null, IMinigameSummary.noScore)).ToList();
        summary.Show(42, 0);
        Assert.True(run.Host.StepUntil(() => summary.Object.ActiveInHierarchy, 120), "The summary never came up.");

        // Times are counted from the first frame on which the summary is seen active, so the
        // frames spent waiting for it do not shift the expected values.
        double start = summary.Time.Time;
        var badgeAt = new double?[answers.Length];
        double? commentAt = null;
        var starsAt = new List<double>();
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            run.Host.Step();
            double t = summary.Time.Time - start;
            // A badge counts as shown once its sprite is no longer smileys[0]. The ??= keeps the
            // first such time and ignores later frames.
            for (int i = 0; i < answers.Length; i++) badgeAt[i] ??= summary.resultList![i].image!.Sprite != summary.smileys[0] ? t : null;
            // Adds at most one time per frame, when starIndex has moved past the number of stars
            // noted so far.
            if (summary.starIndex > starsAt.Count) starsAt.Add(t);
            commentAt ??= summary.bestComment!.bestOrComment!.Object.ActiveInHierarchy ? t : null;
        }
        // Listed by answer, not by time. The six right badges come at 1.0 to 1.625 in steps of
        // 0.125, the neutral one 0.375 later at 2.0, and the three wrong ones from 2.375 to 2.625.
        // The stars follow at 3.0 and 3.25 and the comment at 3.75.
        double[] expected = [1.0, 2.375, 1.125, 1.25, 2.0, 1.375, 2.5, 1.5, 1.625, 2.625];
        // A frame and a half at 60 frames a second is allowed, because a change is only noticed
        // after the frame that made it.
        Assert.All(expected.Zip(badgeAt), p => Assert.InRange(p.Second!.Value, p.First, p.First + 1.5 / 60));
        Assert.Equal(2, starsAt.Count);
        Assert.InRange(starsAt[0], 3.0, 3.0 + 1.5 / 60);
        Assert.InRange(starsAt[1], 3.25, 3.25 + 1.5 / 60);
        Assert.InRange(commentAt!.Value, 3.75, 3.75 + 1.5 / 60);

        // Recorded without the stars' points; shown with them.
        var latest = GeneralData.GetLastScoreEntryFromTopicID(MinigameFlowTests.MinigameTopic);
        // The neutral answer is recorded under timeOutAnswers, which gives 6 right, 3 wrong and 1
        // timed out for the ten answers.
        Assert.Equal((points.Sum(), 6, 3, 1, 2), (latest.roundScores[0], latest.correctAnswers[0], latest.wrongAnswers[0], latest.timeOutAnswers[0], latest.numStars));
        Assert.Equal(points.Sum() + ScoreSystem.StarScore(summary.topic, 0) + ScoreSystem.StarScore(summary.topic, 1), summary.roundScore);
        Assert.Equal(points.Sum(), GeneralData.savedData.ScoreEntry_Score(MinigameFlowTests.MinigameTopic));
    }

    /// <summary>
    /// A right answer earns a time bonus only when a share of the countdown is given, and a wrong
    /// one gets none even then. A bonus the game worked out itself is added as it stands, here to a
    /// neutral answer. Passing a score in place of noScore replaces the table points.
    /// </summary>
    public static TheoryData<ScoreType, float?, int?, int, bool> Scoring => new()
    {
        // type, share of the countdown used, a bonus worked out by the game, the score argument, whether a time bonus is added
        { correct, null, null, IMinigameSummary.noScore, false },
        { correct, 0.1f, null, IMinigameSummary.noScore, true },
        { wrong, 0.1f, null, IMinigameSummary.noScore, false },
        { neutral, null, 7, IMinigameSummary.noScore, true },
        { correct, null, null, 0, false },
    };

    [Theory]
    [MemberData(nameof(Scoring))]
    public void An_answer_scores_the_table_points_and_its_time_bonus_by_the_form_it_is_given_in(ScoreType type, float? used, int? bonus, int score, bool timed)
    {
        using var run = new AppRun();
        var (home, summary) = AtTheGame(run);
        using var _ = home;
        // The 0 for a given score holds because the only score passed in Scoring is 0; a row with
        // another score needs this line changed. Neutral takes the table's timeout points.
        int table = score != IMinigameSummary.noScore ? 0 : ScoreSystem.Score(null, 3, type switch { correct => ScoreData.Type.correct, wrong => ScoreData.Type.incorrect, _ => ScoreData.Type.timeout });
        int time = !timed ? 0 : bonus ?? GeneralData.MinigameQuestionTimeToScore(used!.Value);
        // The argument's type picks the overload: an int is the bonus itself, a float? is the
        // share of the countdown to be turned into points.
        int points = bonus is { } given ? summary.AddScore(type, given, score) : summary.AddScore(type, used, score);
        Assert.Equal(table + time, points);
        Assert.Equal(new MinigameScore(points, type), Assert.Single(summary.scores));
    }

    [Fact]
    public void Retry_plays_the_minigame_again_from_its_intro()
    {
        using var run = new AppRun();
        var (home, summary) = AtTheGame(run);
        using var _ = home;
        summary.AddScore(wrong, null, IMinigameSummary.noScore);
        summary.Show(10, 0);
        const string retry = MinigameFlowTests.Summary + "/Card/Closing/Comment/Buttons/RetryButton";
        // Being active is not enough, as the button must also be pressable before the click can
        // count.
        Assert.True(run.Host.StepUntil(() => run.Find(retry).GetComponent<Engine.Ui.Controls.Button>() is { IsPressable: true, Object.ActiveInHierarchy: true }, 600), "Retry never came.");
        run.Click(retry);
        Assert.True(run.Host.StepUntil(() => run.Find(MinigameFlowTests.Intro).ActiveInHierarchy && !summary.Object.ActiveSelf, 240), "The intro did not come back.");
    }
}
