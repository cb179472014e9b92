using App.Core.Content;
using App.Quiz.WordFill;
using App.Tests.Quiz.Play;
using Engine.Input;

namespace App.Tests.Quiz.WordFill;

/// <summary>The app started offline at the demo course's word-fill topic, with a student's hands on its board.</summary>
public sealed class WordFillRun : IDisposable
{
    public const string PanelPath = "Canvas/Screens/WordFillPanel";

    public WordFillRun(Action? changeContent = null)
    {
        Play = new RoundRun(() =>
        {
            // The course starts at its word-fill topic.
            Game.data.quiz!.topic!.RemoveRange(0, 5);
            changeContent?.Invoke();
        });
        if (Play.Run.Find("Canvas/Dialogs/InternalErrorDialog").ActiveSelf) Play.DismissSetUpNotice();
    }

    public RoundRun Play { get; }

    public AppRun Run => Play.Run;

    public AcronymGame Game_ => Run.Find(PanelPath).GetComponent<AcronymGame>()!;

    public AcronymButtons Row => Game_.answerButtonData!.ancronymButtons[0];

    public int Gaps => Game_.currentQuestion!.numberCorrect;

    public List<AcronymButton> Tiles => [.. Row.answerButtons.Skip(Gaps).Where(t => t.Object.ActiveSelf)];

    public List<AcronymButton> RightTiles => [.. Tiles.Where(t => t.IsCorrectAnswer)];

    public AcronymButton Gap(int g) => Row.answerButtons[g];

    /// <summary>Runs frames until the round's sentence <paramref name="index"/> is laid out and its board has moved in.</summary>
    public void WaitForSentence(int index)
    {
        Assert.True(Run.Host.StepUntil(() => Run.Find(PanelPath).ActiveInHierarchy && Game_.questionCounter == index && Game_.answerButtonData is not null
            && Game_.answerButtonsOpenClose?.motionState == App.Ui.Motion.EMBaseMotion.MotionState.Open, 600), "No sentence came.");
    }

    /// <summary>
    /// Drags with the mouse from the middle of an object to a point: down, moved a few pixels a
    /// frame as a hand does (the drag begins only while the pointer is still over the tile), up.
    /// </summary>
    public void Drag(Engine.Scenes.SceneObject from, System.Numerics.Vector2 to)
    {
        var start = AppRun.ScreenMiddle(from);
        var steps = Math.Max(4, (int)(System.Numerics.Vector2.Distance(start, to) / 8));
        Run.Input.MoveTo(start.X, start.Y);
        Run.Host.Step();
        Run.Input.ButtonDown();
        Run.Host.Step();
        for (int s = 1; s <= steps; s++)
        {
            var p = System.Numerics.Vector2.Lerp(start, to, s / (float)steps);
            Run.Input.MoveTo(p.X, p.Y);
            Run.Host.Step();
        }
        Run.Input.ButtonUp();
        Run.Host.Step();
    }

    /// <summary>Two quick presses of the mouse on the tile.</summary>
    public void DoubleTap(AcronymButton tile)
    {
        var p = AppRun.ScreenMiddle(tile.Object);
        Run.Input.MoveTo(p.X, p.Y);
        Run.Host.Step();
        for (int tap = 0; tap < 2; tap++)
        {
            Run.Input.ButtonDown();
            Run.Host.Step(2);
            Run.Input.ButtonUp();
            Run.Host.Step(2);
        }
    }

    public void DragInto(AcronymButton tile, AcronymButton gap) => Drag(tile.Object, AppRun.ScreenMiddle(gap.Object));

    public void PressDone()
    {
        Assert.True(Run.Host.StepUntil(() => Game_.doneButton!.IsPressable, 120), "Done never came on.");
        Play.Click(Game_.doneButton!);
    }

    public void Press(Key key) => Run.Press(key);

    public void Dispose() => Play.Dispose();
}
