using Engine.Backend;

namespace Engine.Ui;

/// <summary>
/// Pixels that the interface draws from. They may be made on any thread; they reach the graphics
/// device on the main thread, the first time something draws them.
/// </summary>
public sealed class Texture
{
    private IRenderer? uploadedTo;
    private TextureHandle handle;
    private bool changed;

    public Texture(ImageData image, string name = "", TextureOptions options = TextureOptions.None)
    {
        Image = image;
        Name = name;
        Options = options;
    }

    public ImageData Image { get; }
    public string Name { get; }
    public TextureOptions Options { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>Replaces the pixels with as many new ones (main thread); the renderer gets them when next drawn.</summary>
    public void ReplacePixels(ReadOnlySpan<byte> pixels)
    {
        pixels.CopyTo(Image.Pixels);
        changed = true;
    }

    /// <summary>Lets the graphics device's copy go (main thread); drawn again, the pixels are uploaded again.</summary>
    public void Release()
    {
        uploadedTo?.ReleaseTexture(handle);
        uploadedTo = null;
    }

    /// <summary>The renderer's handle, uploading first when this renderer has not seen the pixels.</summary>
    internal TextureHandle HandleFor(IRenderer renderer)
    {
        if (uploadedTo != renderer)
        {
            handle = renderer.UploadTexture(Image, Options);
            uploadedTo = renderer;
        }
        else if (changed) renderer.UpdateTexture(handle, Image);
        changed = false;
        return handle;
    }
}
