using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Net;
using App.Quiz;
using Engine.Hosting;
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
        GeneralData.courseDataLoader = null;
        Game.data = new Game.Data();
        ComplianceGame.topicID = 0;
        ServerDataSender.dataSendQueue = [];
        StudentTags.data = null;
        translate.instance = null;
        translate.errorOops = "Error Oops...";
        translate.errorPleaseMakeSure = "Error Please make sure...";
    }

    /// <summary>Makes a course of the kind and internal version number current.</summary>
    public static void UseCourse(APPTYPE appType, int version = 0) =>
        GeneralData.courseDataLoader = new CourseDataLoader { courseData = new() { appType = appType, CourseMnemonic = "course", internalVersionNumber = version } };

    public void Dispose() => Host.Dispose();
}
