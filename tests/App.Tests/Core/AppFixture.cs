using App.Core;
using App.Net;
using Engine.Hosting;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace App.Tests.Core;

/// <summary>A headless host with in-memory preferences and secrets, and the app's saved state back to fresh.</summary>
public sealed class AppFixture : IDisposable
{
    public AppFixture(IPreferences? preferences = null, string systemLanguage = "English")
    {
        Host = new HeadlessHost(options: new HostOptions { RandomSeed = 1, SystemLanguage = systemLanguage });
        Preferences = preferences ?? new MemoryPreferences();
        Host.Services.Add(Preferences);
        Host.Services.Add<ISecretStore>(Secrets);
        Host.Services.Add(PlatformFolders.ForApp("AppTests", installFolder: AppContext.BaseDirectory));
        AppHost.Current = Host;
        ResetAppState();
    }

    public HeadlessHost Host { get; }

    public IPreferences Preferences { get; }

    public MemorySecretStore Secrets { get; } = new();

    private static void ResetAppState()
    {
        GeneralData.publicID = null;
        GeneralData.hashKeyString = null;
        GeneralData.hub_registration_id = "";
        GeneralData.savedData = new();
        GeneralData.localOnlySavedData = new();
        GeneralData.serverRegistrationData = new();
        GeneralData.debugInfo = new();
        GeneralData.sentScores = [];
        GeneralData.devVersion_NoInternet = false;
        GeneralData.ShowDebugButton = false;
        GeneralData.debugTopicIndex = 0;
        GeneralData.Round = 0;
        GeneralData.progressUnsaved = false;
        GeneralData.IsNudge = false;
        GeneralData.IsFlow = false;
        GeneralData.VersionNumber = 0;
        ServerDataSender.dataSendQueue = [];
        StudentTags.data = null;
        translate.instance = null;
    }

    public void Dispose() => Host.Dispose();
}
