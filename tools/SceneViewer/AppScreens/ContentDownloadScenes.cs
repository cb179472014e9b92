using App.Composition;
using App.Core;
using App.Core.Translation;
using App.Downloads.Manager;
using App.Ui.ServerStatus;
using Engine.Platform.Processes;
using Engine.Scenes;
using StandInServer;

namespace SceneViewer.AppScreens;

/// <summary>
/// The content download over the app's root scene: the cover with the server panel's progress
/// half way through the branding pictures, or with the dialog of a picture the server did not have
/// (the figures are set here, so nothing is fetched); and the course start of a signed-in student
/// against the stand-in started in this process, which downloads the demo course and its logos for
/// real ("ContentDownloadLive"; "ContentDownloadLive404" with the stand-in's pictures answering 404).
/// </summary>
public static class ContentDownloadScenes
{
    public static void Register(SceneCatalog catalog)
    {
        foreach (var missing in new[] { false, true })
            catalog.Register(missing ? "ContentDownloadLive404" : "ContentDownloadLive", scene => Live(scene, missing));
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

    /// <summary>A build with a server, pointed at a stand-in of its own, and the demo student signed in as the sign-in leaves a device.</summary>
    private static void Live(Scene scene, bool missingPictures)
    {
        var standIn = StandIn.StartAsync(StandInData.Read(Path.Combine(AppContext.BaseDirectory, "demo-data.json")), console: true).GetAwaiter().GetResult();
        if (missingPictures) standIn.Faults.Set("/media", new Fault { Status = 404 });
        AppStart.ConnectServer(scene.Host, new AppSettings(), new CommandLine(["viewer", "--ServerURL", standIn.BaseAddress]));
        GeneralData.devVersion_NoInternet = false;
        // At the first frame of the canvas, which comes before the state object's that starts the course.
        SharedDialogScenes.WithRoot(scene, _ => () =>
        {
            GeneralData.Public_id = "demo-public-id-0001";
            GeneralData.LoggedIn = true;
        });
    }
}
