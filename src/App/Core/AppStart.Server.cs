using App.Net.Addresses;
using Engine.Hosting;
using Engine.Platform.Device;
using Engine.Platform.Http;
using Engine.Platform.Processes;

namespace App.Core;

public static partial class AppStart
{
    /// <summary>
    /// Gives the host its network access: the server address from the settings file, replaced by
    /// "--ServerURL" on the command line, and the HTTP client with the settings' certificate check.
    /// </summary>
    public static HttpService ConnectServer(EngineHost host, AppSettings settings, CommandLine commandLine)
    {
        APIUrls.SetServerURL(settings.serverURL);
        APIUrls.SetErrorLogURL(settings.errorLogURL);
        if (commandLine.ValueOf("--ServerURL") is { } address) APIUrls.SetServerURL(address);
        var http = new HttpService(host.MainThread, new HttpSettings { AcceptUnknownRevocation = settings.acceptUnknownRevocation });
        host.Services.Add(http);
        host.Services.Add(new Reachability());
        return http;
    }
}
