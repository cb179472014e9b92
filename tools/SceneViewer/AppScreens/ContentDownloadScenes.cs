using App.Core;
using App.Core.Translation;
using App.Downloads.Manager;
using App.Ui.ServerStatus;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// The content download over the app's root scene: the cover with the server panel's progress
/// half way through the branding pictures, or with the dialog of a picture the server did not have.
/// The figures are set here, so nothing is fetched.
/// </summary>
public static class ContentDownloadScenes
{
    public static void Register(SceneCatalog catalog)
    {
        foreach (var failed in new[] { false, true })
            catalog.Register(failed ? "ContentDownloadError" : "ContentDownload", scene => SharedDialogScenes.WithRoot(scene, dialogs => () =>
            {
                GeneralData.LoggedIn = true;
                // The manager closes itself with an empty queue, taking the progress with it; here the figures stand in for its queue.
                DownloadManager.instance!.Object.SetActive(false);
                var canvas = dialogs.Parent!;
                canvas.Find("ContentDownload")!.SetActive(true);
                var panel = canvas.Find("ServerPanel")!.GetComponent<ServerPanel>()!;
                panel.Message(translate.ConvertString("Updating Data"), true);
                panel.progress!.SetActive(true);
                panel.progressBar!.FillAmount = 0.62f;
                panel.progressText!.Text = "2286 / 3829";
                if (failed)
                    DownloadManager.instance.ShowError(translate.errorOops + "\n" + translate.ConvertString("Data not found") + "\nHTTP/1.1 404 Not Found");
            }));
    }
}
