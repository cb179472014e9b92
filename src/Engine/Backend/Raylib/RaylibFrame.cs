using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backend.Raylib;

/// <summary>
/// The drawing of one frame, recorded rather than sent to the window at once, so that only what a
/// person would see change is drawn again. A frame whose pixels would all be the same as those
/// shown is not drawn: the window keeps showing it, input is still read, and the program waits for
/// the next frame without drawing. Otherwise the frame is drawn into a picture of the window kept
/// between frames, only inside the area that changed, and that picture is shown. Software rendering
/// draws every pixel it is given, so a whole window drawn for a small change costs whole cores.
/// Raylib has one window per process, and so there is one recording.
/// </summary>
internal sealed partial class RaylibFrame
{
    public static readonly RaylibFrame Instance = new();

    private readonly Recording[] recordings = [new(), new()];
    private readonly List<Texture2D> released = [];
    private readonly HashSet<uint> changedTextures = [];
    private int current;
    private int shown = 1;
    private int replayed;
    private bool begun;
    private bool redrawAll = true;
    private bool contentShown;
    private long lastFrameEnd;
    private (int Width, int Height) size;
    private RenderTexture2D picture;

    private Recording Current => recordings[current];

    /// <summary>The recording of the frame on screen.</summary>
    private Recording Shown => recordings[shown];

    /// <summary>How many frames were sent to the window, how many of those only in part, and how many were left as they were.</summary>
    public long DrawnFrames { get; private set; }

    public long PartlyDrawnFrames { get; private set; }

    public long SkippedFrames { get; private set; }

    /// <summary>The area drawn again in the last frame sent to the window; null when all of it was.</summary>
    public ScreenRect? LastDrawnArea { get; private set; }

    /// <summary>The last frame was left as it was: nothing on screen changed.</summary>
    public bool LastFrameStill { get; private set; }

    private static readonly Color Background = new(240, 242, 245, 255);

    /// <summary>Starts recording a frame, keeping the recording of the frame on screen.</summary>
    public void Begin()
    {
        current = 1 - shown;
        Current.Clear();
        replayed = 0;
        begun = false;
    }

    public void Draw(uint texture, ReadOnlySpan<UiVertex> vertices) => Current.Add(new Command(texture, null), vertices);

    public void Scissor(ScreenRect? rect) => Current.Add(new Command(ScissorCommand, rect), []);

    public void World(in WorldPass pass, ReadOnlySpan<WorldVertex> vertices) => Current.AddWorld(pass, vertices);

    /// <summary>A texture's pixels changed (or it was made): what draws it is drawn again.</summary>
    public void TextureChanged(uint texture) => changedTextures.Add(texture);

    /// <summary>The window may have lost what it showed (it came back from behind others or from an icon): the next frame is drawn whole.</summary>
    public void RedrawAll() => redrawAll = true;

    /// <summary>A texture let go is unloaded only after the frame is shown.</summary>
    public void Release(Texture2D texture) => released.Add(texture);

    /// <summary>Sends what was recorded so far to the window (a screenshot needs the pixels before the frame ends).</summary>
    public void Show()
    {
        if (!begun)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Background);
            begun = true;
        }
        var recording = Current;
        for (; replayed < recording.Commands.Count; replayed++) recording.Replay(replayed, null);
    }

    /// <summary>Shows a new window's first frame, of the background alone; a picture kept for an earlier window went with it.</summary>
    public void ShowBackground()
    {
        picture = default;
        Begin();
        Show();
        RL.EndDrawing();
        redrawAll = true;
        Diagnostics.StartupMarks.FrameShown();
    }

    /// <summary>
    /// Shows the frame when a pixel of it differs from the frame on screen; otherwise waits out the
    /// frame and reads input, by the reading given (which may wait for events) or at once.
    /// </summary>
    public void End(int targetFps, Action? readInput = null)
    {
        var windowSize = (RL.GetRenderWidth(), RL.GetRenderHeight());
        var area = begun || redrawAll || windowSize != size ? null : Current.ChangedArea(Shown, changedTextures);
        LastFrameStill = area is { } changed && (changed.Width <= 0 || changed.Height <= 0);
        if (LastFrameStill)
        {
            SkippedFrames++;
            WaitOutFrame(targetFps);
            (readInput ?? RL.PollInputEvents)();
            return;
        }
        else
        {
            if (begun) ShowDirectly();
            else ShowThroughPicture(area, windowSize);
            foreach (var texture in released) RL.UnloadTexture(texture);
            released.Clear();
            changedTextures.Clear();
            size = windowSize;
            shown = current;
            DrawnFrames++;
            Diagnostics.StartupMarks.FrameShown();
            if (!contentShown && Current.DrawsSomething) MarkContentShown();
        }
        WaitOutFrame(targetFps);
    }

    /// <summary>The first frame that shows more than the plain background is on screen.</summary>
    private void MarkContentShown()
    {
        contentShown = true;
        Diagnostics.StartupMarks.Mark("content");
    }

    /// <summary>Draws the whole frame straight into the window; the kept picture no longer matches it.</summary>
    private void ShowDirectly()
    {
        Show();
        RL.EndDrawing();
        redrawAll = true;
        LastDrawnArea = null;
    }

    /// <summary>Draws the frame into the kept picture, only inside the area given (all of it when null), and shows the picture.</summary>
    private void ShowThroughPicture(ScreenRect? area, (int Width, int Height) windowSize)
    {
        if (picture.Id == 0 || picture.Texture.Width != windowSize.Width || picture.Texture.Height != windowSize.Height)
        {
            if (picture.Id != 0) RL.UnloadRenderTexture(picture);
            picture = RL.LoadRenderTexture(windowSize.Width, windowSize.Height);
            area = null;
        }
        RL.BeginTextureMode(picture);
        RaylibRenderer.ApplyScissor(area);
        RL.ClearBackground(Background);
        var recording = Current;
        for (int i = 0; i < recording.Commands.Count; i++) recording.Replay(i, area);
        RaylibRenderer.ApplyScissor(null);
        RL.EndTextureMode();

        RL.BeginDrawing();
        // Copied as it is: the picture's own alpha must not blend it with what the window held.
        Rlgl.DisableColorBlend();
        RL.DrawTextureRec(picture.Texture, new Rectangle(0, 0, windowSize.Width, -windowSize.Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndDrawing();
        redrawAll = false;
        LastDrawnArea = area;
        if (area is not null) PartlyDrawnFrames++;
    }

    /// <summary>The kept picture of the window as last shown, for checking what partial drawing left in it.</summary>
    internal unsafe ImageData ReadPicture()
    {
        var image = RL.LoadImageFromTexture(picture.Texture);
        try
        {
            RL.ImageFlipVertical(ref image);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var data = new ImageData(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, data.Pixels.Length).CopyTo(data.Pixels);
            return data;
        }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>
    /// Waits until a whole frame's time has passed since the last frame ended. The frames are paced here rather
    /// than by Raylib, whose wait comes inside the call that shows the frame, before the program learns it is on screen.
    /// </summary>
    private void WaitOutFrame(int targetFps)
    {
        var rest = TimeSpan.FromSeconds(1.0 / targetFps) - Stopwatch.GetElapsedTime(lastFrameEnd);
        if (rest > TimeSpan.Zero) Thread.Sleep(rest);
        lastFrameEnd = Stopwatch.GetTimestamp();
    }
}
