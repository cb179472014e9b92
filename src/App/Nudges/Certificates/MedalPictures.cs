/*
 * Medals are drawn from shapes in fractions of the picture, so one drawing serves any size, and
 * the metal is picked by the medal's number, so the colours must keep the order of the Medal enum.
 */
using System.Numerics;
using App.Ui;
using Engine.Ui;

namespace App.Nudges.Certificates;

/// <summary>The medals of the certificates, painted in the app's look: in their metal once awarded, greyed until then.</summary>
public static class MedalPictures
{
    /// <summary>Bronze, silver, gold and platinum.</summary>
    public static readonly Color[] Colours =
    [
        new(0.72f, 0.45f, 0.20f),
        new(0.66f, 0.69f, 0.73f),
        new(0.90f, 0.72f, 0.15f),
        new(0.55f, 0.75f, 0.82f),
    ];

    /// <summary>
    /// Replaces the metal and both ribbon colours, so all four medals look alike until awarded.
    /// </summary>
    private static readonly Color Locked = new(0.80f, 0.82f, 0.86f);

    public static Sprite Paint(NudgeData.Certificate.Medal medal, bool awarded, int size) =>
        PaintedPictures.Paint("medal_" + medal + (awarded ? "" : "_locked"), size, p =>
        {
            // Gold is 2, and 2 % 4 picks the third colour; a value of 4 would wrap to bronze.
            var metal = awarded ? Colours[(int)medal % Colours.Length] : Locked;
            p.Polygon([new(0.30f, 0.02f), new(0.45f, 0.02f), new(0.58f, 0.45f), new(0.43f, 0.45f)], awarded ? Theme.Colors.Primary : Locked);
            p.Polygon([new(0.55f, 0.02f), new(0.70f, 0.02f), new(0.57f, 0.45f), new(0.42f, 0.45f)], awarded ? Theme.Colors.Header : Locked);
            // Painted after the ribbons: the disc begins at 0.64 - 0.32 = 0.32 and so covers their
            // ends at 0.45.
            p.Circle(new Vector2(0.5f, 0.64f), 0.32f, metal);
            p.Ring(new Vector2(0.5f, 0.64f), 0.26f, 0.025f, Color.White);
            p.Star(new Vector2(0.5f, 0.65f), 0.17f, 0.07f, 5, Color.White);
        });
}
