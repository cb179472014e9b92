namespace Engine.Backend;

/// <summary>
/// The drawing the interface needs: coloured, textured triangles in screen pixels (origin top-left,
/// y down), a clip rectangle, textures uploaded from pixels, and views of a three-dimensional world. Raylib implements it for the
/// window; tests record the calls.
/// </summary>
public interface IRenderer
{
    /// <summary>Called once per frame before any drawing, with the screen's size in pixels.</summary>
    void BeginFrame(int width, int height);

    /// <summary>Makes a texture from pixels; main thread only.</summary>
    TextureHandle UploadTexture(ImageData image, TextureOptions options);

    /// <summary>Replaces a texture's pixels with new ones of the same size (a video's next picture); main thread only.</summary>
    void UpdateTexture(TextureHandle texture, ImageData image);

    void ReleaseTexture(TextureHandle texture);

    /// <summary>Draws a triangle list (three vertices per triangle); <see cref="TextureHandle.None"/> draws plain colour.</summary>
    void DrawTriangles(TextureHandle texture, ReadOnlySpan<UiVertex> vertices);

    /// <summary>Clips all later drawing to the rectangle, or stops clipping when null.</summary>
    void SetScissor(ScreenRect? rect);

    /// <summary>
    /// Draws a view of the world into its rectangle: cleared to the background, then the triangle list
    /// (counter-clockwise faces front; back faces are not drawn) with depth. Later drawing goes on in
    /// screen pixels with the clip as it was.
    /// </summary>
    void DrawWorld(in WorldPass pass, ReadOnlySpan<WorldVertex> vertices);
}

/// <summary>A texture known to one renderer; 0 means none.</summary>
public readonly record struct TextureHandle(int Id)
{
    public static readonly TextureHandle None = new(0);
    public bool IsNone => Id == 0;
}

[Flags]
public enum TextureOptions
{
    None = 0,
    /// <summary>Smaller copies for sharp minification (font atlases drawn at many sizes).</summary>
    Mipmaps = 1,
    /// <summary>
    /// White pixels whose alpha alone varies (a font's glyph coverage): with mipmaps, a renderer may keep
    /// two bytes a pixel instead of four, which halves what the first frame sends to the graphics device.
    /// </summary>
    AlphaOnly = 2,
}

/// <summary>A clip rectangle in whole screen pixels, origin top-left.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public ScreenRect Intersect(ScreenRect other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Max(x0, Math.Min(X + Width, other.X + other.Width)), y1 = Math.Max(y0, Math.Min(Y + Height, other.Y + other.Height));
        return new(x0, y0, x1 - x0, y1 - y0);
    }
}
