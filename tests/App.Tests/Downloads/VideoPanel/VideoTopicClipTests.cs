using App.Core;
using Engine.Media;

namespace App.Tests.Downloads.VideoPanel;

/// <summary>A video topic on a real clip made by ffmpeg's test sources, decoded as in the program.</summary>
public sealed class VideoTopicClipTests
{
    /// <summary>Steps frames with a little real time between them, so the decoder keeps up with the clock.</summary>
    private static void RunReal(VideoTopicRun run, Func<bool> until, string what)
    {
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

        RunReal(run, () => run.Scrubber.Value > 1000, "The clip never reached 1 s.");
        Assert.Equal("a b", run.Panel.subtitleTextBoxNoPanel!.Text);
        Assert.NotNull(run.Panel._mediaPlayer.Video.Frame);

        RunReal(run, () => !run.PanelShown, "The panel never closed.");
        Assert.True(run.Run.Find(VideoTopicRun.RoundPath).ActiveSelf);
        var record = Assert.Single(run.Records);
        Assert.Equal(("11", 100, 2000), (record.heatMap, record.pcWatched, record.lenMs));
    }
}
