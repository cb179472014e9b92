using App.Core.Pictures;
using App.Minigames.Widgets;
using App.Ui;
using Engine.Ui;
using static App.Core.Pictures.DrawnPicture;

namespace App.Minigames.MedicationRound;

/// <summary>
/// The medication round's pictures, drawn in code: an icon per route of administration in the look of
/// the minigame icons, the reject marker, the patients and the rings that mark a finding.
/// </summary>
public static class MedicationRoundPictures
{
    /// <summary>The routes a chart names, in the order the route buttons show them.</summary>
    public static readonly IReadOnlyList<(string Name, string Label, Func<float, float, float> Mark)> Routes =
    [
        ("oral", "Oral", (x, y) => Capsule(Turn(x, y).X, Turn(x, y).Y, 20, 9)),
        ("intravenous", "IV drip", (x, y) => Math.Max(Math.Max(Box(x, y + 6, 13, 16), Box(x, y - 18, 2.5f, 8)), Circle(x, y - 28, 3.5f))),
        ("injection", "Injection", (x, y) => Syringe(Turn(x, y).X, Turn(x, y).Y)),
        ("inhaled", "Inhaler", (x, y) => Math.Max(Box(x + 7, y + 4, 8, 20), Box(x - 7, y - 10, 12, 6))),
        ("topical", "Cream", (x, y) => Math.Max(Math.Min(Box(x + 4, y, 20, 8), 10 - MathF.Abs(y) + (x + 24) * 0.2f), Box(x - 20, y, 5, 5))),
    ];

    /// <summary>The patients' pictures by name: a face on a disc of the patient's colour.</summary>
    public static readonly IReadOnlyList<(string Name, Color Colour)> Patients =
    [
        ("patient_amber", new(0.90f, 0.55f, 0.10f)),
        ("patient_teal", new(0.05f, 0.55f, 0.55f)),
        ("patient_plum", new(0.50f, 0.25f, 0.55f)),
    ];

    /// <summary>The icon table of the round: the unknown icon first (the picture of any name it lacks), the routes, then the patients.</summary>
    public static List<StringImagePair> Icons() =>
    [
        MinigamePictures.Icons()[0],
        .. Routes.Select(r => new StringImagePair { key = r.Name, image = MinigamePictures.Icon(r.Name, r.Mark) }),
        .. Patients.Select(p => new StringImagePair { key = p.Name, image = ScenarioPictures.Face(p.Name, p.Colour) }),
    ];

    /// <summary>The reject marker: a white cross on the wrong-answer red.</summary>
    public static Sprite RejectMarker() => Draw("Reject marker", MinigamePictures.Size, MinigamePictures.Size, (px, py) =>
    {
        float x = px - 47.5f, y = py - 47.5f;
        var (u, v) = Turn(x, y);
        float cross = Math.Max(Box(u, v, 24, 5), Box(u, v, 5, 24));
        return Color.Lerp(Theme.Colors.Wrong, Color.White, Cover(cross)).WithAlpha(Cover(Circle(x, y, 46)));
    });

    /// <summary>A ring around what a finding points at, white where it is not drawn.</summary>
    public static Sprite Ring(string name) => Draw(name, MinigamePictures.Size, MinigamePictures.Size, (px, py) =>
        Color.White.WithAlpha(Cover(DrawnPicture.Ring(px - 47.5f, py - 47.5f, 42, 5))));

    // A quarter turn's half: the pictures that lie aslant.
    private static (float X, float Y) Turn(float x, float y) => ((x + y) * 0.7071f, (y - x) * 0.7071f);

    private static float Capsule(float x, float y, float halfLength, float radius) =>
        radius - MathF.Sqrt(MathF.Pow(Math.Max(0, MathF.Abs(x) - halfLength + radius), 2) + y * y);

    private static float Syringe(float x, float y) =>
        Math.Max(Math.Max(Box(x + 2, y, 16, 7), Box(x + 24, y, 6, 2.5f)), Math.Max(Box(x + 31, y, 2.5f, 9), Box(x - 22, y, 8, 1.5f)));
}
