using App.Minigames.Widgets;
using App.Ui;
using Engine.Hosting;
using Engine.Ui;
using static App.Core.Pictures.DrawnPicture;

namespace App.Minigames.MultiSelect;

/// <summary>
/// The inline marks of the minigames' texts, the sheet "MG": the minigame icons, then a cross at
/// <see cref="Cross"/> and a tick at <see cref="Tick"/>, each a white mark on a disc of its outcome's colour.
/// </summary>
public static class MarkSheet
{
    public const string Name = "MG";
    public const int Cross = 6, Tick = 7;

    /// <summary>The rich-text tag that shows the mark.</summary>
    public static string Tag(int index) => "<sprite=\"" + Name + "\" index=" + index + ">";

    /// <summary>Gives the host's texts the sheet, once.</summary>
    public static void Register(EngineHost host)
    {
        if (UiSystem.Find(host) is not { } ui || ui.SpriteSheets.Find(Name, Tick) is not null) return;
        ui.SpriteSheets.Add(Name, [.. MinigamePictures.Icons().Take(Cross).Select(icon => icon.image!), Mark("Cross", Theme.Colors.Wrong, CrossMark), Mark("Tick", Theme.Colors.Correct, TickMark)]);
    }

    private static Sprite Mark(string name, Color disc, Func<float, float, float> mark) => Draw("Mark " + name, MinigamePictures.Size, MinigamePictures.Size, (px, py) =>
    {
        float x = px - MinigamePictures.Size / 2f + 0.5f, y = py - MinigamePictures.Size / 2f + 0.5f;
        return Color.Lerp(disc, Color.White, Cover(mark(x, y))).WithAlpha(Cover(Circle(x, y, 46)));
    });

    private static float CrossMark(float x, float y) => Math.Max(Stroke(x, y, -18, -18, 18, 18), Stroke(x, y, -18, 18, 18, -18));

    private static float TickMark(float x, float y) => Math.Max(Stroke(x, y, -20, 2, -6, 16), Stroke(x, y, -6, 16, 22, -16));

    /// <summary>A stroke of half-width 6 from (x0, y0) to (x1, y1), y growing downwards.</summary>
    private static float Stroke(float x, float y, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float t = Math.Clamp(((x - x0) * dx + (y - y0) * dy) / (dx * dx + dy * dy), 0, 1);
        float ex = x - x0 - t * dx, ey = y - y0 - t * dy;
        return 6 - MathF.Sqrt(ex * ex + ey * ey);
    }
}
