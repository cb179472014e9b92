using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Minigames.Widgets;

/// <summary>The badge of one answer's score: a picture with the points beside it in the outcome's colour.</summary>
public class ComplaintsSmiley : Component
{
    public Image? image;
    public TextGraphic? text;

    public void SetSmiley(Sprite? picture, int score, Color colour)
    {
        image ??= Object.GetComponentInChildren<Image>(includeInactive: true);
        text ??= Object.GetComponentInChildren<TextGraphic>(includeInactive: true);
        image?.Sprite = picture;
        text?.Text = score.ToString(CultureInfo.InvariantCulture);
        text?.Color = colour;
    }
}
