using App.Core;
using App.Downloads.Videos;
using App.Tests.Hub;
using App.Tests.Net;
using Engine.Media;
using Engine.Ui.Controls;
using StandInServer;

namespace App.Tests.Downloads.VideoPanel;

/// <summary>The whole road of a topic video: linked by the stand-in, fetched behind the home screen, played, and its record sent.</summary>
public sealed class ServedVideoTopicTests
{
    [Fact]
    public async Task A_served_topic_video_is_fetched_after_the_course_opens_played_from_Continue_and_reported_to_the_server()
    {
        // The random name keeps runs apart, since the media folder is shared and the files are
        // deleted afterwards.
        var name = "test-videos/" + Guid.NewGuid().ToString("N");
        var video = Path.Combine(StandIn.MediaFolder, name + ".mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(video)!);
        File.WriteAllBytes(video, VideoRig.Clip(2));
        File.WriteAllText(Path.ChangeExtension(video, ".srt"), VideoTopicRun.TwoItems);
        try
        {
            var data = StandInData.Read(Path.Combine(AppContext.BaseDirectory, "demo-data.json"));
            data.Courses.First(c => c.Mnemonic == "compliance_essentials").Videos = [new() { Topic = 0, Video = name + ".mp4", Subtitles = name + ".srt" }];
            var clips = new FakeVideoFactory { DurationMs = 2000 };
            await using var run = await ContentRun.StartAsync(data: data);
            // Registered before Continue is pressed, so the player is made by this factory and can
            // be inspected through Made.
            run.App.Host.Services.Add<IVideoFactory>(clips);
            // Looked up anew on each call, because the cache, its data or its entries may not
            // exist yet; null simply means keep waiting.
            TopicVideoManagerMP4.TopicAnimation? Entry() => TopicVideoManagerMP4.Of(AppHost.Current)?.TopicAnimationsData?.topicAnimations.FirstOrDefault();
            run.StepUntil(() => Entry() is { videoDownloadState: TopicVideoManagerMP4.DownloadState.Downloaded, subtitleDownloadState: TopicVideoManagerMP4.DownloadState.Downloaded }, 60);
            Assert.Equal(File.ReadAllBytes(video), File.ReadAllBytes(Entry()!.LocalFullPath(0)!));

            var continueButton = run.App.Find(HomeRun.ContinuePath).GetComponent<Button>()!;
            // Being in the scene is not enough for the click, so the test waits until the button
            // accepts presses.
            run.StepUntil(() => continueButton.IsPressable);
            run.App.Click(HomeRun.ContinuePath);
            run.StepUntil(() => clips.Made.Count > 0 && clips.Made[^1].IsPlaying);
            Assert.Equal(Entry()!.LocalFullPath(0), clips.Made[^1].Path);
            run.StepUntil(() => run.App.Find(VideoTopicRun.RoundPath).ActiveSelf);

            run.StepUntil(() => run.Server.Data.Uploads.Any(u => u.Path == "/video_stats"), 20);
            var upload = run.Server.Data.Uploads.Single(u => u.Path == "/video_stats");
            var stats = upload.Fields.Single(f => f.Key == "video_stats").Value;
            // The 2000 ms clip gives one heat-map character a second, hence "11", and all of it
            // played is 100 percent. Topic index 0 in the course data is reported as topicID 1.
            Assert.Contains("\"topicID\":1,\"heatMap\":\"11\",\"pcWatched\":100,\"lenMs\":2000", stats, StringComparison.Ordinal);
            Assert.Equal(ServerFixture.DemoPublicId, upload.PublicId);
        }
        finally
        {
            // Runs on a failed assertion too, so no test media is left behind for the server to
            // offer.
            File.Delete(video);
            File.Delete(Path.ChangeExtension(video, ".srt"));
        }
    }
}
