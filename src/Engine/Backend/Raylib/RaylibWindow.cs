using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backend.Raylib;

/// <summary>
/// A resizable desktop window on Raylib. Escape never closes it: the close button only raises
/// <see cref="CloseRequested"/>, and the program's quit guard decides.
/// </summary>
public sealed class RaylibWindow : IWindowBackend
{
    private bool fullScreen;

    public RaylibWindow(string title, int width = 540, int height = 960, int targetFps = 60)
    {
        RaylibLog.Install();
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(targetFps);
        RL.SetWindowMinSize(270, 480);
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

    public void PollEvents() => CloseRequested = RL.WindowShouldClose();

    public void BeginDraw()
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Color(240, 242, 245, 255));
    }

    public void EndDraw() => RL.EndDrawing();

    public void Dispose()
    {
        if (RL.IsWindowReady()) RL.CloseWindow();
    }
}
