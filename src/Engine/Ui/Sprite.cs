using System.Numerics;
using Engine.Backend;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A named picture cut from a texture, one pixel per canvas unit, with a pivot and optional
/// nine-slice borders (left, bottom, right, top in pixels).
/// </summary>
public sealed class Sprite
{
    public const int BlankSize = 16;

    /// <param name="area">The part of the texture in pixels, measured from the texture's top-left corner.</param>
    public Sprite(Texture texture, string name, Rect? area = null, Vector2? pivot = null, Vector4 border = default)
    {
        Texture = texture;
        Name = name;
        Area = area ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public Texture Texture { get; }
    public string Name { get; set; }
    public Rect Area { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }
    public float PixelsPerUnit => 1;
    public Vector2 Size => Area.Size;

    /// <summary>The texture coordinates of the area's lower-left corner (v grows downwards in the texture).</summary>
    public Vector2 UvMin => new(Area.X / Texture.Width, (Area.Y + Area.Height) / Texture.Height);

    /// <summary>The texture coordinates of the area's upper-right corner.</summary>
    public Vector2 UvMax => new((Area.X + Area.Width) / Texture.Width, Area.Y / Texture.Height);

    /// <summary>
    /// A sprite over a whole decoded PNG or JPEG. Bytes that do not decode give a blank 16 × 16
    /// picture (and a warning), so a bad download never breaks a screen.
    /// </summary>
    public static Sprite FromEncoded(byte[] bytes, string name, Vector2? pivot = null)
    {
        var image = ImageDecoder.Decode(bytes);
        if (image is null)
        {
            Log.Warning($"The picture '{name}' could not be decoded; a blank one stands in.");
            image = new ImageData(BlankSize, BlankSize);
        }
        return new Sprite(new Texture(image, name), name, pivot: pivot);
    }

    /// <summary>A sprite from a picture file, for pictures shipped with the app.</summary>
    public static Sprite FromFile(string path, Vector2? pivot = null)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture '{path}' could not be read: {e.Message}", e);
            bytes = [];
        }
        return FromEncoded(bytes, name, pivot);
    }

    public override string ToString() => Name;
}

/// <summary>Named lists of sprites that rich text shows inline by sheet name and index.</summary>
public sealed class SpriteSheets
{
    private readonly Dictionary<string, IReadOnlyList<Sprite>> sheets = new(StringComparer.Ordinal);

    public void Add(string name, IReadOnlyList<Sprite> sprites) => sheets[name] = sprites;

    public Sprite? Find(string name, int index) =>
        sheets.TryGetValue(name, out var sheet) && index >= 0 && index < sheet.Count ? sheet[index] : null;
}
