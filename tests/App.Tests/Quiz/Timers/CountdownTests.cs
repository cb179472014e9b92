/*
 * Runs the question countdowns and the score counter in a stepped scene and compares their
 * numbers, fills, colours and texts. The nested Timers class builds two number timers, a bar and a
 * score display under one canvas, and releases them at the end of each test. A countdown needs
 * SetCountDownAmount first and StartCountDown after it; stepping the host then makes time pass.
 * The score given to a timer selects what it shows: seconds for 0, points or a bonus otherwise.
 * Tests that expect fixed bonus values must load the built-in score table first.
 */
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Scoring;
using App.Quiz.Timers;
using App.Tests.Core;
using App.Tests.Ui;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Tests.Quiz.Timers;

/// <summary>The question timers and the counting score text, on a clock of 1/8 s frames.</summary>
public class CountdownTests
{
    private sealed class Timers : IDisposable
    {
        /// <summary>
        /// Field initialisers run in textual order, so the app state exists before the motion
        /// fixture is created. Dispose releases the two in reverse.
        /// </summary>
        private readonly AppState state = new();
        public readonly MotionFixture F = new();
        /// <summary>
        /// These four are filled by the callback given to F.Start in the constructor; the null!
        /// values just satisfy the compiler until then.
        /// </summary>
        public CountdownNumberTimer Number = null!;
        public CountdownNumberTimer Filled = null!;
        public CountdownBar Bar = null!;
        public ScoreDisplay Display = null!;

        public Timers(int score = 0, bool inverted = false, bool scoreSystem = true)
        {
            F.Start(f =>
            {
                f.Canvas.AddComponent<translate>(t => t.translations = TextAsset.ShippedTranslations());
                if (scoreSystem) f.Canvas.AddComponent<ScoreSystem>(s => s.scoreTexts = []);
                Number = Timer<CountdownNumberTimer>("Number", filled: false, score);
                Filled = Timer<CountdownNumberTimer>("Filled", filled: true, score);
                Bar = Timer<CountdownBar>("Bar", filled: true, score);
                Bar.inverted = inverted;
                var shown = new SceneObject("Score", f.Canvas);
                Display = shown.AddComponent<ScoreDisplay>(d => d.scoreText = Label(shown));
            });
        }

        private T Timer<T>(string name, bool filled, int score) where T : CountdownNumberTimer, new()
        {
            var o = new SceneObject(name, F.Canvas);
            var image = Box(o, Color.White);
            // FillAmount is checked on the Filled timer and on the bar, so those images get the
            // filled type. The Number timer keeps a plain image, and its tests look at the text
            // colour.
            if (filled) image.Type = ImageType.Filled;
            return o.AddComponent<T>(t =>
            {
                t.score = score;
                t.timeText = Label(new SceneObject("Text", o));
            });
        }

        /// <summary>
        /// The label starts empty, which lets the test without a score system recognise that
        /// nothing was drawn.
        /// </summary>
        private static PlainText Label(SceneObject o) => PlainLabel(o, "", 20, Color.Black, TextAnchor.MiddleCenter);

        public void Set(float seconds)
        {
            foreach (var t in new[] { Number, Filled }) t.SetCountDownAmount(seconds);
            // The bar is called through its own type and not as a CountdownNumberTimer, so a
            // method declared on CountdownBar is reached even if it does not override the base
            // one.
            Bar.SetCountDownAmount(seconds);
        }

        public void Start()
        {
            foreach (var t in new[] { Number, Filled, Bar }) t.StartCountDown();
        }

        public void Dispose()
        {
            F.Dispose();
            state.Dispose();
        }
    }

