using App.Ui;
using Engine.Ui;
using static App.Core.Pictures.DrawnPicture;

namespace App.Minigames.Widgets;

/// <summary>
/// The pictures the scenario minigames' content names, drawn in code: the senders' logos as banners,
/// people's faces, the photos of posts and the icons of links and attachments. Names are lower case,
/// as picture tables look them up.
/// </summary>
public static class ScenarioPictures
{
    private static readonly Color Navy = Theme.Colors.Header, Teal = new(0.05f, 0.55f, 0.55f), Amber = new(0.90f, 0.55f, 0.10f),
        Plum = new(0.50f, 0.25f, 0.55f), Red = new(0.80f, 0.20f, 0.20f), Green = new(0.15f, 0.55f, 0.30f);

    private static Func<float, float, float> Mark(string name) => MinigamePictures.IconMarks.First(m => m.Name == name).Mark;

    /// <summary>Every picture, the folder prefix before each name (the social feed keeps its pictures in a folder of their own).</summary>
    public static IEnumerable<Sprite> All(string prefix = "") =>
    [
        Banner(prefix + "logo_bank", Navy, Mark("business")),
        Banner(prefix + "logo_payroll", Green, Mark("money")),
        Banner(prefix + "logo_parcel", Amber, Mark("document")),
        Banner(prefix + "logo_alert", Red, Mark("warning")),
        Face(prefix + "face_amber", Amber),
        Face(prefix + "face_teal", Teal),
        Face(prefix + "face_plum", Plum),
        Face(prefix + "face_navy", Navy),
        Face(prefix + "face_green", Green),
        Photo(prefix + "photo_park", new Color(0.55f, 0.78f, 0.95f), Green, (x, y) => Circle(x - 200, y + 110, 45)),
        Photo(prefix + "photo_office", new Color(0.85f, 0.88f, 0.93f), new Color(0.45f, 0.35f, 0.28f), (x, y) => Box(x, y + 20, 150, 90)),
        Photo(prefix + "photo_party", new Color(0.30f, 0.20f, 0.45f), Plum, (x, y) => Math.Max(Circle(x + 120, y + 60, 40), Math.Max(Circle(x, y + 100, 40), Circle(x + 110, y + 40, 40)))),
        Icon(prefix + "icon_link", Theme.Colors.Primary, (x, y) => Math.Max(Ring(x, y, 30, 4), Math.Max(Box(x, y, 3, 30), Box(x, y, 30, 3)))),
        Icon(prefix + "icon_attachment", Theme.Colors.Muted, (x, y) => Math.Max(Ring(x, y - 10, 14, 4), Ring(x, y + 10, 14, 4))),
    ];

    /// <summary>A logo banner: the sender's mark on its colour, with pale lines where a strapline would be.</summary>
    private static Sprite Banner(string name, Color colour, Func<float, float, float> mark) => Draw(name, 600, 160, (px, py) =>
    {
        float x = px - 80, y = py - 80;
        float lines = px > 170 && px < 540 && (py is > 52 and < 70 || (py is > 90 and < 104 && px < 440)) ? 1 : 0;
        var ink = Color.Lerp(colour, Color.White, Math.Max(Cover(mark(x * 0.8f, y * 0.8f)), lines * 0.7f));
        return ink.WithAlpha(Cover(Box(px - 300, py - 80, 300, 80)));
    });

    /// <summary>A face: head and shoulders in white on a disc of the person's colour.</summary>
    public static Sprite Face(string name, Color colour) => Draw(name, 128, 128, (px, py) =>
    {
        float x = px - 63.5f, y = py - 63.5f;
        float person = Math.Max(Circle(x, y + 12, 22), Math.Min(Circle(x, y - 52, 42), 64 - Math.Abs(y)));
        return Color.Lerp(colour, Color.White, Cover(person)).WithAlpha(Cover(Circle(x, y, 63)));
    });

    /// <summary>A photo: a sky over a ground, and the scene's subject in white on it.</summary>
    private static Sprite Photo(string name, Color sky, Color ground, Func<float, float, float> subject) => Draw(name, 640, 400, (px, py) =>
    {
        float x = px - 320, y = py - 200;
        var back = py > 260 ? ground : Color.Lerp(sky, Color.White, py / 400f);
        return Color.Lerp(back, Color.White, Cover(subject(x, y)) * 0.9f);
    });

    private static Sprite Icon(string name, Color colour, Func<float, float, float> mark) => Draw(name, 96, 96, (px, py) =>
        colour.WithAlpha(Cover(mark(px - 47.5f, py - 47.5f))));
}
