using App.Core;
using Engine.Hosting;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace App.Composition;

/// <summary>Hands a host to the app: the services its statics reach through <see cref="AppHost"/>, and the state object's load hook.</summary>
public static partial class AppStart
{
    public static void Configure(EngineHost host, IPreferences preferences, ISecretStore secrets, PlatformFolders folders)
    {
        host.Services.Add(preferences);
        if (preferences is SqlitePreferences store) host.Services.Add(store.Report);
        host.Services.Add(secrets);
        host.Services.Add(folders);
        host.AddSystem(new App.Net.Queue.UploadQueueSaver());
        host.AddLoadHook(GeneralData.RunOnStart);
        AppHost.Current = host;
    }
}
