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

    /// <summary>The renderer's handle, uploading first when this renderer has not seen the pixels.</summary>
    internal TextureHandle HandleFor(IRenderer renderer)
    {
        if (uploadedTo != renderer)
        {
            handle = renderer.UploadTexture(Image, Options);
            uploadedTo = renderer;
        }
        return handle;
    }
}
