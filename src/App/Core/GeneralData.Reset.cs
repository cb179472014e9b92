
namespace App.Core;

public partial class GeneralData
{
    /// <summary>The state object's statics declared in this folder, as a fresh process has them.</summary>
    internal static void ResetStatics()
    {
        quit = false;
        silentQuit = false;
        devVersion_NoInternet = false;
        ShowDebugButton = false;
        forceVideoLoad = false;
        debugTopicIndex = 0;
        dummyDebugPin = new AppSettings().debugPin;
        SilentLogin = false;
        LaunchedFromHub = false;
        resetProgress = false;
        videoSoakTest = false;
        numberOfTopicsForSoak = 1;
        darkText = Engine.Ui.Color.Black;
        lightText = Engine.Ui.Color.White;
        lightThreshold = 0.75f;
        debugInfo = new DebugInfo();
    }
}
