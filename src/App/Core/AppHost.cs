using Engine.Hosting;
using Engine.Platform.Device;
using Engine.Platform.Files;
using Engine.Platform.Http;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Timing;

namespace App.Core;

/// <summary>
/// The host the app runs on. The app's own statics (its state object, its singletons, its
/// random choices) reach the platform through it; the desktop entry and each test set it.
/// </summary>
public static class AppHost
{
    private static EngineHost? current;

    public static EngineHost Current
    {
        get => current ?? throw new InvalidOperationException("The app has no host yet.");
        set => current = value;
    }

    public static bool HasHost => current is not null;

    /// <summary>The session of the student on this host's course; a host gets its first one when first asked.</summary>
    public static Session.StudentSession Session => Current.Services.Find<Session.StudentSession>() ?? App.Core.Session.StudentSession.Open(Current);

    public static SeededRandom Random => Current.Random;

    public static FrameTime Time => Current.Time;

    /// <summary>The device's preferences store, registered on the host by whoever made it.</summary>
    public static IPreferences Preferences => Current.Services.Get<IPreferences>();

    /// <summary>The app's data, cache, config and shipped folders.</summary>
    public static PlatformFolders Folders => Current.Services.Get<PlatformFolders>();

    /// <summary>The platform's protected credential storage.</summary>
    public static ISecretStore Secrets => Current.Services.Get<ISecretStore>();

    /// <summary>The HTTP client, when the host has network access; tests without a server have none.</summary>
    public static HttpService? FindHttp() => current?.Services.Find<HttpService>();

    public static HttpService Http => Current.Services.Get<HttpService>();

    /// <summary>Whether the machine has a network; registered with the HTTP client.</summary>
    public static Reachability? Reachability => current?.Services.Find<Reachability>();
}
