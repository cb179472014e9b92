using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Students;
using App.Core.Translation;
using App.Net;
using App.Quiz.Sequencer;

namespace App.Tests.Core;

/// <summary>Resets the process-wide state of the app (its statics) around a test.</summary>
public sealed class AppState : IDisposable
{
    public AppState() => Reset();

    /// <summary>Makes a course of the given kind current without a scene.</summary>
    public static void UseCourse(APPTYPE appType, string mnemonic = "course", int version = 0) =>
        GeneralData.courseDataLoader = new CourseDataLoader { courseData = new() { appType = appType, CourseMnemonic = mnemonic, internalVersionNumber = version } };

    public void Dispose() => Reset();

    public static void Reset()
    {
        Game.data = new Game.Data();
        Game.ShippedFolder = Engine.Platform.Files.PlatformFolders.ShippedBesideExecutable;
        CryptoString.Settings = CryptoString.BuildDefaults();
        GeneralData.Instance = null;
        GeneralData.quit = false;
        GeneralData.silentQuit = false;
        GeneralData.resetProgress = false;
        GeneralData.courseDataLoader = null;
        GeneralData.apps = [];
        GeneralData.app = null;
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
        GeneralData.AvatarSprite_global = null;
        App.Ui.Sounds.ButtonAudio.instance = null;
        ComplianceGame.topicID = 0;
        ServerDataSender.dataSendQueue = [];
        APIHelpers.Reset();
        APIUrls.Reset();
        StudentTags.data = null;
        translate.instance = null;
        translate.errorOops = "Error Oops...";
        translate.errorPleaseMakeSure = "Error Please make sure...";
    }
}
