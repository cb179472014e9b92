using App.Core;
using App.Core.Content;
using App.Downloads;
using App.Downloads.Videos;
using App.Tests.Net;
using App.Ui.ServerStatus;
using Engine.Platform.Processes;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Downloads;

/// <summary>
/// The video cache with its update screen and the server panel in a headless host, fetching over
/// real HTTP from the stand-in, which serves videos made by ffmpeg's test sources.
/// </summary>
public sealed class VideoRig : IAsyncDisposable
{
    public ServerFixture F { get; }

    public ServerPanel Panel { get; private set; } = null!;

    public TopicVideoManagerMP4 Cache { get; private set; } = null!;

    public UpdateVideos Screen { get; private set; } = null!;

    public App.Downloads.Manager.DownloadManager Manager { get; private set; } = null!;

    /// <summary>The signed-in landing screen the update screen leaves to.</summary>
    public SceneObject Landing { get; private set; } = null!;

    private VideoRig()
    {
        F = new ServerFixture(root =>
        {
            var canvas = new SceneObject("Canvas", root);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>(c => (c.ReferenceResolution, c.MatchWidthOrHeight) = (AppIdentity.ReferenceResolution, 1));
            Landing = new SceneObject("Landing", canvas, active: false);
            var screen = new SceneObject("UpdateVideos", canvas, active: false);
            Panel = ServerPanelScreen.Build(canvas, "ServerPanel", light: true);
            Screen = screen.AddComponent<UpdateVideos>(u => (u.serverPanel, u.AlreadyLoggedInPanel) = (Panel, Landing));
            Manager = ContentScreens.BuildManager(canvas, Panel);
            Cache = new SceneObject("TopicVideoManager", root).AddComponent<TopicVideoManagerMP4>(m => m.serverPanel = Panel);
        });
    }

    public static async Task<VideoRig> StartAsync()
    {
        var rig = new VideoRig();
        await rig.F.InitializeAsync();
        rig.F.UseDemoStudent();
        GeneralData.LoggedIn = true;
        return rig;
    }

    /// <summary>The course's topics, one per media list (null for a topic without media).</summary>
    public static void SetCourse(params QD_MediaAsset?[] media) =>
        Game.data.quiz = new QD_Topics { topic = [.. media.Select((m, i) => new QD_Topic { topicID = (uint)(i + 1), mediaAssets = m is null ? [] : [m] })] };

    public string Serve(string path, byte[] body) => F.Server.ServeFile(path, body);

    /// <summary>Reconciles, starts the fetch and shows the update screen, as a button on it would.</summary>
    public void Start()
    {
        Screen.GetLatestVideos();
        Screen.Object.SetActive(true);
    }

    /// <summary>Steps the clock frame by frame, with a little real time for the transfers, until the condition holds.</summary>
    public void Run(Func<bool> until, double clockSeconds = 30, Action? eachFrame = null)
    {
        using var capture = Engine.Diagnostics.Log.Capture();
        var end = F.Host.Clock.ElapsedSeconds + clockSeconds;
        var realEnd = DateTime.UtcNow.AddSeconds(60);
        while (!until())
        {
            if (F.Host.Clock.ElapsedSeconds > end || DateTime.UtcNow > realEnd) throw new TimeoutException("The condition did not hold in time. " + State() + "; problems: " + string.Join("\n", capture.Entries.Where(e => e.IsProblem).Select(e => e.Message)));
            if (AppHost.Http.ActiveConnections > 0) Thread.Sleep(2);
            F.Host.Step();
            eachFrame?.Invoke();
        }
    }

    /// <summary>What a failed wait reports: the requests, the states and the dialog.</summary>
    private string State() =>
        "Requests: " + string.Join(", ", F.Server.Log.Entries.Select(e => e.Path + " " + e.Status)) + "; states: "
        + string.Join(", ", (Cache.TopicAnimationsData?.topicAnimations ?? []).Select(e => e.videoDownloadState + "/" + e.subtitleDownloadState))
        + "; fetching: " + Cache.AreVideosDownloading() + "; dialog: " + (DialogShown ? DialogText : "none") + "; last error: " + Cache.LastError;

    public TopicVideoManagerMP4.TopicAnimation Entry(int topic) => Cache.TopicAnimationsData!.topicAnimations[topic];

    public bool DialogShown => Panel.errorScreen!.Object.ActiveSelf;

    public string DialogText => Panel.errorScreen!.displayedText!.Text;

    /// <summary>The GETs of served files, in order, as paths.</summary>
    public IReadOnlyList<string> FileRequests() => [.. F.Server.Log.To("/files").Select(e => e.Path)];

    public static string Md5(byte[] bytes) => Engine.Platform.Codecs.Hashes.Md5Hex(new MemoryStream(bytes));

    /// <summary>
    /// A clip of ffmpeg's moving test pattern, made once per test run; larger than one 0x80000-byte fragment. With
    /// <paramref name="indexFirst"/> its index stands before the pictures, as in files made for streaming.
    /// </summary>
    public static byte[] Clip(int seconds, bool indexFirst = false)
    {
        var path = Path.Combine(Path.GetTempPath(), "compliance-trainer-fetch-clips", $"pattern-{seconds}{(indexFirst ? "-index-first" : "")}.mp4");
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + "." + Guid.NewGuid().ToString("N") + ".mp4";
            string[] index = indexFirst ? ["-movflags", "+faststart"] : [];
            var result = ProcessRunner.Run("ffmpeg", ["-v", "error", "-nostdin", "-y", "-f", "lavfi", "-i", $"testsrc2=s=640x360:r=25:d={seconds}",
                "-c:v", "libx264", "-preset", "ultrafast", "-pix_fmt", "yuv420p", .. index, temporary], timeout: TimeSpan.FromMinutes(1));
            if (result.ExitCode != 0) throw new InvalidOperationException("ffmpeg could not make the clip: " + result.Error);
            File.Move(temporary, path, overwrite: true);
        }
        return File.ReadAllBytes(path);
    }

    public async ValueTask DisposeAsync() => await F.DisposeAsync();
}
