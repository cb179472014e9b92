using Engine.Ui;
using static App.Core.Pictures.DrawnPicture;

namespace App.Minigames.Conversation;

/// <summary>
/// The pictures of the counter scenes, drawn in code: the rooms behind the counter, and the customer
/// in front of them with a face for each way a reply can leave them.
/// </summary>
public static class CounterPictures
{
    public const int RoomWidth = 500, RoomHeight = 300, PersonWidth = 220, PersonHeight = 260;

    /// <summary>How the customer looks: waiting, calmed, unsure, angry.</summary>
    public enum Mood { Waiting, Happy, Unsure, Angry }

    /// <summary>The rooms, one per staging: a branch with a window, an office with a poster, a service desk with shelves.</summary>
    public static readonly (string Name, Color Wall, Color Accent, int Furniture)[] Rooms =
    [
        ("Branch", new(0.80f, 0.87f, 0.94f), new(0.20f, 0.36f, 0.62f), 0),
        ("Office", new(0.93f, 0.89f, 0.80f), new(0.15f, 0.55f, 0.45f), 1),
        ("Service desk", new(0.88f, 0.85f, 0.93f), new(0.55f, 0.30f, 0.55f), 2),
    ];

    public static Sprite Room(int index)
    {
        var (name, wall, accent, furniture) = Rooms[index % Rooms.Length];
        return Draw("Room " + name, RoomWidth, RoomHeight, (px, py) =>
        {
            var c = Color.Lerp(wall, Color.White, 0.35f * (1 - py / (float)RoomHeight));
            float thing = furniture switch
            {
                0 => Math.Max(Box(px - 110, py - 110, 70, 60), -1),
                1 => Box(px - 400, py - 100, 45, 60),
                _ => Math.Max(Box(px - 90, py - 80, 70, 4), Box(px - 90, py - 140, 70, 4)),
            };
            if (thing > 0) c = furniture == 0 ? Color.Lerp(new Color(0.62f, 0.82f, 0.97f), Color.White, py / 300f) : accent;
            if (furniture == 0 && (MathF.Abs(px - 110) < 3 && MathF.Abs(py - 110) < 60 || MathF.Abs(py - 110) < 3 && MathF.Abs(px - 110) < 70)) c = Color.White;
            if (furniture == 2 && Box(px - 60, py - 62, 10, 14) > 0) c = accent;
            if (furniture == 2 && Box(px - 110, py - 122, 14, 14) > 0) c = Color.Lerp(accent, Color.White, 0.4f);
            // A clock on every wall, and a skirting strip where the wall meets the counter.
            float clock = Circle(px - 420, py - 50, 22);
            if (furniture != 1 && clock > 0) c = Color.Lerp(Color.White, accent, Cover(3 - clock) * (clock < 3 ? 1 : 0));
            if (py > RoomHeight - 12) c = Color.Lerp(wall, Color.Black, 0.25f);
            return c;
        });
    }

    /// <summary>The customer, head and shoulders, in one of the four moods.</summary>
    public static Sprite Person(Mood mood) => Draw("Customer " + mood, PersonWidth, PersonHeight, (px, py) =>
    {
        float x = px - PersonWidth / 2f, y = py;
        var skin = new Color(0.93f, 0.76f, 0.62f);
        var hair = new Color(0.30f, 0.20f, 0.12f);
        var jacket = mood == Mood.Angry ? new Color(0.62f, 0.22f, 0.22f) : new Color(0.22f, 0.36f, 0.58f);
        var c = Color.Clear;
        float body = Math.Min(Circle(x / 1.5f, y - 300, 110), 300 - y);
        if (body > 0) c = Color.Lerp(c, jacket, Cover(body));
        if (Box(x, y - 168, 18, 20) > 0) c = skin;
        float head = Circle(x / 0.85f, y - 105, 62);
        c = Color.Lerp(c, skin, Cover(head));
        float top = Math.Min(Circle(x / 0.9f, y - 92, 62), 70 - y - x * 0.12f);
        c = Color.Lerp(c, hair, Cover(top));
        float eyes = Math.Max(Circle(x - 20, y - 108, 5), Circle(x + 20, y - 108, 5));
        float features = Math.Max(eyes, Math.Max(Mouth(mood, x, y - 135), Brows(mood, x, y - 92)));
        return Color.Lerp(c, new Color(0.20f, 0.12f, 0.10f), Cover(features));
    });

    private static float Mouth(Mood mood, float x, float y) => mood switch
    {
        Mood.Happy => y > 0 && MathF.Abs(x) < 22 ? 3f - MathF.Abs(MathF.Sqrt(x * x + (y + 10) * (y + 10)) - 20) : -1,
        Mood.Angry => y < 0 && MathF.Abs(x) < 20 ? 3f - MathF.Abs(MathF.Sqrt(x * x + (y - 18) * (y - 18)) - 20) : -1,
        Mood.Unsure => Box(x + 2 - y * 0.1f, y + x * 0.12f, 15, 2.5f),
        _ => y > 0 && MathF.Abs(x) < 14 ? 2.5f - MathF.Abs(MathF.Sqrt(x * x + (y + 16) * (y + 16)) - 20) : -1,
    };

    /// <summary>Angry brows slant down to the nose; the others lie flat.</summary>
    private static float Brows(Mood mood, float x, float y)
    {
        float slant = mood == Mood.Angry ? (MathF.Abs(x) - 20) * 0.35f : 0;
        return MathF.Abs(x) is > 10 and < 30 ? 2.2f - MathF.Abs(y + slant) : -1;
    }
}
