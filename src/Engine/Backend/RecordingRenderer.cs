namespace Engine.Backend;

/// <summary>
/// A renderer for tests: it keeps every draw call of the current frame with its vertices and
/// clip, and never draws. After the first frames it records without allocating.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private int nextTexture;
    private ScreenRect? scissor;

    /// <summary>One recorded draw: its texture, the clip in force, and where its vertices start in <see cref="Vertices"/>.</summary>
    public readonly record struct DrawCall(TextureHandle Texture, ScreenRect? Scissor, int Start, int Count);

    public List<DrawCall> Calls { get; } = [];
    public List<UiVertex> Vertices { get; } = [];
    public Dictionary<TextureHandle, ImageData> Textures { get; } = [];
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void BeginFrame(int width, int height)
    {
        Width = width;
        Height = height;
        Calls.Clear();
        Vertices.Clear();
        WorldCalls.Clear();
        WorldVertices.Clear();
        scissor = null;
    }

    public TextureHandle UploadTexture(ImageData image, TextureOptions options)
    {
        var handle = new TextureHandle(++nextTexture);
        Textures[handle] = image;
        return handle;
    }

    /// <summary>How many times a texture's pixels were replaced.</summary>
    public int TextureUpdates { get; private set; }

    public void UpdateTexture(TextureHandle texture, ImageData image)
    {
        Textures[texture] = image;
        TextureUpdates++;
    }

    public void ReleaseTexture(TextureHandle texture) => Textures.Remove(texture);

    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<UiVertex> vertices)
    {
        Calls.Add(new DrawCall(texture, scissor, Vertices.Count, vertices.Length));
        foreach (var v in vertices) Vertices.Add(v);
    }

    public void SetScissor(ScreenRect? rect) => scissor = rect;

    /// <summary>One recorded view of the world and where its vertices start in <see cref="WorldVertices"/>.</summary>
    public readonly record struct WorldCall(WorldPass Pass, int Start, int Count);

    public List<WorldCall> WorldCalls { get; } = [];
    public List<WorldVertex> WorldVertices { get; } = [];

    public void DrawWorld(in WorldPass pass, ReadOnlySpan<WorldVertex> vertices)
    {
        WorldCalls.Add(new WorldCall(pass, WorldVertices.Count, vertices.Length));
        foreach (var v in vertices) WorldVertices.Add(v);
    }

    public ReadOnlySpan<WorldVertex> VerticesOf(WorldCall call) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(WorldVertices).Slice(call.Start, call.Count);

    public ReadOnlySpan<UiVertex> VerticesOf(DrawCall call) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Vertices).Slice(call.Start, call.Count);
}
