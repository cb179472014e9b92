using App.Core.Translation;
using App.Ui.Motion;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Ui.Transitions;

public delegate void PopupOkButtonCallback();

/// <summary>
/// The base of popup dialogs: a heading, an explanation and an OK button, shown through the
/// dialog's own open/close motion, which replays its open from the start at every enable.
/// </summary>
public class QG_PopupDialog : MotionReplayer
{
    public TextGraphic? headingText;
    public TextGraphic? explanationText;
    public InputField? explanationTextInput;
    public EMOpenCloseMotion? OCanimation;
    public PopupOkButtonCallback? callbackOkPressed;
    public Button? okButton;

    protected override void OnCreate()
    {
        okButton = SwitchedOn.First<Button>(Object);
        explanationTextInput = SwitchedOn.First<InputField>(Object);
    }

    protected override EMOpenCloseMotion? ReplayedMotion => OCanimation;

    protected override void OpenRewound(EMOpenCloseMotion motion) => motion.Open(false);

    protected override void OnEnable() => Replay();

    protected override void OnFirstFrame()
    {
        OCanimation = GetComponent<EMOpenCloseMotion>();
        OCanimation?.Open(false);
        okButton?.OnClick.AddListener(OkButtonPressed);
    }

    /// <summary>With a heading, heading and explanation; without, a coloured "Explanation:" line before the text.</summary>
    public void SetText(string header, string explanation)
    {
        if (headingText is not null)
        {
            headingText.Text = header;
            SetExplanationText(explanation);
        }
        else SetExplanationText("<color=#FFF568>" + translate.ConvertString("Explanation:") + "</color>\n" + explanation);
    }

    public void SetExplanationText(string explanation)
    {
        if (explanationText is not null) explanationText.Text = explanation;
    }

    public void SetButtonCallback(PopupOkButtonCallback? callback) => callbackOkPressed = callback;

    public void OkButtonPressed() => callbackOkPressed?.Invoke();
}
