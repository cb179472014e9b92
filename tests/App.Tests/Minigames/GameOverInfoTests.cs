/*
 * Fills the game-over box's text from templates with numbered places and compares what is shown,
 * then checks the placeholder minigame's question count. Each box test builds its own label and
 * component through InfoBox, so the template is simply the label's text at the start.
 */
using App.Minigames.Placeholder;
using App.Minigames.Widgets;
using App.Tests.Core;
using App.Ui;
using Engine.Scenes;
using static Engine.Ui.UiElements;

namespace App.Tests.Minigames;

/// <summary>The game-over info box fills the template it was laid out with, every time; the placeholder minigame counts one question.</summary>
public class GameOverInfoTests
{
    private static GameOver_ZEMB InfoBox(AppFixture app, string template)
    {
        var o = new SceneObject("Info", app.Host.Scenes.Persistent);
        var text = PlainLabel(new SceneObject("Text", o), template, Theme.FontSize.Body, Theme.Colors.Ink, Engine.Ui.TextAnchor.MiddleCenter);
        return o.AddComponent<GameOver_ZEMB>(g => g.infoBox = text);
    }

    [Fact]
    public void Each_fill_uses_the_laid_out_template_not_the_text_of_the_last_fill()
    {
        using var app = new AppFixture();
        var box = InfoBox(app, "{0} You scored {1} with {2} right.");
        box.SetupInfoBox_WrongAnswer("Wrong.", 1250, 4);
        Assert.Equal("Wrong. You scored 1250 with 4 right.", box.infoBox!.Text);
        // After the first fill the label holds no numbered places, so filling that text again
        // would leave the old score on show. Only the kept template gives the new values.
        box.SetupInfoBox_WrongAnswer("Still wrong.", 10, 1);
        Assert.Equal("Still wrong. You scored 10 with 1 right.", box.infoBox.Text);
    }

    /// <summary>
    /// A template may lack places altogether, and a lone brace, which string.Format would reject
    /// with an exception, must be shown as it stands. The points appear without a thousands
    /// separator.
    /// </summary>
    [Theory]
    [InlineData("Game over.", "Game over.")]
    [InlineData("Time is up: {0} points, {1} right.", "Time is up: 12000 points, 3 right.")]
    [InlineData("A stray { brace", "A stray { brace")]
    public void A_time_out_fills_the_points_and_the_right_answers(string template, string shown)
    {
        using var app = new AppFixture();
        var box = InfoBox(app, template);
        box.SetupInfoBox_TimeOut(12000, 3);
        Assert.Equal(shown, box.infoBox!.Text);
    }

    /// <summary>
    /// Covers data with its questions left unset and data with two: both count as one.
    /// </summary>
    [Fact]
    public void The_placeholder_minigame_counts_one_question_whatever_it_holds() =>
        Assert.Equal([1, 1], new[] { new Minigame_FAMR_Data(), new Minigame_FAMR_Data { questions = [new(), new()] } }.Select(d => d.NumberOfQuestions()));
}
