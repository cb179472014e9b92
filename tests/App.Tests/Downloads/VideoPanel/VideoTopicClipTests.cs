/*
 * Plays real MP4 bytes through ffmpeg in the video panel, from the press on Continue to the round
 * that follows, and checks the one record left in the send queue. VideoRig.Clip makes the bytes,
 * VideoTopicRun writes them into the media cache, and RunReal steps the host until a condition
 * holds. The host's clock moves by steps while decoding takes real time, so waits on the decoder
 * go through RunReal; plain stepping serves for closing the message, when nothing is left to
 * decode.
 */
using App.Core;
using Engine.Media;

namespace App.Tests.Downloads.VideoPanel;

/// <summary>A video topic on a real clip made by ffmpeg's test sources, decoded as in the program.</summary>
public sealed class VideoTopicClipTests
{
    /// <summary>Steps frames with a little real time between them, so the decoder keeps up with the clock.</summary>
    private static void RunReal(VideoTopicRun run, Func<bool> until, string what)
    {
        // The limit is real time, not frames, so a decoder that stalls fails with the given
        // message instead of looping on.
        var end = DateTime.UtcNow.AddSeconds(30);
        while (!until())
        {
            Assert.True(DateTime.UtcNow < end, what);
            Thread.Sleep(2);
            run.Run.Host.Step();
        }
    }

    [Fact]
    public void A_generated_clip_plays_with_its_subtitles_into_round_one_and_records_the_whole_of_it()
    {
        using var run = new VideoTopicRun(clip: VideoRig.Clip(2));
        GeneralData.savedData.showSubtitles = true;
        run.PressContinue();
        RunReal(run, () => run.Panel._mediaPlayer!.Video.IsPlaying, "The clip never played.");
        Assert.IsType<FfmpegVideo>(run.Panel._mediaPlayer!.Video);
        Assert.Equal(2000, run.Scrubber.MaxValue);

        // 1000 ms lies inside the first subtitle (500 to 2000 ms), whose two lines are joined with
        // a space.
        RunReal(run, () => run.Scrubber.Value > 1000, "The clip never reached 1 s.");
        Assert.Equal("a b", run.Panel.subtitleTextBoxNoPanel!.Text);
        Assert.NotNull(run.Panel._mediaPlayer.Video.Frame);

        RunReal(run, () => !run.PanelShown, "The panel never closed.");
        Assert.True(run.Run.Find(VideoTopicRun.RoundPath).ActiveSelf);
        var record = Assert.Single(run.Records);
        // The map has a digit per second here, so 2000 ms played through gives "11".
        Assert.Equal(("11", 100, 2000), (record.heatMap, record.pcWatched, record.lenMs));
    }

    /// <summary>Files a download may leave behind that no player can show.</summary>
    public static TheoryData<string, bool> Unplayable => new()
    {
        { "cut before its index", false },
        { "zero bytes", true },
        { "a text file named .mp4", false },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void An_unplayable_file_ends_on_the_message_records_nothing_watched_and_is_fetched_again(string kind, bool byMouse)
    {
        var clip = VideoRig.Clip(2);
        // The default clip has its index behind the pictures, so its first half holds pictures
        // without an index.
        byte[] file = kind switch
        {
            "cut before its index" => clip[..(clip.Length / 2)],
            "zero bytes" => [],
            _ => "1\n00:00:01,000 --> 00:00:02,000\nNot a video\n"u8.ToArray(),
        };
        using var run = new VideoTopicRun(clip: file);
        using var log = Engine.Diagnostics.Log.Capture();
        run.PressContinue();
        var message = run.Run.Find(VideoTopicRun.PanelPath + "/CannotPlay");
        RunReal(run, () => message.ActiveInHierarchy, "The message never showed.");
        Assert.Equal("This video can't be played", message.Find("Card/Title")!.GetComponent<Engine.Ui.Text.PlainText>()!.Text);
        Assert.Same(message, run.Run.Events.TopModal);
        var record = Assert.Single(run.Records);
        // With no length known the map is "0000" rather than a digit per second.
        Assert.Equal(("0000", 0, 0), (record.heatMap, record.pcWatched, record.watchMs));

        // The file is let go, so the next content check fetches it again.
        var entry = App.Downloads.Videos.TopicVideoManagerMP4.Of(AppHost.Current)!.TopicAnimationsData!.topicAnimations[0];
        Assert.Equal(App.Downloads.Videos.TopicVideoManagerMP4.DownloadState.Uninitialised, entry.videoDownloadState);
        Assert.False(File.Exists(run.VideoPath));
        Assert.True(App.Downloads.Videos.TopicVideoManagerMP4.Of(AppHost.Current)!.CalculateFilesToDownload() > 0);
        Assert.All(log.Entries, e => Assert.DoesNotContain(AppHost.Folders.DataFolder, e.Message));

        if (byMouse) run.Run.Click(VideoTopicRun.PanelPath + "/CannotPlay/Card/Buttons/ContinueButton");
        else run.Run.Press(Engine.Input.Key.Return);
        Assert.True(run.Run.Host.StepUntil(() => !run.PanelShown, 60), "The panel never closed.");
        Assert.True(run.Run.Find(VideoTopicRun.RoundPath).ActiveSelf);
        Assert.Null(run.Run.Events.TopModal);
        // The record was queued before the message was dismissed; closing the panel must not add a
        // second one.
        Assert.Single(run.Records);
    }

    [Fact]
    public void A_file_cut_after_its_index_plays_what_it_holds_and_records_that_share_of_the_declared_length()
    {
        // With the index in front, half the bytes still declare the full 4000 ms, though the
        // pictures run out earlier.
        var clip = VideoRig.Clip(4, indexFirst: true);
        using var run = new VideoTopicRun(clip: clip[..(clip.Length / 2)]);
        run.PressContinue();
        RunReal(run, () => !run.PanelShown, "The panel never closed.");
        Assert.True(run.Run.Find(VideoTopicRun.RoundPath).ActiveSelf);
        var record = Assert.Single(run.Records);
        Assert.Equal(4000, record.lenMs);
        // Half the bytes need not be half the time, hence the wide range; "1100" would be an even
        // split.
        Assert.InRange(record.pcWatched, 25, 75);
        Assert.Matches("^1+0+$", record.heatMap);
    }
}
