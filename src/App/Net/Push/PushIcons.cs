/*
 * Paints each icon in code as a coloured disc with a white sign on it, placed in fractions of the
 * picture's side. PushWrapper calls Paint through paintSprites when a message opens and its sprite
 * list is still empty.
 */
using System.Numerics;
using App.Ui;
using Engine.Ui;

namespace App.Net.Push;

/// <summary>The icons a push message chooses by number: 0 news, 1 reminder, 2 well done.</summary>
public static class PushIcons
{
    private const int Size = 192;

    /// <summary>
    /// A message's sprite number indexes this list, so changing the order changes which icon a
    /// message shows.
    /// </summary>
    public static List<Sprite> Paint() => [News(), Reminder(), WellDone()];

    private static Sprite News() => PaintedPictures.Paint("push news", Size, p =>
    {
        p.Circle(new Vector2(0.5f), 0.48f, Theme.Colors.Primary);
        p.Circle(new Vector2(0.5f, 0.3f), 0.07f, Color.White);
        p.Stroke(new Vector2(0.5f, 0.46f), new Vector2(0.5f, 0.74f), 0.12f, Color.White);
    });

    private static Sprite Reminder() => PaintedPictures.Paint("push reminder", Size, p =>
    {
        p.Circle(new Vector2(0.5f), 0.48f, Theme.Colors.Partial);
        p.Ring(new Vector2(0.5f), 0.28f, 0.07f, Color.White);
        // Two hands from the centre, about 0.18 and 0.15 long, so both end inside the ring of
        // radius 0.28.
        p.Stroke(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.32f), 0.07f, Color.White);
        p.Stroke(new Vector2(0.5f, 0.5f), new Vector2(0.63f, 0.58f), 0.07f, Color.White);
    });

    private static Sprite WellDone() => PaintedPictures.Paint("push well done", Size, p =>
    {
        p.Circle(new Vector2(0.5f), 0.48f, Theme.Colors.Correct);
        p.Star(new Vector2(0.5f, 0.53f), 0.3f, 0.13f, 5, Color.White);
    });
}
