/*
 * Runs the guide popup inside a whole AppRun and the face picture in a bare headless host. The
 * popup test opens messages in sequence on one Explainer and collects the finished actions in a
 * list, so each step depends on what was shown before it. The face test builds an Expression with
 * four named sprites and reads back which one is on show.
 */
using App.Core;
using App.Core.Translation;
using App.Ui.Guide;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Ui.Guide;

/// <summary>The guide popup in the running app, dismissed with the mouse and with the keyboard as a student would.</summary>
public class GuidePopupTests
{
    [Fact]
    public void Each_message_shows_once_with_the_first_name_and_its_line_breaks_and_runs_its_action_once_it_has_gone()
    {
        using var run = new AppRun();
        Explainer popup = null!;
        run.Start(() => popup = GuidePopupScreen.Build(run.Find("Canvas/Dialogs")));
        var welcome = new Explainer.Explain { text = "Hello %NAME%!<cr>Pick a course to carry on.", buttonText = "OK" };
        var later = new Explainer.Explain { text = "Well done, %NAME%.", buttonText = "Continue" };
        // Each action only adds its name here, so the list tells which messages ran to their end
        // and in what order.
        var done = new List<string>();

        GeneralData.UserName = "Alex Morgan";
        popup.Object.SetActive(true); // as the hub does, so that the popup is there to open
        Assert.Same(popup, Explainer.Of(AppHost.Current));
        popup.Open(welcome, () => done.Add("welcome"));
        run.Host.Step(30);
        // Only the first word of "Alex Morgan" replaces %NAME%, and <cr> turns into a line feed.
        Assert.Equal("Hello Alex!\nPick a course to carry on.", popup.text!.Text);
        Assert.Equal(translate.ConvertString("OK"), popup.buttonText!.Text);
        Assert.True(popup.expression!.Object.ActiveSelf);
        run.Click("Canvas/Dialogs/GuidePopup/Card/Button");
        run.Host.Step(30);
        Assert.False(popup.Object.ActiveSelf);
        Assert.False(popup.expression.Object.ActiveSelf);
        Assert.Equal(["welcome"], done);

        // The same message opened again leaves the popup off, and the final list shows that its
        // action was not run either.
        popup.Open(welcome, () => done.Add("welcome again"));
        run.Host.Step(30);
        Assert.False(popup.Object.ActiveSelf);

        GeneralData.UserName = "Sam";
        popup.Open(later, () => done.Add("later"));
        run.Host.Step(30);
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal("Well done, Sam.", popup.text.Text);
        Assert.Equal(translate.ConvertString("Continue"), popup.buttonText.Text);
        run.Press(Key.Escape);
        run.Host.Step(30);
        Assert.False(popup.Object.ActiveSelf);
        Assert.Equal(["welcome", "later"], done);
    }

    /// <summary>
    /// The row with lower-case "happy" gets the neutral face, so names match by case; the empty
    /// name takes the same fallback.
    /// </summary>
    [Theory]
    [InlineData("Happy", "happy")]
    [InlineData("Sad", "sad")]
    [InlineData("Confused", "confused")]
    [InlineData("happy", "neutral")]
    [InlineData("Neutral", "neutral")]
    [InlineData("", "neutral")]
    public void A_face_name_written_exactly_shows_its_face_and_any_other_the_neutral_one(string name, string shown)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        Expression expression = null!;
        host.Start("faces", scene =>
        {
            // Starts inactive, so the ActiveSelf check passes only if Set switches the object on.
            var o = new SceneObject("Character", scene, active: false);
            var face = o.AddComponent<Image>();
            expression = o.AddComponent<Expression>(e =>
            {
                e.face = face;
                (e.expressionNeutral, e.expressionHappy, e.expressionSad, e.expressionConfused) = (Face("neutral"), Face("happy"), Face("sad"), Face("confused"));
            });
        });
        expression.Set(name);
        Assert.True(expression.Object.ActiveSelf);
        Assert.Equal(shown, expression.face!.Sprite!.Name);
    }

    private static Sprite Face(string name) => new(new Texture(new Engine.Backend.ImageData(2, 2)), name);
}
