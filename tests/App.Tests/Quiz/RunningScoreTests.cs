/*
 * Runs the score display in a headless scene and watches the on-screen counter and the points
 * pop-up frame by frame. Build makes the header with its score text, the score component and a
 * hidden pop-up, and steps once before the tests act. The score, the displayed score and the count
 * of running counters are static members of the score system, so each test starts from a new
 * fixture. Time advances only when the host is stepped, which makes frame counts exact enough to
 * assert.
 */
using App.Core.Apps;
using App.Quiz.Scoring;
using App.Tests.Core;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Tests.Quiz;

public class RunningScoreTests
{
    /// <summary>
    /// Holds the scene parts that the tests read back after Build has created them inside the scene
    /// callback.
    /// </summary>
    private sealed class ScoreScene
    {
        public ScoreSystem Score = null!;
        public PlainText Text = null!;
        public SceneObject PopUp = null!;
        public Image PopUpImage = null!;
        public PlainText PopUpText = null!;
    }

    private static ScoreScene Build(QuizFixture quiz)
    {
        var built = new ScoreScene();
        quiz.Host.Start("Score", scene =>
        {
            var header = new SceneObject("Header", scene);
            built.Text = new SceneObject("ScoreText", header).AddComponent<PlainText>();
            // The text exists before the component is added, because the set-up callback hands it
            // over as the counter's target.
            built.Score = header.AddComponent<ScoreSystem>(s =>
            {
                s.scoreTexts = [built.Text];
                s.colorPositive = Color.Green;
                s.colorNegative = Color.Red;
                s.colorTextPositive = Color.Yellow;
                s.colorTextEqual = Color.White;
            });
            // Starts inactive, so a pop-up that is active later was switched on by the scoring
            // call.
            built.PopUp = new SceneObject("PopUp", scene, active: false);
            built.PopUpImage = built.PopUp.AddComponent<Image>();
            built.PopUpText = new SceneObject("Points", built.PopUp).AddComponent<PlainText>();
        });
        quiz.Host.Step();
        return built;
    }

    [Fact]
    public void Two_scored_answers_within_the_counting_time_run_one_counter_that_ends_on_their_sum()
    {
        using var quiz = new QuizFixture();
        var scene = Build(quiz);
        Assert.Equal("00000", scene.Text.Text);

        // The count towards 25 takes 2 seconds; the second award arrives halfway, when about 12 is
        // showing.
        ScoreSystem.AddToScore(25, false);
        quiz.Host.StepSeconds(1);
        Assert.Equal(Color.Yellow, scene.Text.Color);
        ScoreSystem.AddToScore(50, false);
        // 70 frames cover the remaining second of the first counter, about 60 frames, and some
        // more to see that the sum stays put.
        var shown = new List<int>();
        for (int i = 0; i < 70; i++)
        {
            quiz.Host.Step();
            shown.Add(ScoreSystem.displayedScore);
            if (i == 0) Assert.Equal(1, ScoreSystem.runningCor); // the second counter gave way after one frame
        }

        // Splits the record where the display reaches 75: before it the values stay within 12..25,
        // so the number jumps from the first total to the sum and does not count up to it.
        var counting = shown.TakeWhile(s => s != 75).ToList();
        Assert.All(counting, s => Assert.InRange(s, 12, 25)); // still counting towards the first total
        Assert.InRange(counting.Count, 58, 61);                // until the first counter's 2 s were up
        Assert.All(shown.Skip(counting.Count), s => Assert.Equal(75, s));
        Assert.Equal("00075", scene.Text.Text);
        Assert.Equal(Color.White, scene.Text.Color);
        Assert.Equal(0, ScoreSystem.runningCor);
        Assert.Equal(75, ScoreSystem.GetScore());
    }

    [Fact]
    public void A_score_that_is_not_on_screen_is_shown_at_once_and_a_hidden_counter_does_not_block_the_next()
    {
        using var quiz = new QuizFixture();
        var scene = Build(quiz);
        ScoreSystem.AddToScore(40, true);
        // Hiding the header ends its counter; if the running count stayed at 1, later awards would
        // wait on a counter that no longer runs.
        scene.Score.Object.SetActive(false);
        Assert.Equal(0, ScoreSystem.runningCor);
        ScoreSystem.AddToScore(10, false);
        // 40 + 10, with no frame stepped: a hidden display takes the total immediately.
        Assert.Equal(50, ScoreSystem.displayedScore);

        scene.Score.Object.SetActive(true);
        ScoreSystem.SetScore(5);
        Assert.Equal(5, ScoreSystem.displayedScore);
        ScoreSystem.ForceScoreAfterLoad(120);
        Assert.Equal("00120", scene.Text.Text);
    }

    [Theory]
    [InlineData(APPTYPE.CORE, 25)]
    [InlineData(APPTYPE.CORE, -5)]
    [InlineData(APPTYPE.CUSTOM, 25)] // the pop-up keeps its own colour
    public void The_pop_up_shows_the_points_blinks_for_its_hold_time_and_hides_again(APPTYPE appType, int points)
    {
        using var quiz = new QuizFixture();
        AppState.UseCourse(appType);
        var scene = Build(quiz);
        // Blue is none of the configured colours, so finding it later shows that the image was
        // left alone.
        scene.PopUpImage.Color = Color.Blue;

        Assert.Equal(points, ScoreSystem.Score(points, scene.PopUp, 1.0f, false));

        Assert.Equal(points.ToString(), scene.PopUpText.Text);
        Assert.Equal(appType == APPTYPE.CUSTOM ? Color.Blue : points >= 0 ? Color.Green : Color.Red, scene.PopUpImage.Color);
        Assert.True(scene.PopUp.ActiveSelf);
        var visible = new List<bool>();
        for (int i = 0; i < 70; i++)
        {
            quiz.Host.Step();
            visible.Add(scene.PopUpText.Enabled);
        }
        // Counts the changes from visible to hidden between neighbouring frames, so each flash
        // counts once however many frames it lasts.
        Assert.Equal(2, visible.Take(60).Zip(visible.Skip(1)).Count(p => p.First && !p.Second)); // two flashes in its second
        Assert.False(scene.PopUp.ActiveSelf);
        Assert.Equal(points, ScoreSystem.ActualScore);
        // Without a pop-up object this variant returns 0, not the points.
        Assert.Equal(0, ScoreSystem.ScoreWithoutAdd(points, null, 1, false, default));
    }
}
