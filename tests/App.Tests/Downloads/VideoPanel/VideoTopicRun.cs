using App.Core;
using App.Core.Content;
using App.Core.Wexa;
using App.Downloads.VideoPanel;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Tests.Hub;
using Engine.Media;
using Engine.Ui.Controls;
using static App.Downloads.Videos.TopicVideoManagerMP4;

namespace App.Tests.Downloads.VideoPanel;

/// <summary>
/// The demo course on its home screen, its first topic holding a downloaded video (the engine's fake
/// unless a test hands a video factory) and its subtitles in the media cache.
/// </summary>
public sealed class VideoTopicRun : IDisposable
{
    public const string PanelPath = "Canvas/VideoPanel";
    public const string ButtonsPath = PanelPath + "/Controls/Buttons/";
    public const string RoundPath = "Canvas/Screens/QuizPanel";

    /// <summary>Two items: "a" and "b" over two lines, then a second one.</summary>
    public const string TwoItems = "1\n00:00:00,500 --> 00:00:02,000\na\nb\n\n2\n00:00:03,000 --> 00:00:05,000\nThe second one\n";

    /// <param name="clip">A real video file's bytes, played by ffmpeg instead of the fake.</param>
    public VideoTopicRun(long durationMs = 10_000, string? subtitles = TwoItems, byte[]? clip = null, Action? content = null)
    {
        Clips = new FakeVideoFactory { DurationMs = durationMs };
        var run = new AppRun();
        if (clip is null) run.Host.Services.Add<IVideoFactory>(Clips);
        Home = new HomeRun(run: run);
        content?.Invoke();
        VideoPath = Path.Combine(Url.GetLocalDownloadedFolder(), "media.example", "topic1.mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(VideoPath)!);
        if (clip is not null) File.WriteAllBytes(VideoPath, clip);
        var subtitlePath = Path.Combine(Url.GetLocalDownloadedFolder(), "media.example", "topic1.srt");
        if (subtitles is not null) File.WriteAllText(subtitlePath, subtitles);
        var topics = Game.data.quiz!.topic!;
        var cache = Of(AppHost.Current)!;
        cache.TopicAnimationsData = new TopicAnimations { topicAnimations = [.. topics.Select(_ => new TopicAnimation())] };
        cache.TopicAnimationsData.topicAnimations[0] = new TopicAnimation
        {
            localMedia = [new QD_MediaAsset { video_download_url = "https://media.example/topic1.mp4", subtitles_url = subtitles is null ? null : "https://media.example/topic1.srt" }],
            localFilenames = [VideoPath],
            localFilenamesSubtitles = [subtitles is null ? null : subtitlePath],
            videoDownloadState = DownloadState.Downloaded,
            subtitleDownloadState = DownloadState.Downloaded,
        };
    }

    public FakeVideoFactory Clips { get; }

    public HomeRun Home { get; }

    public AppRun Run => Home.Run;

    public string VideoPath { get; }

    public videoclipPanel Panel => Run.Find(PanelPath).GetComponent<videoclipPanel>()!;

    public bool PanelShown => Run.Find(PanelPath).ActiveSelf;

    public FakeVideo Video => Clips.Made[^1];

    public Slider Scrubber => Panel.timeSlider!;

    public List<videoclipPanelStats> Records => [.. ServerDataSender.dataSendQueue.OfType<videoclipPanelStats>()];

    /// <summary>Presses Continue on the home screen and runs until the video plays.</summary>
    public VideoTopicRun Continue()
    {
        PressContinue();
        Assert.True(Run.Host.StepUntil(() => PanelShown && Clips.Made.Count > 0 && Video.IsPlaying, 120), "The video never played.");
        return this;
    }

    public void PressContinue()
    {
        var button = Run.Find(HomeRun.ContinuePath).GetComponent<Button>()!;
        Assert.True(Run.Host.StepUntil(() => button.IsPressable, 120), "Continue never took presses.");
        Run.Click(HomeRun.ContinuePath);
    }

    /// <summary>Brings the controls back with a press on the picture, as they hide while the video plays.</summary>
    public void ShowControls() => Run.PointAt(PanelPath + "/VideoFrame");

    /// <summary>Runs until the scrubber has reached the time, in milliseconds.</summary>
    public void PlayTo(float ms) => Assert.True(Run.Host.StepUntil(() => Scrubber.Value >= ms, 60 * 30), $"The video never reached {ms} ms.");

    /// <summary>Runs until the panel has switched itself off.</summary>
    public void UntilClosed(int frames = 60 * 15) => Assert.True(Run.Host.StepUntil(() => !PanelShown, frames), "The video panel never closed.");

    public void ClickControl(string name)
    {
        if (!Run.Find(PanelPath + "/Controls").ActiveSelf) ShowControls();
        Run.Click(ButtonsPath + name);
    }

    public void Dispose() => Run.Dispose();
}
