/*
 * Plays short generated clips through FfmpegVideo and checks opening, seeking, pausing, looping,
 * finishing, sound timing and the refusal of bad files. Decoding takes real time while silent
 * playback moves on by the steps given to Update, so the tests wait through Run, which keeps
 * updating until a condition holds. Each second of a clip has its own colour, and ShownSecond
 * turns the picture back into that second for comparison with PositionMs. OpenPlaying readies the
 * silent video that each test instance owns; OpenWithSound instead builds a rig whose time follows
 * a scripted audio stream.
 */
using Engine.Audio;
using Engine.Backend;
using Engine.Diagnostics;
using Engine.Media;
using Engine.Ui;
using Gallery;

namespace Engine.Tests.Media;

/// <summary>Plays clips made at run time: 4 s of 32 × 18 pictures at 10 per second, one colour per second.</summary>
public class FfmpegVideoTests : IDisposable
{
    /// <summary>
    /// The length of one update in seconds; at 10 pictures per second, six updates pass for each
    /// picture.
    /// </summary>
    private const double Step = 1.0 / 60;
    /// <summary>
    /// Static, so the tests of this class share one clip, while each test gets its own video.
    /// </summary>
    private static readonly string Clip = SampleClips.ColourSeconds(32, 18, 10, 4);
    private readonly FfmpegVideo video = new();

    public void Dispose() => video.Dispose();

    /// <summary>
    /// Runs frames (updates of the video, or the given step of a host) until the condition holds,
    /// giving the decoder a moment whenever playback waits for it. A busy machine may make the
    /// decoder slow, so the limit is generous real time.
    /// </summary>
    internal static void Run(IVideo video, Func<bool> until, Action? step = null)
    {
        var limit = System.Diagnostics.Stopwatch.StartNew();
        // The condition is tested first, so no frame runs if it already holds.
        while (!until())
        {
            if (limit.Elapsed > TimeSpan.FromSeconds(30)) Assert.Fail($"Still not there after 30 s: {video.State} at {video.PositionMs} ms");
            // A given step replaces the direct update, for callers whose host updates the video
            // itself; doing both would advance it twice.
            if (step is null) video.Update(Step);
            else step();
            // Sleeps only while the decoder is behind. Otherwise the loop runs as fast as it can,
            // so a clip may play in less time than it lasts.
            if (video.State == VideoState.Opening || video.IsSeeking || video.IsBuffering) Thread.Sleep(1);
        }
    }

    /// <summary>The second, 0 to 3, whose colour is nearest the picture's centre.</summary>
    internal static int ShownSecond(IVideo video)
    {
        // Needs a picture to be there already, so call this only after the video has shown one.
        var (r, g, b, _) = video.Frame!.Image.GetPixel(video.Width / 2, video.Height / 2);
        // The distance is the sum of the differences in red, green and blue. Taking the nearest
        // colour rather than an equal one tolerates the small shifts that video coding can cause.
        return Enumerable.Range(0, 4).MinBy(i =>
        {
            var c = FakeVideo.ColourOfSecond(i);
            return Math.Abs(Color.Byte(c.R) - r) + Math.Abs(Color.Byte(c.G) - g) + Math.Abs(Color.Byte(c.B) - b);
        });
    }

    private sealed record SoundRig(SoundSystem Sound, FfmpegVideo Video, ScriptedAudioStream Stream) : IDisposable
    {
        /// <summary>
        /// The video goes first, because it plays through the sound system.
        /// </summary>
        public void Dispose()
        {
            Video.Dispose();
            Sound.Dispose();
        }
    }

    /// <summary>The clip playing on a scripted sound device, whose stream the test drains by hand.</summary>
    private static SoundRig OpenWithSound()
    {
        var device = new ScriptedAudio();
        var sound = new SoundSystem(device);
        var video = new FfmpegVideo(sound);
        Assert.True(video.Open(Clip, VideoLocation.AbsolutePath, autoStart: true));
        Run(video, () => video.CanPlay && !video.IsSeeking);
        // Also checks that the video opened exactly one stream on the device.
        return new SoundRig(sound, video, Assert.Single(device.Streams));
    }

