using System.Globalization;
using System.Numerics;
using App.Quiz.Scoring;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Minigames.CustomerCheck;

/// <summary>
/// One check tab of a customer's file: its title, icon and text, the good and bad buttons that mark
/// it, and after the decision its points with a tick or a cross.
/// </summary>
public class Minigame_AML_TabHandler : Component
{
    public SceneObject? acceptIcon, rejectIcon, points, buttonGood, buttonNo, dull;
    public TextGraphic? Title, Text;
    public Image? Image, tabOnImage;
    public ColourPingPongImage? buttonGood_PingPong, buttonNo_PingPong;
    public Color colorNeutral = Color.White, colorPositive = Color.Green, colorNegative = Color.Red;

    /// <summary>Marked good.</summary>
    public bool accept { get; private set; }

    /// <summary>Marked bad.</summary>
    public bool reject { get; private set; }

    protected override void OnEnable() => points?.SetActive(false);

    /// <summary>Unmarked, both buttons at rest, no tick, cross or dimming.</summary>
    public void Init()
    {
        accept = reject = false;
        foreach (var pulse in new[] { buttonGood_PingPong, buttonNo_PingPong })
        {
            pulse?.ForceColor(colorNeutral);
            pulse?.SetColour(Color.White);
        }
        acceptIcon?.SetActive(false);
        rejectIcon?.SetActive(false);
        dull?.SetActive(false);
    }

    public void SetTabColour(Color colour)
    {
        if (tabOnImage is not null) tabOnImage.Color = colour;
    }

    /// <summary>The good button: marks the check good, or takes the mark off again.</summary>
    public void OnClickedToggleGood()
    {
        if (rejectIcon is null) return;
        accept = !accept;
        if (accept) reject = false;
        Paint();
        HideScore();
    }

    /// <summary>The bad button: marks the check as a red flag, or takes the mark off again.</summary>
    public void OnClickedToggle()
    {
        if (rejectIcon is null) return;
        reject = !reject;
        if (reject) accept = false;
        Paint();
        HideScore();
    }

    /// <summary>Marks the check good (or takes that mark off) whatever it was.</summary>
    public void OnClickedGood(bool turnOn)
    {
        accept = !turnOn;
        OnClickedToggleGood();
    }

    /// <summary>Marks the check bad (or takes that mark off) whatever it was.</summary>
    public void OnClickedBad(bool turnOn)
    {
        reject = !turnOn;
        OnClickedToggle();
    }

    public Color GetButtonColor(SceneObject? button) =>
        button == buttonGood ? (accept ? colorPositive : colorNeutral) : reject && buttonNo is not null ? colorNegative : colorNeutral;

    private void Paint()
    {
        buttonGood_PingPong?.ForceColor(GetButtonColor(buttonGood));
        buttonNo_PingPong?.ForceColor(GetButtonColor(buttonNo));
    }

    /// <summary>Shows the tab's points after the decision: a tick and the points in green, or a cross; false when the tab was not marked.</summary>
    public bool DisplayScore(int score)
    {
        if (!accept && !reject) return false;
        if (points?.GetComponentInChildren<TextGraphic>(includeInactive: true) is { } label)
        {
            label.Text = score.ToString(CultureInfo.InvariantCulture);
            label.Color = ScoreSystem.ScoreToColour(score > 0 ? score : -1);
        }
        acceptIcon?.SetActive(score > 0);
        rejectIcon?.SetActive(score <= 0);
        points?.SetActive(score > 0);
        dull?.SetActive(true);
        foreach (var shown in new[] { acceptIcon, rejectIcon, points })
            if (shown is not null) Nudge(shown);
        return true;
    }

    public void HideScore() => points?.SetActive(false);

    // Moved a unit and back, so that the layout takes the object again.
    private static void Nudge(SceneObject o)
    {
        o.Transform.AnchoredPosition += Vector2.UnitY;
        o.Transform.AnchoredPosition -= Vector2.UnitY;
    }
}
