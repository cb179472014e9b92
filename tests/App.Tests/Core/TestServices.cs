using App.Composition;
using Engine.Hosting;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace App.Tests.Core;

/// <summary>Hands a test host to the app with storage that lives in memory and a data folder of its own.</summary>
public static class TestServices
{
    public static void Configure(EngineHost host, IPreferences preferences, ISecretStore secrets, string dataFolder) =>
        AppStart.Configure(host, preferences, secrets, new PlatformFolders(dataFolder, dataFolder, dataFolder, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));

    /// <summary>A data folder that no test shares; it is never written unless a test asks for files.</summary>
    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "app-tests-" + Guid.NewGuid().ToString("N"));
}
