using Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backend.Raylib;

/// <summary>
/// A resizable desktop window on Raylib. Escape never closes it: the close button only raises
/// <see cref="CloseRequested"/>, and the program's quit guard decides.
/// </summary>
public sealed class RaylibWindow : IWindowBackend
{
    private readonly int targetFps;
    private bool fullScreen;
    private bool wasInView = true;
    private readonly X11ScreenSaver screenSaver = new();
    private readonly X11Wake wake;

    public RaylibWindow(string title, int width = 540, int height = 960, int targetFps = 60)
    {
        RaylibLog.Install();
        SoftwareRasterThreads.KeepOnDrawingThread();
        // No multisampling: measured under software rendering it costs more than twice the processor
        // time of every drawn frame, while the interface's edges and text are smoothed by their textures.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        RL.SetExitKey(KeyboardKey.Null);
        // Raylib does not pace the frames: the frame recording does, once each frame is shown.
        RL.SetTargetFPS(0);
        this.targetFps = targetFps;
        RL.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        wake = new X11Wake();
        Diagnostics.StartupMarks.Mark("window");
        // The window shows the program's background at once, while the program builds its first screen.
        RaylibFrame.Instance.ShowBackground();
    }

    public int Width => RL.GetRenderWidth();
    public int Height => RL.GetRenderHeight();
    public bool IsFocused => RL.IsWindowFocused();
    public bool IsMinimized => RL.IsWindowMinimized();
    public bool CloseRequested { get; private set; }
    public string GraphicsDeviceName => RaylibLog.GraphicsRenderer;

    public bool IsFullScreen
    {
        get => fullScreen;
        set
        {
            if (value == fullScreen) return;
            fullScreen = value;
            RL.ToggleBorderlessWindowed();
        }
    }

    /// <summary>The window's place on the screen and its size, or null while it is minimised or fills the screen.</summary>
    public WindowPlacement? Placement =>
        IsMinimized || fullScreen ? null : new WindowPlacement((int)RL.GetWindowPosition().X, (int)RL.GetWindowPosition().Y, RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <summary>Gives the window a saved size, and its saved place when that still lies on a monitor.</summary>
    public void Place(WindowPlacement placement)
    {
        RL.SetWindowSize(placement.Width, placement.Height);
        for (int m = 0; m < RL.GetMonitorCount(); m++)
        {
            var origin = RL.GetMonitorPosition(m);
            int left = (int)origin.X, top = (int)origin.Y;
            if (placement.X >= left && placement.Y >= top && placement.X < left + RL.GetMonitorWidth(m) - 64 && placement.Y < top + RL.GetMonitorHeight(m) - 64)
            {
                RL.SetWindowPosition(placement.X, placement.Y);
                return;
            }
        }
    }

    public bool KeepScreenAwake { get; set; }

    public void PollEvents()
    {
        CloseRequested = RL.WindowShouldClose();
        // Back from behind other windows or from an icon, the window may have lost what it showed.
        bool inView = RL.IsWindowFocused() && !RL.IsWindowMinimized();
        if (inView && !wasInView) RaylibFrame.Instance.RedrawAll();
        wasInView = inView;
        if (KeepScreenAwake) screenSaver.Postpone();
    }

    public void BeginDraw() => RaylibFrame.Instance.Begin();

    /// <summary>
    /// How long a still window waits for an event before it runs a frame anyway: whatever the program
    /// changes by the clock alone (a countdown that starts, a caret's blink) starts at most this late.
    /// </summary>
    private static readonly TimeSpan StillWait = TimeSpan.FromMilliseconds(100);

    private Func<bool>? workWaiting;

    /// <summary>Makes a still window wait for input, for work posted to the queue, or for <see cref="StillWait"/>, instead of running every frame.</summary>
    public void WaitWhileStill(Threading.MainThreadQueue mainThread)
    {
        if (!wake.CanWait) return;
        workWaiting = () => mainThread.Count > 0;
        mainThread.Posted = wake.Wake;
    }

    public void EndDraw() => RaylibFrame.Instance.End(targetFps, workWaiting is { } work && !KeepScreenAwake ? () => wake.Read(StillWait, work, RL.PollInputEvents, ReadWaiting) : null);

    private static void ReadWaiting()
    {
        RL.EnableEventWaiting();
        RL.PollInputEvents();
        RL.DisableEventWaiting();
    }

    public void Dispose()
    {
        wake.Dispose();
        screenSaver.Dispose();
        if (RL.IsWindowReady()) RL.CloseWindow();
    }
}
