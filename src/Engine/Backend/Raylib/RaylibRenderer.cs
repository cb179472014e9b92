using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Backend.Raylib;

/// <summary>
/// Draws the interface's triangles with Raylib's immediate-mode batch; needs an open window. The
/// drawing is recorded first, and a frame the same as the last one shown is not drawn again
/// (<see cref="RaylibFrame"/>); anything that changes a texture's pixels must say so there.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer
{
    private readonly Dictionary<int, Texture2D> textures = [];

    public void BeginFrame(int width, int height)
    {
        // Mirrored elements (turned about the vertical axis) wind the other way; draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    public TextureHandle UploadTexture(ImageData image, TextureOptions options)
    {
        int levels = 1;
        bool mipmaps = options.HasFlag(TextureOptions.Mipmaps);
        // Raylib shows a gray-and-alpha texture as gray in every colour channel, so white stays white.
        bool grayAlpha = mipmaps && options.HasFlag(TextureOptions.AlphaOnly);
        var data = mipmaps ? MipChain.Of(image, out levels, grayAlpha) : image.Pixels;
        fixed (byte* pixels = data)
        {
            var format = grayAlpha ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;
            var source = new RlImage { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = format };
            var texture = RL.LoadTextureFromImage(source);
            RL.SetTextureFilter(texture, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            textures[(int)texture.Id] = texture;
            // A new texture may take the number of one let go, which the last frame drew.
            RaylibFrame.Instance.TextureChanged(texture.Id);
            return new TextureHandle((int)texture.Id);
        }
    }

    public void UpdateTexture(TextureHandle texture, ImageData image)
    {
        if (!textures.TryGetValue(texture.Id, out var t) || t.Width != image.Width || t.Height != image.Height) return;
        fixed (byte* pixels = image.Pixels) RL.UpdateTexture(t, pixels);
        RaylibFrame.Instance.TextureChanged(t.Id);
    }

    public void ReleaseTexture(TextureHandle texture)
    {
        if (textures.Remove(texture.Id, out var t)) RaylibFrame.Instance.Release(t);
    }

    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<UiVertex> vertices) =>
        RaylibFrame.Instance.Draw(texture.IsNone ? 0 : (uint)texture.Id, vertices);

    public void SetScissor(ScreenRect? rect) => RaylibFrame.Instance.Scissor(rect);

    public void DrawWorld(in WorldPass pass, ReadOnlySpan<WorldVertex> vertices) => RaylibFrame.Instance.World(pass, vertices);

    /// <remarks>
    /// Raylib's batch forgets the bound texture when the draw mode changes, and the rest of Raylib
    /// draws quads; so each triangle goes out as a quad whose last corner repeats.
    /// </remarks>
    internal static void DrawTriangles(uint texture, ReadOnlySpan<UiVertex> vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices.Length / 3 * 4);
        Rlgl.SetTexture(texture == 0 ? Rlgl.GetTextureIdDefault() : texture);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            Vertex(vertices[i]);
            Vertex(vertices[i + 1]);
            Vertex(vertices[i + 2]);
            Vertex(vertices[i + 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in UiVertex v)
    {
        Rlgl.Color4ub(Ui.Color.Byte(v.Color.R), Ui.Color.Byte(v.Color.G), Ui.Color.Byte(v.Color.B), Ui.Color.Byte(v.Color.A));
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    internal static void ApplyScissor(ScreenRect? rect)
    {
        Rlgl.DrawRenderBatchActive();
        if (rect is { } r) RL.BeginScissorMode(r.X, r.Y, Math.Max(0, r.Width), Math.Max(0, r.Height));
        else RL.EndScissorMode();
    }

    /// <summary>The pixels drawn so far this frame (call before the frame ends).</summary>
    public ImageData CaptureScreen()
    {
        RaylibFrame.Instance.Show();
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var data = new ImageData(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, data.Pixels.Length).CopyTo(data.Pixels);
            return data;
        }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>Writes pixels as a PNG file.</summary>
    public static bool WritePng(ImageData image, string path) => RaylibImages.WritePng(image, path);
}
