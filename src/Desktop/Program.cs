using System.Reflection;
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
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var folders = PlatformFolders.ForApp(AppIdentity.AppName);
        // First of all, so that the methods the last start compiled are compiled on other cores from now on.
        var compileProfile = StartupCompileProfile.Begin(folders.CacheFolder);
        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var dataFolder = PlatformFolders.EnsurePrivate(folders.DataFolder);
        using var logFile = new LogFile(Path.Combine(dataFolder, "log.txt"));
        Log.Info($"{AppIdentity.AppName} {version} starting");
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error("Unhandled exception: " + e.ExceptionObject);

        // What the first screen needs and the window does not is made on other threads while the window opens.
        _ = Task.Run(FontLibrary.System.Preload);
        StartWarmUp.Begin();

        var host = new WindowHost(AppScenes.Catalog(), new HostOptions { AppName = AppIdentity.AppName, Version = version }, "Compliance Trainer",
            placementFile: Path.Combine(dataFolder, "window.txt"));
        // Opened on other threads once the window shows: loading the SQLite and sound libraries, the sound library's
        // search for a device (ALSA tries its cards) and the keyring probe (a program of its own) slow the window's
        // opening when they run beside it, and nothing needs them before the window is there.
        var preferencesOpened = Task.Run(() => new SqlitePreferences(SqlitePreferences.FileIn(dataFolder)));
        var secretsOpened = Task.Run(() => DesktopSecrets.Open(AppIdentity.AppName, folders.ConfigFolder));
        var audioOpened = Task.Run(() => new RaylibAudio());
        host.AddSystem(compileProfile);
        // The interface before the event system, so that the focus ring is drawn over the screens.
        UiSystem.Install(host, new RaylibRenderer());
        using var input = new RaylibInput();
        EventSystem.Install(host, InputSystem.Install(host, input));
        using var sound = SoundSystem.Install(host, audioOpened.GetAwaiter().GetResult());
        using var preferences = preferencesOpened.GetAwaiter().GetResult();
        AppStart.Configure(host, preferences, new OpeningSecretStore(secretsOpened), folders);
        host.Services.Add(new DeveloperBuild(IsDeveloperBuild()));
        using var http = AppStart.ConnectServer(host, AppSettings.Load(folders), CommandLine.OfThisProcess());
        return host.Run(AppScenes.Root);
    }

    private static bool IsDeveloperBuild() =>
        typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Any(a => a.Key == "DeveloperBuild" && a.Value == "true");
}