    /// <summary>
    /// Returns once the clip can play and no seek is pending, so that a test's own Seek or Pause
    /// does not meet the opening still at work.
    /// </summary>
    private void OpenPlaying()
    {
        Assert.True(video.Open(Clip, VideoLocation.AbsolutePath, autoStart: true));
        Run(video, () => video.CanPlay && !video.IsSeeking);
    }

    [Fact]
    public void Opening_finds_the_length_and_size_and_shows_the_first_picture_without_starting()
    {
        Assert.True(video.Open(Clip, VideoLocation.AbsolutePath, autoStart: false));
        // Open returns before the clip is ready; the updates inside Run bring it there.
        Assert.False(video.CanPlay);
        Run(video, () => video.CanPlay && !video.IsSeeking);
        Assert.Equal((4000, 32, 18), (video.DurationMs, video.Width, video.Height));
        Assert.True(video.IsPaused);
        Assert.Equal(0, ShownSecond(video));
        // Thirty updates are half a second, which would show in the position if the paused video
        // moved.
        for (int i = 0; i < 30; i++) video.Update(Step);
        Assert.Equal(0, video.PositionMs);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(1500)]
    [InlineData(2500)]
    [InlineData(3500)]
    public void The_picture_shown_at_a_time_is_that_seconds_one(long ms)
    {
        OpenPlaying();
        Run(video, () => video.PositionMs >= ms);
        Assert.True(video.IsPlaying);
        // Playback may pass the requested time by a little, so the expected second comes from the
        // actual position: 1516 ms gives 1.
        Assert.Equal((int)(video.PositionMs / 1000), ShownSecond(video));
    }

    [Theory]
    [InlineData(2050, false)]
    [InlineData(3020, false)]
    [InlineData(1010, true)]
    [InlineData(0, true)]
    public void A_seek_lands_on_the_picture_of_its_time(long ms, bool playing)
    {
        OpenPlaying();
        // Starting from at least 300 ms makes the seek to 0 a real move backwards, while the other
        // cases go forwards.
        Run(video, () => video.PositionMs >= 300);
        if (!playing) video.Pause();
        video.Seek(ms);
        // Seek sets this at once; otherwise the wait on the next line could end before the seek
        // began.
        Assert.True(video.IsSeeking);
        Run(video, () => !video.IsSeeking);
        // The allowance of 100 ms is the length of one picture.
        Assert.InRange(video.PositionMs, ms, ms + 100);
        Assert.Equal((int)(ms / 1000), ShownSecond(video));
        Assert.Equal(playing, video.IsPlaying);
    }

    [Fact]
    public void Playing_to_the_end_finishes_on_the_last_picture()
    {
        OpenPlaying();
        video.Seek(3000);
        Run(video, () => video.IsFinished);
        Assert.False(video.IsPlaying);
        // The last of the 40 pictures starts at 39 × 100 = 3900 ms, and the clip ends at 4000 ms.
        Assert.InRange(video.PositionMs, 3900, 4000);
        Assert.Equal(3, ShownSecond(video));
        // Play on a finished video goes back to the start, which is why a seek has to end before
        // the first colour shows.
        video.Play();
        Assert.True(video.IsPlaying);
        Run(video, () => !video.IsSeeking);
        Assert.Equal(0, ShownSecond(video));
    }

    [Fact]
    public void A_pause_holds_the_picture_and_the_time()
    {
        OpenPlaying();
        Run(video, () => video.PositionMs >= 1200);
        video.Pause();
        // The pixels are copied, so the later comparison does not depend on whether the video
        // writes into the same buffer again.
        var held = (video.PositionMs, Pixels: video.Frame!.Image.Pixels.ToArray());
        // Sixty updates make one second, enough to reach the next colour if the pause did not
        // hold.
        for (int i = 0; i < 60; i++) video.Update(Step);
        Assert.True(video.IsPaused);
        Assert.Equal(held.PositionMs, video.PositionMs);
        Assert.Equal(held.Pixels, video.Frame.Image.Pixels);
        video.Play();
        Run(video, () => video.PositionMs >= 2100);
        Assert.Equal(2, ShownSecond(video));
    }

