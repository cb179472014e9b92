using System.Runtime.InteropServices;
using Engine.Backend.Raylib;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>Runs a program in a Raylib window on the system clock until a permitted quit.</summary>
public sealed class WindowHost : EngineHost
{
    private readonly string? placementFile;

    /// <param name="placementFile">Where the window's place and size are kept between starts; none when null.</param>
    public WindowHost(SceneCatalog catalog, HostOptions options, string title, string? placementFile = null, int width = 540, int height = 960)
        : base(new SystemClock(), new RaylibWindow(title, width, height, options.TargetFrameRate), catalog, options)
    {
        this.placementFile = placementFile;
        RaylibWindow.WaitWhileStill(MainThread);
        if (placementFile is not null && WindowPlacement.Load(placementFile) is { } placement) RaylibWindow.Place(placement);
    }

    /// <summary>The pause after each frame while dozing: a few frames a second still notice the focus, a close request and finished requests.</summary>
    private static readonly TimeSpan DozingFrameGap = TimeSpan.FromMilliseconds(250);

    private RaylibWindow RaylibWindow => (RaylibWindow)Window;

    /// <summary>Runs frames until the program quits; returns the process exit code.</summary>
    public int Run(string firstScene)
    {
        // A plain kill (as a desktop session sends at log-out) ends the program the way a permitted quit does, with everything saved.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        Start(firstScene);
        while (IsRunning)
        {
            RunFrame();
            if (Dozing) Thread.Sleep(DozingFrameGap);
        }
        if (placementFile is not null) RaylibWindow.Placement?.Save(placementFile);
        Dispose();
        return 0;
    }

    private void QuitOnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        MainThread.Post(() => Application.Quit(overrideGuards: true));
    }
}