    [Theory]
    [InlineData(7.5, 0.75, "7.50")]
    [InlineData(5.0, 0.5, "5.00")]
    [InlineData(2.5, 0.25, "2.50")]
    [InlineData(0.0, 0, "0.00")]
    public void A_filled_timer_empties_with_the_time_left_and_runs_from_green_to_red(double left, double fill, string text)
    {
        using var t = new Timers();
        t.Set(10);
        t.F.Host.Step();
        t.Start();
        // For zero seconds left the clock runs 3 s past the end, which shows that the time, text
        // and fill stop at 0 and do not go negative.
        t.F.Host.StepSeconds(10 - left + (left == 0 ? 3 : 0));

        Assert.Equal((float)fill, t.Filled.image!.FillAmount, 3);
        // The fill is also the blend factor: 7.5 of 10 s left gives 0.75, three quarters of the
        // way from red to green.
        Assert.Equal(Color.Lerp(Color.Red, Color.Green, (float)fill), t.Filled.image.Color);
        Assert.Equal(text, t.Filled.timeText!.Text);
        Assert.Equal((float)left, t.Filled.GetCountDownTime(), 3);
    }

    /// <summary>
    /// The red part is (5 − left) / 5: 4 s left gives 0.2 and 1 s gives 0.8. At 5 s the formula
    /// yields 0, so the colour joins the black above it without a jump.
    /// </summary>
    [Theory]
    [InlineData(8.0, 0)] // 5 s or more: black
    [InlineData(5.0, 0)]
    [InlineData(4.0, 0.2)]
    [InlineData(1.0, 0.8)]
    [InlineData(0.0, 1)]
    public void A_number_display_turns_red_step_by_step_below_five_seconds(double left, double red)
    {
        using var t = new Timers();
        t.Set(10);
        t.F.Host.Step();
        t.Start();
        t.F.Host.StepSeconds(10 - left + (left == 0 ? 1 : 0));

        var colour = t.Number.timeText!.Color;
        Assert.Equal((float)red, colour.R, 3);
        Assert.Equal((0f, 0f), (colour.G, colour.B));
    }

    [Fact]
    public void Points_shrink_with_the_time_left_and_a_paused_or_unset_timer_gives_no_fault()
    {
        using var t = new Timers(score: 100);
        t.Set(10);
        Assert.Equal("100", t.Number.timeText!.Text);
        Assert.True(t.Number.IsStopped());
        t.F.Host.StepSeconds(2);
        Assert.Equal(10, t.Number.GetCountDownTime()); // set alone does not start it

        t.Start();
        // Points are the score times the share of time left: 100 × 5 / 10 = 50.
        t.F.Host.StepSeconds(5);
        Assert.Equal("50", t.Number.timeText.Text);
        Assert.Equal(50, t.Number.GetCountDownScore());
        t.Number.StopCountDown();
        // Two more seconds pass while stopped, and the time must still read 5.
        t.F.Host.StepSeconds(2);
        Assert.Equal(5, t.Number.GetCountDownTime());

        // A length of zero would make the share of time 0 / 0. Score, fill and ratio must all come
        // out as 0 and not as NaN.
        t.Set(0);
        t.Start();
        t.F.Host.StepSeconds(1);
        Assert.Equal(0, t.Number.GetCountDownScore());
        Assert.Equal(0, t.Filled.image!.FillAmount);
        Assert.Equal(0, t.Bar.GetCountDownRatio());
        // The score table is not loaded in this test, so the expected value is asked from the same
        // function instead of being written as a number.
        Assert.Equal(GeneralData.MinigameQuestionTimeToScore(0), t.Bar.GetCountDownScore());
    }

