using App.Core;
using App.Quiz.Round;
using App.Ui.Header;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Quiz.Answers;

/// <summary>
/// One answer layout of the round player: the answer slots of one family of questions, then an
/// "I don't know" and a submit button. It fills the buttons for a question, keeps a multi-answer
/// selection, gives every answer text the same size, and after the judgement colours, blinks and
/// marks the buttons before it hands back to the round player.
/// </summary>
public partial class AnswerButtons : Component
{
    /// <summary>Custom apps: [0] shown while the question is open, [1] after a right answer, [2] after a wrong one.</summary>
    public List<AnswerInformation> answerInformations = [];

    public ButtonColors buttonColors = new();

    /// <summary>The answer slots in layout order, then the "I don't know" button, then the submit button.</summary>
    public List<AnswerButton> answerButtons = [];

    /// <summary>Where the answer dialog slides to.</summary>
    public RectTransform? wrongDialogPosition;

    /// <summary>The headline: "Select one:" or "Select all that apply:".</summary>
    public Engine.Ui.Text.TextGraphic? selectText;

    public bool hasDontKnowButton = true;

    /// <summary>A button of the layout that is not an answer button; switched on at every question.</summary>
    public Button? dummy;

    /// <summary>The answer texts' sizes are to be equalised at the next frame.</summary>
    public bool minimizeFont;

    public EMOpenCloseMotion? emocm;
    public int numberOfAnswers;
    public bool initialised;

    /// <summary>Copied for each button found at the first initialisation, when set.</summary>
    public AnswerButton? answerButtonPrefab;

    public PanelHeader? panelHeader;

    /// <summary>The buttons shown for the current question, for keyboard navigation.</summary>
    public List<Selectable> selectables = [];

    /// <summary>The number of blinks of the running feedback.</summary>
    public int countAmountCallbackTime = 10;

    /// <summary>The button of the running feedback.</summary>
    public AnswerButton? buttonData;

    /// <summary>The panel <see cref="OpenAnswer"/> opens.</summary>
    public AnswerInformation? answerInformation;

    public void SetPanelHeader(PanelHeader? header) => panelHeader = header;

    /// <summary>The entry's button object (for the question editor).</summary>
    public SceneObject? GetButton(int index) => index >= 0 && index < answerButtons.Count ? answerButtons[index].button?.Object : null;

    /// <summary>The entry whose button it is; 0 when none.</summary>
    public int Index(Button button) => Math.Max(0, answerButtons.FindIndex(b => b.button == button));

    /// <summary>The entry's fill colour; black when no entry has the button.</summary>
    public Color GetColor(Button button) => answerButtons.FirstOrDefault(b => b.button == button)?.colour ?? Color.Black;

    /// <summary>Every button disabled and its pulse off.</summary>
    public void DisableAnswers()
    {
        for (int i = 0; i < answerButtons.Count; i++)
        {
            if (answerButtons[i].button is { } b) b.Enabled = false;
            EnableColourPingPongOnButton(i, false);
        }
    }

    /// <summary>Every button but the submit button made interactable or not.</summary>
    public void Interactable(bool enable)
    {
        for (int i = 0; i < answerButtons.Count; i++)
            if (i != numberOfAnswers + 1 && answerButtons[i].button is { } b) b.Interactable = enable;
    }

    /// <summary>
    /// Makes the first answer the keyboard's starting point; a student playing by keyboard gets it
    /// selected at once, so the arrows and Return work on the answers rather than on the header.
    /// </summary>
    public void FocusFirstAnswer()
    {
        if (selectables.Find(s => s.IsPressable) is { } first) EventSystem.Find(Host)?.OfferFocus(first.Object);
    }

    public void EnableColourPingPongOnButton(int index, bool enable)
    {
        if (index < 0 || index >= answerButtons.Count || answerButtons[index].colourPingPong is not { } pulse) return;
        pulse.Enabled = enable;
        pulse.StopLerp(!enable);
    }

    public void OpenAnswer()
    {
        if (answerInformation is not null) GeneralData.Open(answerInformation.Object);
    }

    private AnswerButton? Entry(int index) => index >= 0 && index < answerButtons.Count ? answerButtons[index] : null;

    private static QuizQuestionsGame? Player => QuizQuestionsGame.Of(AppHost.Current);
}
