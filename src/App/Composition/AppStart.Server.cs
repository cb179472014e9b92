using App.Core;
using App.Net.Addresses;
using Engine.Hosting;
using Engine.Platform.Device;
using Engine.Platform.Http;
using Engine.Platform.Processes;

namespace App.Composition;

public static partial class AppStart
{
    /// <summary>The command-line switch that starts the app without the server, on the content shipped with it.</summary>
    public const string OfflineSwitch = "--offline";

    /// <summary>The app starts on the shipped content with nothing sent: no sign-in, no uploads.</summary>
    public static void GoOffline()
    {
        GeneralData.devVersion_NoInternet = true;
        APIHelpers.devVersion_NoInternet = true;
    }

    /// <summary>
    /// Gives the host its network access: the server address from the settings file, replaced by
    /// "--ServerURL" on the command line, and the HTTP client with the settings' certificate check.
    /// </summary>
    public static HttpService ConnectServer(EngineHost host, AppSettings settings, CommandLine commandLine)
    {
        host.Services.Add(commandLine);
        if (commandLine.Has(OfflineSwitch)) GoOffline();
        APIUrls.SetServerURL(settings.serverURL);
        APIUrls.SetErrorLogURL(settings.errorLogURL);
        if (commandLine.ValueOf("--ServerURL") is { } address) APIUrls.SetServerURL(address);
        var http = new HttpService(host.MainThread, new HttpSettings { AcceptUnknownRevocation = settings.acceptUnknownRevocation });
        host.Services.Add(http);
        host.Services.Add(new Reachability());
        return http;
    }
}
