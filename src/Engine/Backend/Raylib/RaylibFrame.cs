using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backend.Raylib;

/// <summary>
/// The drawing of one frame, recorded rather than sent to the window at once, so that a frame that
/// looks exactly like the one before is not drawn again: the window keeps showing it, input is still
/// read, and the program waits for the next frame without drawing. Software rendering draws every
/// pixel of every frame, so a still screen otherwise costs whole cores. Raylib has one window per
/// process, and so there is one recording.
/// </summary>
internal sealed class RaylibFrame
{
    /// <summary>Even a still screen is drawn again now and then, in case the window lost what it showed.</summary>
    private static readonly TimeSpan RedrawAtLeastEvery = TimeSpan.FromSeconds(1);

    public static readonly RaylibFrame Instance = new();

    private readonly Recording[] recordings = [new(), new()];
    private readonly List<Texture2D> released = [];
    private int current;
    private int replayed;
    private bool begun;
    private bool changed = true;
    private long lastShown;
    private long lastFrameEnd;
    private (int Width, int Height) size;

    private Recording Current => recordings[current];
    private Recording Previous => recordings[1 - current];

    /// <summary>How many frames were sent to the window, and how many were left as they were.</summary>
    public long DrawnFrames { get; private set; }

    public long SkippedFrames { get; private set; }

    private static readonly Color Background = new(240, 242, 245, 255);

    /// <summary>Starts recording a frame.</summary>
    public void Begin()
    {
        current = 1 - current;
        Current.Clear();
        replayed = 0;
        begun = false;
    }

    public void Draw(uint texture, ReadOnlySpan<UiVertex> vertices) => Current.Add(new Command(texture, null), vertices);

    public void Scissor(ScreenRect? rect) => Current.Add(new Command(ScissorCommand, rect), []);

    public void World(in WorldPass pass, ReadOnlySpan<WorldVertex> vertices) => Current.AddWorld(pass, vertices);

    /// <summary>A texture that changed or appeared makes the frame new; one let go is unloaded only after the frame is shown.</summary>
    public void TexturesChanged() => changed = true;

    public void Release(Texture2D texture)
    {
        released.Add(texture);
        changed = true;
    }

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
        for (; replayed < recording.Commands.Count; replayed++) recording.Replay(replayed);
    }

    /// <summary>Shows a frame of the background alone.</summary>
    public void ShowBackground()
    {
        Begin();
        Show();
        RL.EndDrawing();
        Diagnostics.StartupMarks.FrameShown();
    }

    /// <summary>Shows the frame when it differs from the last one shown; otherwise reads input and waits out the frame.</summary>
    public void End(int targetFps)
    {
        var now = Stopwatch.GetTimestamp();
        var windowSize = (RL.GetRenderWidth(), RL.GetRenderHeight());
        bool redraw = begun || changed || windowSize != size || !Current.SameAs(Previous) || Stopwatch.GetElapsedTime(lastShown, now) >= RedrawAtLeastEvery;
        if (redraw)
        {
            Show();
            RL.EndDrawing();
            foreach (var texture in released) RL.UnloadTexture(texture);
            released.Clear();
            changed = false;
            size = windowSize;
            lastShown = now;
            DrawnFrames++;
            Diagnostics.StartupMarks.FrameShown();
        }
        else
        {
            SkippedFrames++;
            RL.PollInputEvents();
        }
        WaitOutFrame(targetFps);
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

    private const uint ScissorCommand = uint.MaxValue, WorldCommand = uint.MaxValue - 1;

    /// <summary>A draw, a clip (its rectangle) or a view of the world (its pass; its vertices in the world list).</summary>
    private readonly record struct Command(uint Texture, ScreenRect? Scissor, int Start = 0, int Count = 0, int Pass = -1);

    /// <summary>The commands of one frame and the vertices they draw, kept for comparing with the next frame.</summary>
    private sealed class Recording
    {
        private UiVertex[] vertices = new UiVertex[16384];
        private int vertexCount;
        private WorldVertex[] worldVertices = new WorldVertex[1024];
        private int worldVertexCount;
        private readonly List<WorldPass> passes = [];
        private ScreenRect? replayedScissor;

        public List<Command> Commands { get; } = [];

        public void Clear()
        {
            Commands.Clear();
            vertexCount = 0;
            worldVertexCount = 0;
            passes.Clear();
            replayedScissor = null;
        }

        public void AddWorld(in WorldPass pass, ReadOnlySpan<WorldVertex> drawn)
        {
            if (worldVertexCount + drawn.Length > worldVertices.Length) Array.Resize(ref worldVertices, Math.Max(worldVertexCount + drawn.Length, worldVertices.Length * 2));
            drawn.CopyTo(worldVertices.AsSpan(worldVertexCount));
            Commands.Add(new Command(WorldCommand, null, worldVertexCount, drawn.Length, passes.Count));
            passes.Add(pass);
            worldVertexCount += drawn.Length;
        }

        public void Add(Command command, ReadOnlySpan<UiVertex> drawn)
        {
            if (vertexCount + drawn.Length > vertices.Length) Array.Resize(ref vertices, Math.Max(vertexCount + drawn.Length, vertices.Length * 2));
            drawn.CopyTo(vertices.AsSpan(vertexCount));
            Commands.Add(command with { Start = vertexCount, Count = drawn.Length });
            vertexCount += drawn.Length;
        }

        public bool SameAs(Recording other) =>
            vertexCount == other.vertexCount
            && CollectionsMarshal.AsSpan(Commands).SequenceEqual(CollectionsMarshal.AsSpan(other.Commands))
            && MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)).SequenceEqual(MemoryMarshal.AsBytes(other.vertices.AsSpan(0, vertexCount)))
            && worldVertexCount == other.worldVertexCount
            && CollectionsMarshal.AsSpan(passes).SequenceEqual(CollectionsMarshal.AsSpan(other.passes))
            && MemoryMarshal.AsBytes(worldVertices.AsSpan(0, worldVertexCount)).SequenceEqual(MemoryMarshal.AsBytes(other.worldVertices.AsSpan(0, worldVertexCount)));

        public void Replay(int index)
        {
            var command = Commands[index];
            if (command.Texture == ScissorCommand)
            {
                replayedScissor = command.Scissor;
                RaylibRenderer.ApplyScissor(command.Scissor);
            }
            else if (command.Texture == WorldCommand) RaylibWorld.Draw(passes[command.Pass], worldVertices.AsSpan(command.Start, command.Count), replayedScissor);
            else RaylibRenderer.DrawTriangles(command.Texture, vertices.AsSpan(command.Start, command.Count));
        }
    }
}
