using System.Reflection;
using App.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var dataFolder = Path.Combine(Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share"), AppScenes.AppName);
        using var logFile = new LogFile(Path.Combine(dataFolder, "log.txt"));
        Log.Info($"{AppScenes.AppName} {version} starting");

        var options = new HostOptions { AppName = AppScenes.AppName, Version = version };
        var host = new WindowHost(AppScenes.Catalog(), options, "Compliance Trainer");
        var folders = PlatformFolders.ForApp(AppScenes.AppName);
        using var preferences = new SqlitePreferences(SqlitePreferences.FileIn(PlatformFolders.EnsurePrivate(folders.DataFolder)));
        host.Services.Add<IPreferences>(preferences);
        host.Services.Add(DesktopSecrets.Open(AppScenes.AppName, folders.ConfigFolder));
        AppHost.Current = host;
        return host.Run(AppScenes.Root);
    }
}
