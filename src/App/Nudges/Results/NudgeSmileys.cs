using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;

namespace App.Nudges.Results;

/// <summary>
/// The faces of the day results, painted in the app's look: smiling ones for right answers, sad
/// ones for wrong ones. They are painted at the screen's first showing, so the start does not wait for them.
/// </summary>
public static class NudgeSmileys
{
    private const int Size = 96;

    private static readonly Color[] RightColours = [Theme.Colors.Correct, new(0.20f, 0.66f, 0.45f), new(0.36f, 0.72f, 0.30f)];
    private static readonly Color[] WrongColours = [Theme.Colors.Wrong, new(0.86f, 0.42f, 0.26f)];

    public static int RightCount => RightColours.Length;

    public static int WrongCount => WrongColours.Length;

    /// <summary>Gives every template still without a face its face.</summary>
    public static void PaintOnce(SceneObject[] templates, bool right)
    {
        for (int i = 0; i < templates.Length; i++)
            if (templates[i].GetComponent<Image>() is { Sprite: null } image) image.Sprite = Face(right, i);
    }

    /// <summary>A smiling or frowning face; each variant has its own colour and a small tilt of the eyes.</summary>
    private static Sprite Face(bool right, int variant) => PaintedPictures.Paint((right ? "smiley_right" : "smiley_wrong") + variant, Size, p =>
    {
        var colours = right ? RightColours : WrongColours;
        float tilt = (variant - 1) * 0.02f;
        p.Circle(new Vector2(0.5f, 0.5f), 0.46f, colours[variant % colours.Length]);
        p.Circle(new Vector2(0.35f, 0.4f + tilt), 0.06f, Color.White);
        p.Circle(new Vector2(0.65f, 0.4f - tilt), 0.06f, Color.White);
        if (right) p.Arc(new Vector2(0.5f, 0.52f), 0.22f, 20, 160, 0.06f, Color.White);
        else p.Arc(new Vector2(0.5f, 0.8f), 0.2f, 200, 340, 0.06f, Color.White);
    });
}
