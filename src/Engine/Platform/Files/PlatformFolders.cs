using Engine.Diagnostics;
namespace Engine.Platform.Files;

/// <summary>
/// The program's folders, following the desktop's base-directory conventions: data in
/// $XDG_DATA_HOME/&lt;app&gt; (default ~/.local/share/&lt;app&gt;), the cache in $XDG_CACHE_HOME/&lt;app&gt;
/// (default ~/.cache/&lt;app&gt;), settings in $XDG_CONFIG_HOME/&lt;app&gt; (default ~/.config/&lt;app&gt;);
/// the read-only shipped files beside the executable.
/// </summary>
public sealed record PlatformFolders(string DataFolder, string CacheFolder, string ConfigFolder, string ShippedFolder, string InstallFolder)
{
    /// <summary>The name of the folder of shipped files inside the installation folder.</summary>
    public const string ShippedFolderName = "Shipped";

    /// <summary>The folder of shipped files beside the running executable.</summary>
    public static string ShippedBesideExecutable => Path.Combine(AppContext.BaseDirectory, ShippedFolderName);

    /// <summary>The folders of the named program; <paramref name="environment"/> reads variables (the process's own when null).</summary>
    public static PlatformFolders ForApp(string appName, Func<string, string?>? environment = null, string? installFolder = null)
    {
        // The program's own folders may well be links (to a larger disk, say): only the name is checked.
        if (!SafePath.IsPlainName(appName)) throw new UnsafePathException(appName);
        environment ??= Environment.GetEnvironmentVariable;
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Base(string variable, string fallback) =>
            environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);

        var install = Path.GetFullPath(installFolder ?? AppContext.BaseDirectory);
        return new PlatformFolders(
            Path.Combine(Base("XDG_DATA_HOME", ".local/share"), appName),
            Path.Combine(Base("XDG_CACHE_HOME", ".cache"), appName),
            Path.Combine(Base("XDG_CONFIG_HOME", ".config"), appName),
            Path.Combine(install, ShippedFolderName),
            install);
    }

    /// <summary>
    /// Creates a folder that only its owner may enter, or tightens an existing one that others may
    /// enter; false when it stays open to others (the owner is someone else, or the disk refuses).
    /// </summary>
    public static bool MakePrivate(string folder)
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        try
        {
            EnsurePrivate(folder);
            if (OperatingSystem.IsWindows() || File.GetUnixFileMode(folder) == OwnerOnly) return true;
            File.SetUnixFileMode(folder, OwnerOnly);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The caller reports the folder that stays open to others.
            Log.Info($"The folder '{folder}' could not be made private", e);
            return false;
        }
    }

    /// <summary>Creates a folder that only its owner may enter, when it does not exist yet; returns it.</summary>
    public static string EnsurePrivate(string folder)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return folder;
    }
}
