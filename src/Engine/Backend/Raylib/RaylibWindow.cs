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
    private readonly X11ScreenSaver screenSaver = new();

    public RaylibWindow(string title, int width = 540, int height = 960, int targetFps = 60)
    {
        RaylibLog.Install();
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
        if (KeepScreenAwake) screenSaver.Postpone();
    }

    public void BeginDraw() => RaylibFrame.Instance.Begin();

    public void EndDraw() => RaylibFrame.Instance.End(targetFps);

    public void Dispose()
    {
        screenSaver.Dispose();
        if (RL.IsWindowReady()) RL.CloseWindow();
    }
}
