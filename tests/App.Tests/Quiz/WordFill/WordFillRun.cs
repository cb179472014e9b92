using App.Core.Content;
using App.Quiz.WordFill;
using App.Tests.Quiz.Play;
using Engine.Input;

namespace App.Tests.Quiz.WordFill;

/// <summary>
/// The app started offline at the demo course's word-fill topic (or, made by <see cref="Acronyms"/>, at
/// a fixture acronym topic in its place), with a student's hands on its board.
/// </summary>
public sealed class WordFillRun : IDisposable
{
    public const string WordFillPath = "Canvas/Screens/WordFillPanel", AcronymPath = "Canvas/Screens/AcronymPanel";

    public WordFillRun(Action? changeContent = null, string panelPath = WordFillPath)
    {
        PanelPath = panelPath;
        Play = new RoundRun(() =>
        {
            // The course starts at its word-fill topic.
            Game.data.quiz!.topic!.RemoveRange(0, 5);
            changeContent?.Invoke();
        });
        if (Play.Run.Find("Canvas/Dialogs/InternalErrorDialog").ActiveSelf) Play.DismissSetUpNotice();
    }

    /// <summary>
    /// The word-fill topic's place taken by an acronym topic of three acronyms (two, three and four
    /// words, three answers a word, all starting with the word's letter), read from its fixture file.
    /// </summary>
    public static WordFillRun Acronyms(Action? changeContent = null) => new(() =>
    {
        var topic = new QD_Topic();
        App.Core.GeneralData.FromJsonOverwrite(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "AcronymTopic.json")), topic);
        Game.data.quiz!.topic![0] = topic;
        changeContent?.Invoke();
    }, AcronymPath);

    public string PanelPath { get; }

    public RoundRun Play { get; }

    public AppRun Run => Play.Run;

    public AcronymGame Game_ => Run.Find(PanelPath).GetComponent<AcronymGame>()!;

    public AcronymButtons Row => RowAt(0);

    public AcronymButtons RowAt(int row) => Game_.answerButtonData!.ancronymButtons[row];

    /// <summary>The rows that show a question: one per word of an acronym, the one of a sentence.</summary>
    public List<AcronymButtons> Rows => [.. Game_.answerButtonData!.ancronymButtons.Take(Game_.currentQuestionList!.Count)];

    public int Gaps => Row.answerButtons[0].numCorrect;

    public List<AcronymButton> Tiles => TilesOf(Row);

    public static List<AcronymButton> TilesOf(AcronymButtons row) => [.. row.answerButtons.Skip(row.answerButtons[0].numCorrect).Where(t => t.Object.ActiveSelf)];

    public List<AcronymButton> RightTiles => [.. Tiles.Where(t => t.IsCorrectAnswer)];

    public static AcronymButton RightTileOf(AcronymButtons row) => TilesOf(row).Single(t => t.IsCorrectAnswer);

    public AcronymButton Gap(int g) => Row.answerButtons[g];

    /// <summary>Runs frames until the round's question <paramref name="index"/> (a sentence, an acronym) is laid out and its board has moved in.</summary>
    public void WaitForQuestion(int index)
    {
        Assert.True(Run.Host.StepUntil(() => Run.Find(PanelPath).ActiveInHierarchy && Game_.questionCounter == index && Game_.answerButtonData is not null
            && Game_.answerButtonsOpenClose?.motionState == App.Ui.Motion.EMBaseMotion.MotionState.Open, 600), "No question came.");
    }

    /// <summary>
    /// Drags with the mouse from the middle of an object to a point: down, moved a few pixels a
    /// frame as a hand does (the drag begins only while the pointer is still over the tile), up.
    /// </summary>
    public void Drag(Engine.Scenes.SceneObject from, System.Numerics.Vector2 to, Action? beforeRelease = null)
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
        beforeRelease?.Invoke();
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