    [Fact]
    public void A_looping_video_starts_again_instead_of_finishing()
    {
        video.Loop = true;
        OpenPlaying();
        video.Seek(3500);
        // The seek must land near the end first. Only then does a position below 500 ms prove that
        // the video started again, rather than being left from the opening.
        Run(video, () => !video.IsSeeking);
        Run(video, () => video.PositionMs is > 0 and < 500 && !video.IsSeeking);
        Assert.False(video.IsFinished);
        Assert.True(video.IsPlaying);
        Assert.Equal(0, ShownSecond(video));
    }

    [Fact]
    public void Stop_rewinds_and_pauses()
    {
        OpenPlaying();
        Run(video, () => video.PositionMs >= 1500);
        video.Stop();
        Run(video, () => !video.IsSeeking);
        Assert.True(video.IsPaused);
        Assert.Equal(0, video.PositionMs);
        Assert.Equal(0, ShownSecond(video));
    }

    [Fact]
    public void The_picture_follows_the_sound_the_device_has_played()
    {
        using var rig = OpenWithSound();
        var (withSound, stream) = (rig.Video, rig.Stream);
        Assert.True(stream.IsPlaying);

        // Without the device playing, time stands still however many frames pass.
        for (int i = 0; i < 60; i++) withSound.Update(Step);
        Assert.Equal(0, withSound.PositionMs);

        // This loop ends quietly at the time limit; the range check after it reports the failure.
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (withSound.PositionMs < 2250 && limit.Elapsed < TimeSpan.FromSeconds(30))
        {
            // A block of nothing but zeros is taken as sound not yet decoded, so the short sleep
            // gives the decoder time.
            bool silent = !stream.Pull(480).Any(s => s != 0);
            withSound.Update(Step);
            if (silent) Thread.Sleep(1);
        }
        Run(withSound, () => !withSound.IsBuffering);
        // The whole range lies in the third second, so the picture must have colour 2.
        Assert.InRange(withSound.PositionMs, 2200, 2400);
        Assert.Equal(2, ShownSecond(withSound));
        withSound.Pause();
        Assert.False(stream.IsPlaying);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/no/such/folder/clip.mp4")]
    public void A_missing_file_is_refused_with_an_error(string path)
    {
        using var log = Log.Capture();
        Assert.False(video.Open(path, VideoLocation.AbsolutePath, autoStart: true));
        Assert.Equal(VideoState.Unavailable, video.State);
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Error);
        // Play and Update may be called on a refused video; they neither throw nor make it
        // playable.
        video.Play();
        video.Update(Step);
        Assert.False(video.CanPlay);
    }

    [Fact]
    public void Without_ffmpeg_no_video_is_available_and_one_error_says_why()
    {
        var missing = new FfmpegPrograms("/nonexistent/ffmpeg", "/nonexistent/ffprobe");
        using var log = Log.Capture();
        using var first = new FfmpegVideo(programs: missing);
        using var second = new FfmpegVideo(programs: missing);
        Assert.False(first.Open(Clip, VideoLocation.AbsolutePath, autoStart: true));
        Assert.False(second.Open(Clip, VideoLocation.AbsolutePath, autoStart: true));
        first.Play();
        first.Update(Step);
        Assert.Equal((VideoState.Unavailable, VideoState.Unavailable), (first.State, second.State));
        Assert.False(first.CanPlay);
        // Both videos fail, yet the log holds a single problem for the two of them.
        var error = Assert.Single(log.Entries, e => e.IsProblem);
        Assert.StartsWith("Video is not available", error.Message);
    }

