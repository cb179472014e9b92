/*
 * Plays the review screen with key presses only, inside a started app whose other screens are
 * switched off. Tab moves the selection to the buttons, Return presses the selected one, and
 * Escape cancels the popup that Save opens. Each step depends on where the selection was left by
 * the one before, so the Tab counts change when a control is added to the screen or moved.
 */
using App.Core;
using App.Core.Content;
using App.DevTools.Review;
using Engine.Input;

namespace App.Tests.DevTools;

/// <summary>The review tools answer the keyboard alone, in the app's root scene.</summary>
public class ReviewKeyboardTests
{
    [Fact]
    public void Tab_reaches_the_buttons_Return_presses_them_and_Escape_cancels_the_popup()
    {
        using var app = new AppRun();
        app.Host.Services.Add(new DeveloperBuild(true));
        infobox box = null!;
        app.Start(() =>
        {
            var canvas = app.Find("Canvas");
            foreach (var screen in canvas.Find("Screens")!.Children) screen.SetActive(false);
            Game.data.quiz = ReviewCourse.Build();
            box = ReviewScreens.Build(canvas, "Review");
            box.Object.SetSiblingIndex(canvas.Find("Dialogs")!.SiblingIndex);
        });
        app.Host.Step(2);
        app.Press(Key.Tab);
        Assert.Equal("Round1Button", app.Events.CurrentSelected?.Name);
        // Nine more presses after Round1Button reach NextButton; six back with Shift held then
        // land on SaveButton.
        for (int i = 0; i < 9; i++) app.Press(Key.Tab);
        Assert.Equal("NextButton", app.Events.CurrentSelected?.Name);
        app.Press(Key.Return);
        Assert.Equal("2 (2 of 2)", box.round1!.GetComponent<Round1Test>()!.questionID!.Text);

        app.Input.Hold(Key.LeftShift);
        for (int i = 0; i < 6; i++) app.Press(Key.Tab);
        app.Input.Release(Key.LeftShift);
        Assert.Equal("SaveButton", app.Events.CurrentSelected?.Name);
        app.Press(Key.Return);
        Assert.Equal(("Saved Data Locally On this PC", "OkButton"), (box.popupDialog!.popupText!.Text, app.Events.CurrentSelected?.Name));
        app.Press(Key.Escape);
        Assert.False(box.popupDialog.Object.ActiveSelf);
        // The popup was cancelled, so nothing may have been stored under the content's key.
        Assert.Null(App.Core.Storage.playerPrefsLoadSave.Load<Game.Data>(Game.StoreKey));
    }
}
