using App.Core.SavedState;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The state object's statics declared in this folder, as a fresh process has them.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        courseDataLoader = null;
        apps = [];
        app = null;
        DateTimeNow = SystemNow();
        quit = false;
        silentQuit = false;
        devVersion_NoInternet = false;
        ShowDebugButton = false;
        forceVideoLoad = false;
        debugTopicIndex = 0;
        Round = 0;
        progressUnsaved = false;
        AvatarSpriteName = "";
        AvatarSprite_global = null;
        sentScores = [];
        dummyDebugPin = new AppSettings().debugPin;
        SilentLogin = false;
        LaunchedFromHub = false;
        resetProgress = false;
        serverQuestionDataVersion = null;
        serverNudgesQuestionDataVersion = null;
        darkText = Engine.Ui.Color.Black;
        lightText = Engine.Ui.Color.White;
        lightThreshold = 0.75f;
        publicID = null;
        hashKeyString = null;
        hubLoginRegistration = null;
        userEnteredPin = "";
        savedData = new GeneralData_SavedData();
        localOnlySavedData = new GeneralData_NotSavedData();
        serverRegistrationData = new ServerRegistrationData();
        debugInfo = new DebugInfo();
    }
}
