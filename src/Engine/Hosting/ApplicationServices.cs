using System.Globalization;
using Engine.Backend;
using Engine.Diagnostics;
using Engine.Platform.Processes;

namespace Engine.Hosting;

/// <summary>What the running program can ask of its platform: quitting, the screen, its version and language.</summary>
public sealed class ApplicationServices
{
    private readonly EngineHost host;
    private readonly IWindowBackend window;
    private readonly List<Func<bool>> quitGuards = [];

    internal ApplicationServices(EngineHost host, IWindowBackend window, HostOptions options)
    {
        this.host = host;
        this.window = window;
        Name = options.AppName;
        Version = options.Version;
        SystemLanguage = options.SystemLanguage ?? LanguageOf(CultureInfo.CurrentUICulture);
        TargetFrameRate = options.TargetFrameRate;
    }

    /// <summary>The frames a second the window is drawn at.</summary>
    public int TargetFrameRate { get; }

    /// <summary>Off: while its window has no focus the program dozes (see <see cref="EngineHost.Dozing"/>). On from the start.</summary>
    public bool RunInBackground { get; set; } = true;

    public string Name { get; }

    public string Version { get; }

    public string PlatformName => OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Desktop";

    /// <summary>The system's language as its English name: "English", "French", …</summary>
    public string SystemLanguage { get; }

    public int ScreenWidth => window.Width;

    public int ScreenHeight => window.Height;

    public float Aspect => window.Height == 0 ? 1 : window.Width / (float)window.Height;

    public bool IsFullScreen
    {
        get => window.IsFullScreen;
        set => window.IsFullScreen = value;
    }

    /// <summary>While set the screen stays on without input, as while a video plays.</summary>
    public bool KeepScreenAwake
    {
        get => window.KeepScreenAwake;
        set => window.KeepScreenAwake = value;
    }

    public string GraphicsDeviceName => window.GraphicsDeviceName;

    /// <summary>Addresses handed to the system's handler; tests read them instead of opening a browser.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Set to false in tests so that no browser starts.</summary>
    public bool LaunchUrls { get; set; } = true;

    /// <summary>
    /// Adds a check that runs on every quit request (the window's close button included);
    /// the program quits only when every check agrees.
    /// </summary>
    public void AddQuitGuard(Func<bool> wantsToQuit) => quitGuards.Add(wantsToQuit);

    public void RemoveQuitGuard(Func<bool> wantsToQuit) => quitGuards.Remove(wantsToQuit);

    /// <summary>
    /// Asks to quit; true when the guards agreed and the program will end after this frame.
    /// Tools that must end whatever the program wants (a screenshot run) pass <paramref name="overrideGuards"/>.
    /// </summary>
    public bool Quit(bool overrideGuards = false)
    {
        if (overrideGuards)
        {
            host.QuitAtEndOfFrame();
            return true;
        }
        foreach (var guard in quitGuards.ToArray())
        {
            bool allowed;
            try { allowed = guard(); }
            catch (Exception e)
            {
                Log.Exception(e);
                allowed = true; // a broken guard must not trap the person in the program
            }
            if (!allowed) return false;
        }
        host.QuitAtEndOfFrame();
        return true;
    }

    /// <summary>Opens an http or https address with the system's handler. Other schemes are refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        OpenedUrls.Add(uri.AbsoluteUri);
        if (!LaunchUrls) return true;
        try
        {
            // Started with the address as its one argument, never through a shell.
            using var process = ProcessRunner.Start("xdg-open", [uri.AbsoluteUri]);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}", e);
            return false;
        }
    }

    public static string LanguageOf(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return "English";
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        if (neutral.Equals(CultureInfo.InvariantCulture)) neutral = culture;
        var name = neutral.EnglishName;
        int bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }
}
