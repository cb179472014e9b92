using App.Core.Utilities;

namespace App.Net.Addresses;

/// <summary>
/// The training server's addresses: one base address, a setting read each time an address is
/// built, followed by the endpoint's path. Identifiers go on with <see cref="App.Core.Wexa.Url.Combine"/>.
/// </summary>
public static partial class APIUrls
{
    /// <summary>The base used when neither the settings file nor the command line gives one.</summary>
    public const string DefaultServerURL = "https://api.compliance-trainer.example";

    public const string DefaultErrorLogURL = "https://logs.compliance-trainer.example/00000000-0000-0000-0000-000000000000/app.log";

    private static string header = DefaultServerURL;

    /// <summary>The base address, scheme and host without a trailing "/".</summary>
    public static string URL_HEADER => header;

    /// <summary>The error-log service's own address; not built from the base.</summary>
    public static string ErrorLogURL { get; private set; } = DefaultErrorLogURL;

    // Whether the base last asked about names this machine; asked every frame while uploads wait, so it is parsed once per base.
    private static LoopbackAnswer? loopback;

    /// <summary>True when the base address names this machine, as the stand-in server does.</summary>
    public static bool IsLoopbackServer
    {
        get
        {
            var current = header;
            if (loopback is { } known && string.Equals(known.Base, current, StringComparison.Ordinal)) return known.IsLoopback;
            var answer = new LoopbackAnswer(current, Uri.TryCreate(current, UriKind.Absolute, out var uri) && uri.IsLoopback);
            loopback = answer;
            return answer.IsLoopback;
        }
    }

    /// <summary>Makes the address the base when it is allowed; otherwise logs a warning and keeps the current one.</summary>
    public static bool SetServerURL(string? address) => TrySet(address, "server", ref header);

    public static bool SetErrorLogURL(string? address)
    {
        var current = ErrorLogURL;
        if (!TrySet(address, "error log", ref current)) return false;
        ErrorLogURL = current;
        return true;
    }

    /// <summary>
    /// An absolute https address; plain http only to this machine, where nothing travels over a
    /// network. Student data never goes anywhere else unencrypted.
    /// </summary>
    public static bool IsAllowedAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>Puts the addresses back to their defaults.</summary>
    public static void Reset()
    {
        header = DefaultServerURL;
        ErrorLogURL = DefaultErrorLogURL;
        loopback = null;
    }

    private static bool TrySet(string? address, string what, ref string target)
    {
        if (!IsAllowedAddress(address))
        {
            Debug.LogWarning("The " + what + " address " + address + " is not an https address (plain http is only allowed to this machine); keeping " + target);
            return false;
        }
        target = address!.TrimEnd('/');
        return true;
    }

    private sealed record LoopbackAnswer(string Base, bool IsLoopback);
}
