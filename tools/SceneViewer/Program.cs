using App.Composition;
using App.Core;
using Engine.Audio;
using Engine.Backend.Raylib;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform.Files;
using Engine.Platform.Processes;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Timing;
using Engine.Ui;
using Engine.Ui.Events;

namespace SceneViewer;

/// <summary>
/// Opens a registered scene in a window for looking at it, or writes a PNG of one frame and exits:
/// <c>--list</c>, <c>--scene NAME</c>, <c>--screenshot FILE</c>, <c>--frames N</c>, <c>--size WxH</c>, <c>--ServerURL URL</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ViewerOptions options;
        try { options = ViewerOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(ViewerOptions.Usage);
            return 2;
        }

        var catalog = ViewerScenes.Catalog();
        if (options.List)
        {
            foreach (var name in catalog.Names) Console.WriteLine(name);
            return 0;
        }
        if (!catalog.Contains(options.Scene))
        {
            Console.Error.WriteLine($"No scene '{options.Scene}'; --list shows the registered ones.");
            return 2;
        }

        Log.AddObserver(entry => Console.Error.WriteLine($"{entry.Kind}: {entry.Message} {entry.Exception}"));
        // A screenshot is taken on a fixed clock so that it shows the same frame every time.
        var clock = new FakeClock();
        IClock frameClock = options.Screenshot is null ? new SystemClock() : clock;
        var window = new RaylibWindow($"Scene viewer: {options.Scene}", options.Width, options.Height);
        using var host = new EngineHost(frameClock, window, catalog, new HostOptions { AppName = "SceneViewer", RandomSeed = 1, SystemLanguage = options.Language });
        var renderer = new RaylibRenderer();
        UiSystem.Install(host, renderer);
        EventSystem.Install(host, InputSystem.Install(host, new RaylibInput()));
        using var sound = SoundSystem.Install(host, new RaylibAudio());
        // The app's screens keep nothing between looks: their storage lives in memory.
        var scratch = Directory.CreateTempSubdirectory("scene-viewer-").FullName;
        AppStart.Configure(host, new MemoryPreferences(), new MemorySecretStore(),
            new PlatformFolders(scratch, scratch, scratch, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));
        // The viewer is a developer's tool: it shows the developer panels too.
        host.Services.Add(new DeveloperBuild(true));
        // The screens are looked at on the content shipped with the app, without a server; with one, the
        // screens that fetch files (the library's documents) fetch them from it.
        using var http = options.ServerUrl is { } server ? AppStart.ConnectServer(host, new AppSettings(), new CommandLine(["viewer", "--ServerURL", server])) : null;
        AppStart.GoOffline();
        ScreenCapture? capture = null;
        if (options.Screenshot is not null)
        {
            capture = new ScreenCapture(renderer, options.Frames, options.Screenshot, quitAfter: true);
            host.AddSystem(capture);
        }

        host.Start(options.Scene);
        while (host.IsRunning)
        {
            clock.Advance(1.0 / 60);
            host.RunFrame();
        }
        Directory.Delete(scratch, recursive: true);
        if (capture is not null && capture.Pixels is null) return 1;
        if (capture is not null) Console.WriteLine($"Wrote {options.Screenshot}");
        return 0;
    }
}