    /// <summary>Files that are no video, made in a data folder whose path the log must not show.</summary>
    public static TheoryData<string> Broken => ["text named .mp4", "zero bytes", "cut before its index", "an index without pictures"];

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_file_that_is_no_video_becomes_unavailable_and_the_log_names_it_inside_the_data_folder(string kind)
    {
        var data = Path.Combine(Path.GetTempPath(), $"video-data-{Guid.NewGuid():N}");
        var path = Path.Combine(data, "downloaded", "clip.mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "text named .mp4") File.WriteAllText(path, "This is text.");
        else if (kind == "zero bytes") File.WriteAllBytes(path, []);
        else if (kind == "cut before its index") File.Copy(SampleClips.Cut(Clip, 0.5), path);
        else
        {
            // Probing reads the index well; the decoder then finds no picture at all.
            var indexFirst = File.ReadAllBytes(SampleClips.ColourSeconds(32, 18, 10, 4, indexFirst: true));
            // An MP4 box begins with a four-byte length before its four-byte type, so the media
            // box starts 4 bytes before "mdat". If the type stands at 2004, the first 2000 bytes
            // are kept: the index without any picture data.
            File.WriteAllBytes(path, indexFirst[..(indexFirst.AsSpan().IndexOf("mdat"u8) - 4)]);
        }
        try
        {
            using var log = Log.Capture();
            using var broken = new FfmpegVideo(logRoot: data);
            // Opening succeeds because the file exists; what is wrong with its content comes out
            // only during the updates. A file whose index reads well may pass through Playing
            // first, so the wait must outlast that state too.
            Assert.True(broken.Open(path, VideoLocation.AbsolutePath, autoStart: true));
            Run(broken, () => broken.State is not (VideoState.Opening or VideoState.Playing));
            Assert.Equal(VideoState.Unavailable, broken.State);
            var errors = log.Entries.Where(e => e.Kind == LogKind.Error).Select(e => e.Message).ToList();
            // The message names the file relative to logRoot, and the check after it makes sure
            // that no error holds the folder's full path.
            Assert.Contains(errors, m => m.Contains($"'{Path.Combine("downloaded", "clip.mp4")}' cannot be played", StringComparison.Ordinal));
            Assert.All(errors, m => Assert.DoesNotContain(data, m));
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    [Fact]
    public void A_file_cut_after_its_index_plays_what_it_holds_and_finishes_there()
    {
        using var cut = new FfmpegVideo();
        Assert.True(cut.Open(SampleClips.Cut(SampleClips.ColourSeconds(32, 18, 10, 4, indexFirst: true), 0.5), VideoLocation.AbsolutePath, autoStart: true));
        // Stopping at Unavailable as well makes a failure show at once instead of after the 30 s
        // limit.
        Run(cut, () => cut.IsFinished || cut.State == VideoState.Unavailable);
        Assert.Equal(VideoState.Finished, cut.State);
        // The length comes out as the full 4 s although half of the file is gone, while the
        // position stops where the pictures do.
        Assert.Equal(4000, cut.DurationMs);
        Assert.InRange(cut.PositionMs, 1000, 3000);
        // The final position is the end of the last picture, so one millisecond is taken off. An
        // end at exactly 2000 ms belongs to second 1: 1999 / 1000 gives 1, where 2000 / 1000 would
        // give 2.
        Assert.Equal((int)(cut.PositionMs - 1) / 1000, ShownSecond(cut));
    }

    [Fact]
    public void A_sound_device_that_takes_everything_at_once_never_moves_the_picture_ahead_of_real_time()
    {
        using var rig = OpenWithSound();
        var (withSound, stream) = (rig.Video, rig.Stream);
        for (int frame = 1; frame <= 60; frame++)
        {
            // Takes 200 times as much per frame as the test above, so the amount taken cannot
            // serve as the time by itself.
            stream.Pull(48000 * 2);
            withSound.Update(Step);
            // After frame 3 at most 50 ms may have passed. Rounding up leaves room for whole
            // milliseconds, as 16.67 becomes 17 after frame 1.
            Assert.InRange(withSound.PositionMs, 0, Math.Ceiling(frame * Step * 1000));
        }
        // Sixty frames are one second of a clip of four.
        Assert.False(withSound.IsFinished);
    }
}
