using System.Globalization;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Minigames.CustomerCheck;

/// <summary>The badge of one decision button: its label, a pointing hand, and after the decision a right or wrong mark with the points.</summary>
public class RejectReferAccept : Component
{
    public SceneObject? handAnimation, points, correct, inCorrect;
    public TextGraphic? text, scoreText;

    protected override void OnEnable()
    {
        text ??= Object.GetComponentInChildren<TextGraphic>(includeInactive: true);
        Marks(false, false);
        points?.SetActive(false);
    }

    public void ShowText()
    {
        text?.Object.SetActive(true);
        Marks(false, false);
        points?.SetActive(false);
    }

    public void HideText()
    {
        text?.Object.SetActive(false);
        points?.SetActive(false);
        Marks(false, false);
    }

    /// <summary>The hint of how to take this decision shows again, without the last points.</summary>
    public void ShowHandAnimation()
    {
        handAnimation?.SetActive(true);
        points?.SetActive(false);
    }

    public void HideHandAnimation()
    {
        handAnimation?.SetActive(false);
        points?.SetActive(false);
    }

    /// <summary>The decision was this button's: its mark, and the points when it was right.</summary>
    public void ShowMark(bool right)
    {
        Marks(right, !right);
    }

    public void ShowPoints(int score)
    {
        if (scoreText is not null) scoreText.Text = "+" + score.ToString(CultureInfo.InvariantCulture);
        points?.SetActive(true);
    }

    private void Marks(bool right, bool wrong)
    {
        correct?.SetActive(right);
        inCorrect?.SetActive(wrong);
    }
}
