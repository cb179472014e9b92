using App.Composition;
using App.Downloads.Updater;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// The update screen over the app's root scene, posed in its states: the check under way with the
/// status line and a download half done ("UpdateChecking"), with the debug text shown
/// ("UpdateCheckingDebug"), the need-update panel ("UpdateNeeded") and the error panel ("UpdateError").
/// The check itself never begins here, so the screen holds its pose.
/// </summary>
public static class UpdateScreenScenes
{
    private static readonly string[] DebugLines =
    [
        "Download server version file https://files.example/hub_app/buildVersion.txt", "CompareVersions 1.2.0,1.3.0",
        "Downloading server file md5 list https://files.example/hub_app/fileList.txt", "Looking through 214 files for updates.",
    ];

    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("UpdateChecking", scene => OnUpdateScreen(scene, Checking));
        catalog.Register("UpdateCheckingDebug", scene => OnUpdateScreen(scene, updater =>
        {
            Checking(updater);
            foreach (var line in DebugLines) updater.AddMessage(line);
            updater.showDebugText = true;
            updater.debugScrollRect!.Object.SetActive(true);
        }));
        catalog.Register("UpdateNeeded", scene => OnUpdateScreen(scene, updater =>
        {
            updater.SetUserMessage("Ready to update...");
            updater.needUpdatePanel!.SetActive(true);
        }));
        catalog.Register("UpdateError", scene => OnUpdateScreen(scene, updater =>
        {
            updater.SetUserMessage("Fatal error during update...");
            updater.downloadErrorPanel!.GetComponent<HUB_DownloadError>()!.SetErrorMessageText("Error attempting to download file patcher/patcher.dll. Failed after 10 attempts");
            updater.downloadErrorPanel.SetActive(true);
        }));
    }

    private static void Checking(UpdateOperator updater)
    {
        updater.SetUserMessage("Downloading fileList.txt.gz");
        updater.Object.AddComponent<HeldProgress>(h => (h.bar, h.value) = (updater.loadingBarImage, 0.45f));
    }

    private static void OnUpdateScreen(Scene scene, Action<UpdateOperator> pose)
    {
        AppScenes.BuildRoot(scene);
        var canvas = scene.FindRoot("Canvas")!;
        var updater = UpdateScreen.Build(canvas, new SceneObject("Next", canvas, active: false));
        UpdateOperator.calledInitializedData = true;
        new SceneObject("UpdatePose", scene).AddComponent<RunAtFirstFrame>(r => r.action = () =>
        {
            updater.Object.SetActive(true);
            pose(updater);
        });
    }
}

/// <summary>Holds a download bar at one value, after the screen has set it from a transfer in this frame.</summary>
public sealed class HeldProgress : Component
{
    public Engine.Ui.Image? bar;
    public float value;

    protected override void OnLateUpdate()
    {
        if (bar is not null) bar.FillAmount = value;
    }
}
