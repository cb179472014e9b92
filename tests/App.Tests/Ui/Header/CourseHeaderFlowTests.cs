using App.Core;
using App.Downloads.Videos;
using App.Tests.Downloads.VideoPanel;
using App.Tests.Hub;
using App.Tests.Net.Login;
using Engine.Input;
using Engine.Media;
using StandInServer;

namespace App.Tests.Ui.Header;

/// <summary>The road a student takes after signing in: the home screen, the first topic's video, its round, with the header bar over the course screens.</summary>
public sealed class CourseHeaderFlowTests
{
    private const string HomeButton = "Canvas/Header/Home/HomeButton";
    private const string MenuButton = "Canvas/Header/Menu/MenuButton";

    [Fact]
    public async Task After_a_sign_in_the_header_is_over_the_home_screen_and_the_round_the_video_leads_into_but_not_over_the_video()
    {
        await using var s = new SignInRunHolder();
        var clips = new FakeVideoFactory { DurationMs = 2000 };
        using var served = await AtHomeWithTopicVideoAsync(s, clips);
        Assert.True(HeaderTakesThePointer(s.Run.Run), "No header over the home screen.");

        s.Run.Run.Press(Key.Return);
        // Until the home screen has gone from under the video, as it has by the time a student leaves the video.
        s.Run.StepUntil(() => s.Run.Find(VideoTopicRun.PanelPath).ActiveInHierarchy && clips.Made.Count > 0 && clips.Made[^1].IsPlaying && !s.Run.HomeShown, "the topic video playing");
        Assert.Equal((false, false), (Hit(s.Run.Run, HomeButton), Hit(s.Run.Run, MenuButton)));

        s.Run.Run.Press(Key.Escape);
        s.Run.StepUntil(() => s.Run.QuestionShown && !s.Run.Find(VideoTopicRun.PanelPath).ActiveInHierarchy, "the round after the video");
        s.Run.Run.Host.Step(60);
        Assert.True(HeaderTakesThePointer(s.Run.Run), "No header over the round.");
    }

    [Fact]
    public async Task Leaving_the_video_while_the_home_screen_still_closes_keeps_the_round_on_top()
    {
        await using var s = new SignInRunHolder();
        var clips = new FakeVideoFactory { DurationMs = 2000 };
        using var served = await AtHomeWithTopicVideoAsync(s, clips);

        s.Run.Run.Press(Key.Return);
        s.Run.StepUntil(() => s.Run.Find(VideoTopicRun.PanelPath).ActiveInHierarchy && clips.Made.Count > 0, "the topic video showing");
        Assert.True(s.Run.HomeShown, "The home screen had already gone; the early leave is not what is tried here.");
        var showings = clips.Made.Count;

        s.Run.Run.Press(Key.Escape);
        s.Run.StepUntil(() => s.Run.QuestionShown && !s.Run.Find(VideoTopicRun.PanelPath).ActiveInHierarchy, "the round after the video");
        s.Run.StepUntil(() => !s.Run.HomeShown, "the home screen gone");
        s.Run.Run.Host.Step(60);
        Assert.False(s.Run.Find(VideoTopicRun.PanelPath).ActiveInHierarchy, "The video came back over the round.");
        Assert.Equal(showings, clips.Made.Count);
        Assert.True(HeaderTakesThePointer(s.Run.Run), "The round is not on top.");
    }

    /// <summary>Signs in with a topic video served for the first topic, and waits until it is fetched and START takes Return.</summary>
    private static async Task<ServedVideo> AtHomeWithTopicVideoAsync(SignInRunHolder s, FakeVideoFactory clips)
    {
        var served = new ServedVideo();
        await s.Run.StartAsync(
            beforeFirstFrame: () => s.Run.Run.Host.Services.Add<IVideoFactory>(clips),
            changeData: d => d.Courses.First(c => c.Mnemonic == "compliance_essentials").Videos = [new() { Topic = 0, Video = served.Name }]);
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.EnterPin(SignInRun.DemoPin);
        s.Run.StepUntil(() => s.Run.HomeShown, "the course's home screen");
        s.Run.StepUntil(() => TopicVideoManagerMP4.Of(AppHost.Current)?.TopicAnimationsData?.topicAnimations.FirstOrDefault() is { videoDownloadState: TopicVideoManagerMP4.DownloadState.Downloaded },
            "the topic video fetched", pace: TimeSpan.FromMilliseconds(5));
        var start = s.Run.Find(HomeRun.ContinuePath).GetComponent<Engine.Ui.Controls.Button>()!;
        s.Run.StepUntil(() => start.IsPressable && s.Run.Run.Events.CurrentSelected == start.Object, "START taking Return");
        return served;
    }

    /// <summary>A video file in the stand-in's media folder for the test's life; the fake video plays it, only its bytes are served and fetched.</summary>
    private sealed class ServedVideo : IDisposable
    {
        public string Name { get; } = "test-videos/" + Guid.NewGuid().ToString("N") + ".mp4";

        private string FilePath => Path.Combine(StandIn.MediaFolder, Name);

        public ServedVideo()
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllBytes(FilePath, [.. Enumerable.Range(0, 256).Select(i => (byte)i)]);
        }

        public void Dispose() => File.Delete(FilePath);
    }

    /// <summary>Both header buttons are what the pointer finds at their places: shown, and covered by nothing.</summary>
    private static bool HeaderTakesThePointer(AppRun run) => Hit(run, HomeButton) && Hit(run, MenuButton);

    private static bool Hit(AppRun run, string path)
    {
        var button = run.Find(path);
        for (var hit = run.Events.Raycast(AppRun.ScreenMiddle(button)); hit is not null; hit = hit.Parent)
            if (hit == button) return true;
        return false;
    }
}
