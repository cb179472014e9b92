using Engine.Backend.Raylib;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>Runs a program in a Raylib window on the system clock until a permitted quit.</summary>
public sealed class WindowHost : EngineHost
{
    public WindowHost(SceneCatalog catalog, HostOptions options, string title, int width = 540, int height = 960)
        : base(new SystemClock(), new RaylibWindow(title, width, height), catalog, options) { }

    /// <summary>Runs frames until the program quits; returns the process exit code.</summary>
    public int Run(string firstScene)
    {
        Start(firstScene);
        while (IsRunning) RunFrame();
        Dispose();
        return 0;
    }
}