    /// <summary>
    /// The length is 20 s, so 5 s used gives a ratio of 0.25. With score 1 that ratio picks the
    /// bonus, here 25. The last case runs for 25 s and shows the ratio held at 1 and the time left
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0.0, 0.0, 20.0, "Bonus 20.00")]
    [InlineData(false, 0, 5.0, 0.25, 15.0, "Bonus 15.00")]
    [InlineData(true, 0, 5.0, 0.25, 15.0, "Bonus 15.00")]
    [InlineData(false, 1, 2.0, 0.1, 18.0, "Bonus 50")]
    [InlineData(false, 1, 5.0, 0.25, 15.0, "Bonus 25")]
    [InlineData(false, 1, 12.0, 0.6, 8.0, "Bonus 10")]
    [InlineData(false, 1, 25.0, 1.0, 0.0, "Bonus 0")]
    public void A_bar_fills_with_the_time_used_and_shows_the_seconds_left_or_the_minigame_bonus(bool inverted, int score, double used, double ratio, double left, string text)
    {
        using var t = new Timers(score, inverted);
        UseBuiltInScores();
        t.Set(20);
        t.F.Host.Step();
        t.Start();
        t.F.Host.StepSeconds(used);

        Assert.Equal((float)ratio, t.Bar.GetCountDownRatio(), 3);
        Assert.Equal((float)left, t.Bar.GetCountDownTime(), 3);
        Assert.Equal((float)(20 - left), t.Bar.TimeFromStart(), 3);
        // Inverting mirrors the drawn fill alone: at 5 s used the image shows 0.75 while
        // GetCountDownRatio still answers 0.25.
        Assert.Equal((float)(inverted ? 1 - ratio : ratio), t.Bar.image!.FillAmount, 3);
        Assert.Equal(text, t.Bar.timeText!.Text);
    }

    /// <summary>
    /// The cases bracket the steps without fixing every limit: 50 gives way to 25 above 0.1 and no
    /// later than 0.25. A ratio of 0.9999 still earns 10, exactly 1 earns nothing, and a negative
    /// ratio gives 0 and not the top bonus.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 50)]
    [InlineData(0.25f, 25)]
    [InlineData(0.3f, 25)]
    [InlineData(0.9f, 10)]
    [InlineData(0.9999f, 10)]
    [InlineData(1f, 0)]
    [InlineData(-0.1f, 0)]
    public void The_minigame_time_bonus_follows_the_share_of_time_used(float ratio, int bonus)
    {
        using var state = new AppState();
        UseBuiltInScores();
        Assert.Equal(bonus, GeneralData.MinigameQuestionTimeToScore(ratio));
    }

    /// <summary>The built-in table of the current score version, as the app's start makes it.</summary>
    private static void UseBuiltInScores()
    {
        // Must come before InitialiseScores, which would otherwise run with whatever version
        // Game.data held.
        Game.data.score_version = 2;
        ScoreSystem.InitialiseScores();
    }

    [Fact]
    public void The_score_display_shows_a_set_score_at_once_padded_and_counts_a_loss_down_in_the_negative_colour()
    {
        using var t = new Timers();
        t.F.Host.Step();
        var text = t.Display.scoreText!;
        t.Display.SetScore(250);
        // No frame is stepped between setting and reading, so SetScore must write the text itself,
        // padded to five digits.
        Assert.Equal("00250", text.Text);
        Assert.Equal(t.Display.colorTextPositive, text.Color);

        t.Display.SetScore(0);
        t.Display.AddToScore(-30, false);
        t.F.Host.StepSeconds(0.25);
        // After a quarter second the count must be under way but unfinished, so both 0 and −30 are
        // excluded from the range.
        Assert.InRange(t.Display.displayedScore, -29, -1);
        t.F.Host.StepSeconds(0.5);
        Assert.Equal("-00030", text.Text);
        Assert.Equal(t.Display.colorTextNegative, text.Color);
        Assert.Equal(-30, t.Display.GetScore());
        t.Display.SetScoreBlank();
        Assert.Equal("", text.Text);
    }

    [Fact]
    public void Two_quick_additions_run_one_count_that_ends_on_their_sum()
    {
        using var t = new Timers();
        t.F.Host.Step();
        t.Display.AddToScore(40, 1f);
        t.F.Host.Step();
        t.Display.AddToScore(60, 1f);
        // The second addition arrives one frame into the first. One running count shows that it
        // does not leave two counts writing to the same text; the target becomes 40 + 60.
        Assert.Equal(1, t.Display.runningCor);
        t.F.Host.StepSeconds(3);
        Assert.Equal("00100", t.Display.scoreText!.Text);
        Assert.Equal(0, t.Display.runningCor);
    }

    [Fact]
    public void Without_the_score_system_the_display_logs_and_draws_nothing()
    {
        // The label exists and only the ScoreSystem component is left out, so the empty text comes
        // from the missing system.
        using var t = new Timers(scoreSystem: false);
        using var log = Log.Capture();
        t.F.Host.Step();
        t.Display.SetScore(250);
        Assert.Equal("", t.Display.scoreText!.Text);
        Assert.Contains(log.Entries, e => e.Message == "Oops - ScoreSystem.instance.scoreText is null");
    }
}
