/*
 * Plays a round in a headless host until a question shows, resizes the window and checks the
 * layout a few frames later. One case set stops at the question; the others first open the answer
 * sheet by giving a wrong answer. The checks convert world corners to screen coordinates and
 * compare them with the window's width at that moment, so no expected pixel positions are stored.
 */
using Engine.Scenes;

namespace App.Tests.Quiz.Play;

/// <summary>The round's screen follows the window's size at any moment.</summary>
public class WindowResizeTests
{
    private static (float Left, float Right) Edges(SceneObject o)
    {
        // Corners 0 and 2 lie diagonally opposite, so two points give both horizontal extremes;
        // Min and Max order them.
        var corners = o.Transform.GetWorldCorners();
        var canvas = Engine.Ui.Canvas.Of(o)!;
        var a = canvas.WorldToScreenPoint(corners[0]);
        var b = canvas.WorldToScreenPoint(corners[2]);
        return (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
    }

    /// <summary>The card and the title row fill the window's width with equal margins; the answer sheet spans it.</summary>
    private static void AssertFitsTheWindow(RoundRun play, bool sheet)
    {
        float width = play.Run.Host.HeadlessWindow.Width;
        foreach (var o in new[] { play.Player.questionAndAnswer!.Object, play.Player.titleNumberAndTimer!.Object })
        {
            var (left, right) = Edges(o);
            Assert.True(left > 0 && right < width, $"{o.Name} runs off the window: {left}..{right} of {width}.");
            // The margins may differ by less than 2: 20..780 of 800 leaves 20 on both sides and
            // passes.
            Assert.True(MathF.Abs(left - (width - right)) < 2, $"{o.Name} is off centre: {left}..{right} of {width}.");
        }
        Assert.True(play.Player.timerGraphic!.ActiveInHierarchy && Edges(play.Player.timerGraphic).Right < width, "The score box is gone.");
        if (!sheet) return;
        var (sheetLeft, sheetRight) = Edges(play.Dialog.Object);
        Assert.True(sheetLeft < 2 && sheetRight > width - 2, $"The answer sheet spans {sheetLeft}..{sheetRight} of {width}.");
    }

    [Theory]
    [InlineData(false, 800, 900)]
    [InlineData(true, 800, 900)]
    [InlineData(true, 400, 1000)]
    public void Resizing_the_window_lays_the_question_and_the_answer_sheet_out_again(bool sheet, int width, int height)
    {
        using var play = new RoundRun();
        play.DismissSetUpNotice();
        play.WaitForQuestion();
        if (sheet)
        {
            // Only a wrong answer is used to bring up the sheet; the extra second after it appears
            // precedes the resize.
            play.Click(play.Slot(play.WrongSlot()));
            Assert.True(play.Run.Host.StepUntil(() => play.DialogShown, 240));
            play.StepSeconds(1);
        }
        var window = play.Run.Host.HeadlessWindow;
        (window.Width, window.Height) = (width, height);
        play.Run.Host.Step(3);
        AssertFitsTheWindow(play, sheet);
    }
}
