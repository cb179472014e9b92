using App.Composition;
using App.Tests.Core;
using Engine.Backend;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Tests;

/// <summary>
/// The whole app on a headless host, as a student meets it: the real root scene, the interface
/// drawn to a recording renderer, a scripted keyboard and mouse, and in-memory storage.
/// </summary>
public sealed class AppRun : IDisposable
{
    private readonly DirectoryInfo folder;
    private readonly bool ownFolder;

    /// <param name="preferences">The device's store, to start again on what an earlier run saved.</param>
    /// <param name="device">The device's stores and data folder, to start again on what an earlier run left; the caller then owns the folder.</param>
    public AppRun(string systemLanguage = "English", MemoryPreferences? preferences = null, DeviceStores? device = null)
    {
        ownFolder = device is null;
        folder = device is null ? Directory.CreateTempSubdirectory("app-run-") : new DirectoryInfo(device.Folder);
        Preferences = preferences ?? device?.Preferences ?? new MemoryPreferences();
        Secrets = device?.Secrets ?? new MemorySecretStore();
        AppState.Reset();
        Host = new HeadlessHost(AppScenes.Catalog(), new HostOptions { RandomSeed = 1, SystemLanguage = systemLanguage }, window: new HeadlessWindow(540, 960));
        UiSystem.Install(Host, new RecordingRenderer());
        Events = EventSystem.Install(Host, InputSystem.Install(Host, Input));
        TestServices.Configure(Host, Preferences, Secrets, folder.FullName);
    }

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; } = new();

    public EventSystem Events { get; }

    public MemoryPreferences Preferences { get; }

    public MemorySecretStore Secrets { get; }

    public Scene Scene { get; private set; } = null!;

    /// <summary>Loads the root scene and runs its first frame; <paramref name="beforeFirstFrame"/> runs once the scene is created.</summary>
    public AppRun Start(Action? beforeFirstFrame = null)
    {
        Scene = Host.Start(AppScenes.Root)!;
        beforeFirstFrame?.Invoke();
        Host.Step();
        return this;
    }

    /// <summary>The object at a path of names from a root object of the scene.</summary>
    public SceneObject Find(string path)
    {
        var slash = path.IndexOf('/');
        var root = Scene.FindRoot(slash < 0 ? path : path[..slash]) ?? throw new InvalidOperationException($"No root object '{path}'.");
        return slash < 0 ? root : root.Find(path[(slash + 1)..]) ?? throw new InvalidOperationException($"Nothing at '{path}'.");
    }

    /// <summary>Taps a key: one frame with it down, one with it up again.</summary>
    public void Press(Key key)
    {
        Input.Tap(key);
        Host.Step(2);
    }

    /// <summary>Clicks the control at the path as the pointer would, then runs a frame.</summary>
    public void Click(string path)
    {
        Assert.True(Events.Click(Find(path)), $"Nothing to click at '{path}'.");
        Host.Step();
    }

    /// <summary>
    /// Moves the mouse to the middle of the object at the path and clicks there through the ray cast,
    /// so whatever covers it takes the click, then runs a frame.
    /// </summary>
    public void PointAt(string path)
    {
        var p = ScreenMiddle(Find(path));
        Input.Click(p.X, p.Y);
        Host.Step(2);
    }

    /// <summary>Clicks at a screen point (window pixels from the top-left) and runs two frames.</summary>
    public void ClickAt(float x, float y)
    {
        Input.Click(x, y);
        Host.Step(2);
    }

    /// <summary>The middle of an object's rectangle in window pixels.</summary>
    public static System.Numerics.Vector2 ScreenMiddle(SceneObject o)
    {
        var corners = o.Transform.GetWorldCorners();
        return Canvas.Of(o)!.WorldToScreenPoint((corners[0] + corners[2]) / 2);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (!ownFolder) return;
        // A download the host let go of may still be writing its last file into the folder for a moment.
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                folder.Delete(recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }
}
