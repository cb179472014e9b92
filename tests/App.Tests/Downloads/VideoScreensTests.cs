/*
 * Checks three steps around the video update: which screen comes next, how topic videos enter the
 * download manager, and when the waiting overlay closes. The first and last classes work on static
 * app state and a bare headless host, so they reset that state before and after a test. The middle
 * class uses VideoRig, with a real server fixture and manager. Its panel does its work as soon as
 * it is switched on, so the order is course first, then panel.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.GameState;
using App.Core.Students;
using App.Downloads;
using App.Downloads.Manager;
using App.Tests.Core;
using App.Ui.Panels;
using Engine.Scenes;

namespace App.Tests.Downloads;

/// <summary>Where the video update screen leaves to, and the panel that queues topic videos into the download manager.</summary>
public sealed class VideoScreensTests : IDisposable
{
    /// <summary>
    /// The avatar, game mode, scores and tags are static, so a value left by an earlier case would
    /// change which screen is picked.
    /// </summary>
    public VideoScreensTests() => AppState.Reset();

    public void Dispose() => AppState.Reset();

    public enum Next { Landing, AfterAvatar, Difficulty }

    /// <summary>
    /// The rows start from a student without an avatar, then one who has already chosen a mode;
    /// both land without a welcome-back. The later rows give an avatar and no mode, and change one
    /// condition at a time to show what leads away from the difficulty screen.
    /// </summary>
    [Theory]
    // avatar, mode chosen, avatar screen, client, app type, difficulty screen, topics completed, no ninja -> next, welcome-back
    [InlineData(false, false, true, Client.General, APPTYPE.CORE, true, 0, false, Next.Landing, false)]
    [InlineData(true, true, true, Client.General, APPTYPE.CORE, true, 0, false, Next.Landing, false)]
    [InlineData(true, false, true, Client.General, APPTYPE.CORE, true, 0, false, Next.AfterAvatar, false)]
    [InlineData(true, false, false, Client.General, APPTYPE.CORE, true, 0, false, Next.Difficulty, false)]
    [InlineData(true, false, false, Client.General, APPTYPE.CORE, true, 0, true, Next.Landing, false)]
    [InlineData(true, false, false, Client.General, APPTYPE.CORE, true, 1, false, Next.Landing, true)]
    [InlineData(true, false, false, Client.Pellard, APPTYPE.CORE, true, 0, false, Next.Landing, true)]
    [InlineData(true, false, false, Client.General, APPTYPE.CARDS, true, 0, false, Next.Landing, true)]
    [InlineData(true, false, false, Client.General, APPTYPE.CORE, false, 0, false, Next.Landing, true)]
    public void Leaving_the_video_update_screen_picks_the_avatar_difficulty_or_landing_screen(
        bool avatar, bool modeChosen, bool avatarScreen, Client client, APPTYPE app, bool difficultyScreen, int completed, bool noNinja, Next expected, bool welcomeBack)
    {
        AppState.UseCourse(app);
        using var host = new Engine.Hosting.HeadlessHost();
        SceneObject landing = null!, difficulty = null!, afterAvatar = null!, chooseAvatar = null!;
        host.Start("Screens", scene =>
        {
            landing = new SceneObject("Landing", scene);
            difficulty = new SceneObject("Difficulty", scene);
            afterAvatar = new SceneObject("AfterAvatar", scene);
            var screens = new SceneObject("Screens", scene);
            chooseAvatar = new SceneObject("ChooseAvatar", screens);
            // The screen after the avatar is not passed to NextScreen; it is reached through this
            // intro panel, which stands beside the avatar chooser and is inactive.
            new SceneObject("Intro", screens, active: false).AddComponent<IntroPanel>(p => p.nextObject = afterAvatar);
        });
        if (avatar) GeneralData.AvatarSpriteName = "avatar_03";
        if (modeChosen) GeneralData.GameMode = GameMode.Normal;
        // Two topics are scored and the first "completed" of them are done: 1 gives done, not
        // done, which is enough to skip the difficulty choice.
        GeneralData.savedData.scoresList = [.. Enumerable.Range(0, 2).Select(i => new GeneralData.ScoreEntry((uint)(i + 1)) { bTopicCompleted = i < completed })];
        if (noNinja)
        {
            StudentTags.SetTags(["no_ninja"]);
            StudentTags.ProcessTags();
            Assert.True(StudentTags.NoNinja);
        }

        // A null stands for a screen the app does not have.
        var next = UpdateVideos.NextScreen(landing, avatarScreen ? chooseAvatar : null, difficultyScreen ? difficulty : null, client);

        Assert.Same(expected switch { Next.AfterAvatar => afterAvatar, Next.Difficulty => difficulty, _ => landing }, next);
        Assert.Equal(welcomeBack, GeneralData.gameStateMode == GeneralData.GameStateMode.WelcomeBack);
    }
}

/// <summary>The panel that queues the topics' videos and subtitles into the download manager.</summary>
public sealed class DownloadVideosPanelTests : IAsyncLifetime
{
    private VideoRig rig = null!;

    /// <summary>
    /// A fresh rig for a test gives it an empty manager, so the queued rows can be compared as a
    /// whole list.
    /// </summary>
    public async Task InitializeAsync() => rig = await VideoRig.StartAsync();

    public async Task DisposeAsync() => await rig.DisposeAsync();

    [Fact]
    public void Topics_with_a_video_are_queued_with_numbered_rows_and_a_topic_without_media_is_logged()
    {
        var video = new QD_MediaAsset { video_download_url = rig.F.Server.FileLink("videos/one.mp4"), subtitles_url = rig.F.Server.FileLink("subtitles/one.srt") };
        var third = new QD_MediaAsset { video_download_url = rig.F.Server.FileLink("videos/three.mp4") };
        // The middle topic has no media, which shows whether the rows are numbered by topic or by
        // count.
        VideoRig.SetCourse(video, null, third);
        var panel = new SceneObject("DownloadVideos", rig.F.Root, active: false).AddComponent<DownloadVideos>();
        using var capture = Engine.Diagnostics.Log.Capture();

        panel.Object.SetActive(true);

        string v = App.Core.Translation.translate.ConvertString("Video"), s = App.Core.Translation.translate.ConvertString("Subtitle");
        // Numbers follow the topic's place, so the third topic is 3 and not 2. Its missing
        // subtitles are still queued, as a row with an empty link.
        Assert.Equal(
            [(video.video_download_url, v + " 1"), (video.subtitles_url, s + " 1"), (third.video_download_url, v + " 3"), ("", s + " 3")],
            rig.Manager.elements.Select(e => ((string?)e.url ?? "", ((DownloadElement.VideoObject)e.obj!).progressText)));
        Assert.Equal([DownloadManager.Type.video, DownloadManager.Type.subtitles, DownloadManager.Type.video, DownloadManager.Type.subtitles], rig.Manager.elements.Select(e => e.type));
        Assert.Single(capture.Messages, m => m.StartsWith("TopicVideoManagerMP4.Instance.TopicAnimationsData.topicAnimations[count].localMedia[0].Length == 0", StringComparison.Ordinal));
        // The panel switches itself off once the rows are queued, with no frame stepped in
        // between.
        Assert.False(panel.Object.ActiveSelf);
    }
}

/// <summary>The overlay after a course-list poll: at least three seconds, then until the upload queue rests or has retried enough.</summary>
public sealed class UpdatingInformationTests : IDisposable
{
    public UpdatingInformationTests() => AppState.Reset();

    public void Dispose() => AppState.Reset();

    /// <summary>
    /// With nothing sending, or with an item already at four retries, the overlay goes after the
    /// minimum; an item on its first attempt holds it open.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 3.0)]
    [InlineData(true, 4, 3.0)]
    [InlineData(true, 0, double.PositiveInfinity)]
    public void The_overlay_closes_after_three_seconds_unless_a_first_attempt_is_still_sending(bool sending, int retries, double closesAfter)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        UpdatingInformation overlay = null!;
        host.Start("Overlay", scene => overlay = new SceneObject("Updating", scene).AddComponent<UpdatingInformation>());
        // Both the sending flag and the queued item are set up before time is stepped, as the
        // overlay reads them while it waits.
        App.Net.Queue.ServerDataSender.IsSendingData = sending;
        App.Net.Queue.ServerDataSender.dataSendQueue.Add(new App.Net.Queue.Items.SendTimeZoneData { RetryAttempts = retries });

        // With a minimum of 3 s the looks fall at 2.9 s and 3.9 s, on either side of it. An
        // infinite closesAfter means the overlay must still be open at the second look.
        host.StepSeconds(UpdatingInformation.MinimumSeconds - 0.1);
        Assert.True(overlay.Object.ActiveSelf);
        host.StepSeconds(1);
        Assert.Equal(double.IsInfinity(closesAfter), overlay.Object.ActiveSelf);
    }
}
