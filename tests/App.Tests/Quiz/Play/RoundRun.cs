using App.Core;
using App.Core.Content;
using App.Quiz.Answers;
using App.Quiz.Cursor;
using App.Quiz.Round;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Tests.Quiz.Play;

/// <summary>The app started offline on the demo course's first topic, with helpers to play its round panel as a student.</summary>
public sealed class RoundRun : IDisposable
{
    public const string PanelPath = "Canvas/Screens/QuizPanel";

    public RoundRun(Action? changeContent = null, Engine.Platform.Storage.MemoryPreferences? preferences = null)
    {
        Run = new AppRun(preferences: preferences);
        GeneralData.devVersion_NoInternet = true;
        QuizQuestionsData.WipeRound3List();
        Run.Start(() =>
        {
            // The rounds are played under a set-up notice at start, which leaves the question usable and some tests close.
            GeneralData.AddInternalErrorMessage(SetUpFault);
            changeContent?.Invoke();
        });
    }

    /// <summary>Plays the round panel of an app started elsewhere; that run stays its starter's to dispose.</summary>
    public RoundRun(AppRun run) => (Run, owned) = (run, false);

    private readonly bool owned = true;

    public const string SetUpFault = "A set-up fault reported at start";

    public AppRun Run { get; }

    public QuizQuestionsGame Player => Run.Find(PanelPath).GetComponent<QuizQuestionsGame>()!;

    public AnswerButtons Layout => Player.answerButtonData!.answerButtons!;

    public QD_Question Question => Player.currentQuestion!;

    public WrongOrDontKnowDialog Dialog => Player.wrongOrDontKnowDialog!;

    public int Answers => QuizQuestionsData.GetNumberOfAnswers(Question);

    /// <summary>Runs frames until the question's buttons have moved in and take clicks.</summary>
    public void WaitForQuestion() => Assert.True(Run.Host.StepUntil(() => Player.TimeCountdown || Run.Find(PanelPath).ActiveSelf == false, 300), "No question came.");

    public Button Slot(int slot) => Layout.answerButtons[slot].button!;

    public Button DontKnowButton => Layout.answerButtons[Answers].button!;

    public Button SubmitButton => Layout.answerButtons[Answers + 1].button!;

    public string SlotText(int slot) => Layout.answerButtons[slot].text!.Text;

    public List<int> CorrectSlots() => Enumerable.Range(0, Answers).Where(s => QuizQuestionsData.IsCorrectAnswer(s, Question)).ToList();

    public int WrongSlot() => Enumerable.Range(0, Answers).First(s => !QuizQuestionsData.IsCorrectAnswer(s, Question));

    /// <summary>Clicks the button as the pointer would and runs one frame.</summary>
    public void Click(Button button)
    {
        Assert.True(Run.Events.Click(button.Object), "The button took no click: " + button.Name);
        Run.Host.Step();
    }

    /// <summary>
    /// Clicks the button with the pointer: moved over its middle, pressed, held for some frames and
    /// released; held for none, press and release arrive between two frames, as a quick tap does.
    /// </summary>
    public void PointerClick(Button button, int heldFrames = 6)
    {
        var corners = button.Transform.GetWorldCorners();
        var middle = RectTransformUtility.WorldToScreenPoint(button.Transform, (corners[0] + corners[2]) / 2);
        Run.Input.MoveTo(middle.X, middle.Y);
        Run.Host.Step();
        if (heldFrames == 0)
        {
            Run.Input.QuickClick(middle.X, middle.Y);
            Run.Host.Step();
            return;
        }
        Run.Input.ButtonDown();
        Run.Host.Step(heldFrames);
        Run.Input.ButtonUp();
        Run.Host.Step();
    }

    /// <summary>Answers the question on show right: the correct slot, or every correct slot and Submit.</summary>
    public void AnswerRight()
    {
        foreach (var slot in CorrectSlots()) Click(Slot(slot));
        if (Question.numberCorrect > 0) Click(SubmitButton);
    }

    /// <summary>Waits until the button at the path takes clicks (its panel has opened), then clicks it.</summary>
    public void PressWhenReady(string path)
    {
        var button = Run.Find(path).GetComponent<Button>()!;
        Assert.True(Run.Host.StepUntil(() => button.IsPressable, 300), "Never pressable: " + path);
        Click(button);
    }

    public const string SetUpNoticeOk = "Canvas/Dialogs/InternalErrorDialog/Card/Buttons/OKButton";

    /// <summary>Closes the set-up notice shown at start, as a student would.</summary>
    public void DismissSetUpNotice()
    {
        Assert.True(Run.Find("Canvas/Dialogs/InternalErrorDialog").ActiveSelf, "No set-up notice at start.");
        Run.Click(SetUpNoticeOk);
    }

    public bool DialogShown => Dialog.Object.ActiveInHierarchy;

    public Image SlotImage(int slot) => Layout.answerButtons[slot].normalButtonImage!;

    public List<PlainText> AnswerTexts() => Enumerable.Range(0, Answers).Select(s => (PlainText)Layout.answerButtons[s].text!).ToList();

    public void StepSeconds(double seconds) => Run.Host.StepSeconds(seconds);

    public void Dispose()
    {
        if (owned) Run.Dispose();
    }
}
