/*
 * Drives the video panel with keys, clicks and clock steps on a fake video, so positions and times
 * can be checked to within a few frames. VideoTopicRun sets up the home screen and a first topic
 * marked as downloaded; Continue then presses through to a playing video, while tests that change
 * the video, the setting or the topic first do so before that press. Most tests end by reading the
 * record that the panel puts in the static send queue when it closes. Help videos take another way
 * in: the override is set on the panel, which is then switched on directly.
 */
using App.Core;
using App.Core.Content;
using Engine.Input;
using Engine.Media;

namespace App.Tests.Downloads.VideoPanel;

/// <summary>A video topic played as a student would, on the engine's fake video: subtitles, the controls, the end and its record.</summary>
public sealed class VideoTopicTests
{
    /// <summary>
    /// Follows one uninterrupted play of 10 s: what is shown at chosen times, then the round, then
    /// the record. The queue is checked to be empty just before the end, so the record must come
    /// from closing and not from starting.
    /// </summary>
    [Fact]
    public void A_full_play_shows_the_subtitles_then_leads_into_round_one_and_queues_one_record()
    {
        using var run = new VideoTopicRun();
        GeneralData.savedData.showSubtitles = true;
        run.Continue();
        Assert.Equal(run.VideoPath, run.Video.Path);
        Assert.Equal(VideoLocation.AbsolutePath, run.Video.Location);
        Assert.Equal("Anti-money-laundering", run.Panel.videoTitle!.Text);
        Assert.True(run.Run.Host.Window.KeepScreenAwake);

        run.PlayTo(1000);
        Assert.Equal("a b", run.Panel.subtitleTextBoxNoPanel!.Text);
        // 2100 ms falls in the gap between the two subtitles (the first ends at 2000, the second
        // starts at 3000), so the box must be emptied.
        run.PlayTo(2100);
        Assert.Equal("", run.Panel.subtitleTextBoxNoPanel.Text);
        Assert.Empty(run.Records);

        run.UntilClosed();
        Assert.True(run.Run.Find(VideoTopicRun.RoundPath).ActiveSelf);
        Assert.False(run.Run.Host.Window.KeepScreenAwake);
        var record = Assert.Single(run.Records);
        Assert.Equal(("1111111111", 100, 10_000, 1), (record.heatMap, record.pcWatched, record.lenMs, record.topicID));
        Assert.InRange(record.watchMs, 9_900, 10_100);
        // Subtitle time counts how long the setting was on, not how long text was on screen: the
        // two subtitles cover just 1.5 s and 2 s, yet the value equals the whole watch time.
        Assert.Equal(record.watchMs, record.subtitleMs);
        Assert.Equal(GeneralData.Public_id, record.public_id);
    }

    [Fact]
    public void Skipping_half_way_records_the_first_half_and_goes_on_to_the_round()
    {
        using var run = new VideoTopicRun().Continue();
        run.PlayTo(5000);
        run.ClickControl("Skip");
        // The limit is 60 frames instead of the default 900, so the panel has to close because of
        // the skip and not by playing out the other five seconds.
        run.UntilClosed(60);
        Assert.True(run.Run.Find(VideoTopicRun.RoundPath).ActiveSelf);
        var record = Assert.Single(run.Records);
        // Five of the ten seconds were played, which gives five ones and 50 percent.
        Assert.Equal(("1111100000", 50, 1), (record.heatMap, record.pcWatched, record.skipPress));
    }

    /// <summary>
    /// One long session whose steps build on each other: the counts and the map at the end add up
    /// the presses made on the way, so adding or removing a press changes the expected record.
    /// </summary>
    [Fact]
    public void Pause_play_jumps_and_the_scrubber_move_the_video_as_pressed()
    {
        using var run = new VideoTopicRun().Continue();
        run.PlayTo(2000);
        run.ClickControl("PlayPause");
        Assert.True(run.Video.IsPaused);
        var held = run.Video.PositionMs;
        // The clock runs on for a second while the video is paused; this second is what pauseMs
        // reports below.
        run.Run.Host.StepSeconds(1);
        Assert.Equal(held, run.Video.PositionMs);
        Assert.True(run.Run.Find(VideoTopicRun.ButtonsPath + "PlayPause/Play").ActiveSelf);
        run.Run.Press(Key.Space);
        Assert.True(run.Video.IsPlaying);
        Assert.False(run.Run.Find(VideoTopicRun.ButtonsPath + "PlayPause/Play").ActiveSelf);

        // Each jump is an eighth of the 10 s video; a rewind near the start stops at 0.
        var before = run.Scrubber.Value;
        run.Run.Press(Key.RightArrow);
        // The extra 50 ms leaves room for the frames that run while the key is pressed.
        Assert.InRange(run.Video.PositionMs, before + 1250, before + 1300);
        before = run.Scrubber.Value;
        run.ClickControl("Rewind");
        Assert.InRange(run.Video.PositionMs, before - 1250, before - 1200);
        // From about 2000 ms the first rewind lands near 750; the second would land near -500 and
        // is held at 0.
        run.Run.Press(Key.LeftArrow);
        run.Run.Press(Key.LeftArrow);
        Assert.InRange(run.Video.PositionMs, 0, 50);

        // The scrubber pauses while held, seeks where it is let go and plays on from there.
        var scrubber = run.Scrubber;
        // The scrubber's events are raised directly, in the order of a drag: press, change of
        // value, release.
        scrubber.OnPointerPressed.Invoke();
        Assert.True(run.Video.IsPaused);
        scrubber.Value = 6000;
        // The video follows the value at once, while still held and before a frame has run.
        Assert.Equal(6000, run.Video.PositionMs);
        run.Run.Host.Step();
        scrubber.OnPointerReleased.Invoke();
        run.Run.Host.Step(2);
        Assert.True(run.Video.IsPlaying);
        Assert.InRange(run.Video.PositionMs, 6000, 6100);

        // Forward from the last eighth while playing ends the video.
        run.PlayTo(9000);
        // 9000 + 1250 passes the 10,000 ms end, so this jump finishes the video.
        run.ClickControl("Forward");
        run.UntilClosed(60);
        var record = Assert.Single(run.Records);
        // One pause by button (Space resumed it), one scrub, two forwards (Right and the button)
        // and three rewinds (the button and Left twice).
        Assert.Equal((1, 1, 2, 3), (record.pausePress, record.scrubPress, record.fastFPress, record.rewPress));
        Assert.InRange(record.pauseMs, 1000, 1100);
        // Played: 0 to 2 s, then (after the jumps and the scrubber) 6 s to 9 s.
        Assert.Equal("1100001110", record.heatMap);
    }

    [Fact]
    public void The_controls_hide_when_left_alone_and_a_key_or_a_press_on_the_picture_brings_them_back_with_Tab_between_them()
    {
        using var run = new VideoTopicRun().Continue();
        var controls = run.Run.Find(VideoTopicRun.PanelPath + "/Controls");
        // The controls are still there after 2.5 s and gone after 4 s in total, which brackets the
        // delay without fixing its exact value.
        run.Run.Host.StepSeconds(2.5);
        Assert.True(controls.ActiveSelf);
        run.Run.Host.StepSeconds(1.5);
        Assert.False(controls.ActiveSelf);
        Assert.Null(run.Run.Events.CurrentSelected);
        // Hiding cleared the selection, so the first Tab brings the controls back with PlayPause
        // selected; the second Tab moves on to Forward.
        run.Run.Press(Key.Tab);
        Assert.True(controls.ActiveSelf);
        Assert.Same(run.Run.Find(VideoTopicRun.ButtonsPath + "PlayPause"), run.Run.Events.CurrentSelected);
        run.Run.Press(Key.Tab);
        Assert.Same(run.Run.Find(VideoTopicRun.ButtonsPath + "Forward"), run.Run.Events.CurrentSelected);
        run.Run.Host.StepSeconds(4);
        Assert.False(controls.ActiveSelf);
        run.Run.PointAt(VideoTopicRun.PanelPath + "/VideoFrame");
        Assert.True(controls.ActiveSelf);
    }

    /// <summary>On any window shape a portrait picture is fitted whole in the panel below the title: never zoomed, never cut.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(1280, 720)]
    public void A_portrait_clip_is_fitted_inside_the_panel_below_the_title(int windowWidth, int windowHeight)
    {
        using var run = new VideoTopicRun();
        (run.Clips.Width, run.Clips.Height) = (36, 64);
        var window = (Engine.Backend.HeadlessWindow)run.Run.Host.Window;
        (window.Width, window.Height) = (windowWidth, windowHeight);
        run.Continue();
        run.Run.Host.StepSeconds(5);
        var panel = run.Run.Find(VideoTopicRun.PanelPath).Transform.Rect;
        var title = run.Run.Find(VideoTopicRun.PanelPath + "/TitleBar").Transform.Rect.Height;
        var frame = run.Panel.videoFrame!;
        Assert.Equal(panel.Width, frame.Rect.Width, 0);
        Assert.Equal(panel.Height - title, frame.Rect.Height, 0);
        // The title takes its height from the top alone, so the centre of what remains lies half
        // that height lower: a title 60 high gives -30.
        Assert.Equal(-title / 2, frame.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void Styled_subtitles_are_drawn_in_their_styles_the_shadow_without_colours_and_top_ones_under_the_title()
    {
        // The first item mixes italics, an escaped ampersand and a colour; the second asks for the
        // top of the picture with {\an8}.
        using var run = new VideoTopicRun(subtitles: "1\n00:00:00,500 --> 00:00:02,000\n<i>Hello</i> &amp; <font color=\"#FF0000\">red</font>\n\n"
            + "2\n00:00:03,000 --> 00:00:05,000\n{\\an8}<u>At the top</u>\n");
        GeneralData.savedData.showSubtitles = true;
        run.Continue();
        var place = run.Panel.subtitlePlace!;
        run.PlayTo(1000);
        Assert.Equal("<i>Hello</i> & <color=#FF0000FF>red</color>", run.Panel.subtitleTextBoxNoPanel!.Text);
        // The shadow text keeps the italics but drops the colour, or it would be drawn in red as
        // well.
        Assert.Equal("<i>Hello</i> & red", run.Panel.subtitleTextBoxPanel!.Text);
        Assert.Equal(0, place.AnchorMin.Y);
        run.PlayTo(3500);
        Assert.Equal("<u>At the top</u>", run.Panel.subtitleTextBoxNoPanel.Text);
        // The anchor goes from 0 at the bottom to 1 at the top; the offset below then has to clear
        // the title's height.
        Assert.Equal(1, place.AnchorMin.Y);
        var title = run.Run.Find(VideoTopicRun.PanelPath + "/TitleBar").Transform.Rect.Height;
        Assert.True(place.AnchoredPosition.Y <= -title, "A top subtitle stands under the title.");
    }

    [Fact]
    public void S_switches_the_stored_subtitles_setting_and_the_subtitle_with_it()
    {
        using var run = new VideoTopicRun().Continue();
        // The setting is turned on after playback has begun, so the panel must take it up while
        // playing.
        GeneralData.savedData.showSubtitles = true;
        run.PlayTo(1000);
        Assert.Equal("a b", run.Panel.subtitleTextBoxNoPanel!.Text);
        run.Run.Press(Key.S);
        Assert.False(GeneralData.savedData.showSubtitles);
        Assert.Equal("", run.Panel.subtitleTextBoxNoPanel.Text);
        Assert.True(run.Run.Find(VideoTopicRun.ButtonsPath + "Subtitles/Off").ActiveSelf);
        run.ClickControl("Subtitles");
        Assert.True(GeneralData.savedData.showSubtitles);
        Assert.True(run.Run.Find(VideoTopicRun.ButtonsPath + "Subtitles/On").ActiveSelf);
    }

    [Fact]
    public void Escape_leaves_at_once_into_the_round_and_still_queues_the_record()
    {
        using var run = new VideoTopicRun().Continue();
        run.PlayTo(1000);
        run.Run.Press(Key.Escape);
        // Nothing is stepped after the key press: the panel must already be closed and the round
        // open.
        Assert.False(run.PanelShown);
        Assert.True(run.Run.Find(VideoTopicRun.RoundPath).ActiveSelf);
        // No active input blocker may remain among the dialogs, as it would stop presses in the
        // round.
        Assert.DoesNotContain(run.Run.Find("Canvas/Dialogs").GetComponentsInChildren<Engine.Ui.Events.InputBlocker>(), b => b.Object.ActiveInHierarchy);
        Assert.Equal("1000000000", Assert.Single(run.Records).heatMap);
    }

    /// <summary>The round the video leads into: round one, or round two's intro when the course or the topic has no round one.</summary>
    [Theory]
    [InlineData(false, false, VideoTopicRun.RoundPath, 0)]
    [InlineData(true, false, "Canvas/Screens/RoundEnd", 1)]
    [InlineData(false, true, "Canvas/Screens/RoundEnd", 1)]
    public void The_end_leads_to_the_right_round(bool noRoundOne, bool noRoundOneQuestions, string next, int round)
    {
        // The callback runs after the home screen is built and before Continue, so the course is
        // there to change and the panel meets it changed.
        using var run = new VideoTopicRun(durationMs: 1000, content: () =>
        {
            if (noRoundOne) Game.data.quiz!.extraSettings!.noRoundOne = true;
            if (noRoundOneQuestions) Game.data.quiz!.topic![0].round![0].questionGroup!.Clear();
        }).Continue();
        run.UntilClosed();
        Assert.True(run.Run.Find(next).ActiveSelf);
        // Round counts from 0, so 1 stands for round two.
        Assert.Equal(round, GeneralData.Round);
    }

    [Fact]
    public void A_topic_video_not_yet_downloaded_leaves_at_once_with_an_empty_record()
    {
        using var run = new VideoTopicRun();
        App.Downloads.Videos.TopicVideoManagerMP4.Of(AppHost.Current)!.TopicAnimationsData!.topicAnimations[0].videoDownloadState = App.Downloads.Videos.TopicVideoManagerMP4.DownloadState.Downloading;
        // PressContinue is used because Continue would wait for a video that is not made here.
        run.PressContinue();
        Assert.True(run.Run.Host.StepUntil(() => run.Run.Find(VideoTopicRun.RoundPath).ActiveSelf, 120));
        Assert.False(run.PanelShown);
        var record = Assert.Single(run.Records);
        Assert.Equal(("0000", 0, 0), (record.heatMap, record.pcWatched, record.lenMs));
    }

    [Fact]
    public void A_help_video_plays_its_link_and_closes_without_a_round()
    {
        using var run = new VideoTopicRun(durationMs: 2000);
        var panel = run.Panel;
        // The override has to be set before the panel is switched on, because switching it on
        // starts the video.
        panel.OverrideVideo(new QuestionHelp.VideoOverride { video_url = "https://help.example/intro.mp4", title = "Using the library", guid = "help-1" });
        panel.Object.SetActive(true);
        Assert.True(run.Run.Host.StepUntil(() => run.Clips.Made.Count > 0 && run.Video.IsPlaying, 60));
        Assert.Equal(("https://help.example/intro.mp4", VideoLocation.Url), (run.Video.Path, run.Video.Location));
        Assert.Equal("Using the library", panel.videoTitle!.Text);
        run.UntilClosed();
        Assert.False(run.Run.Find(VideoTopicRun.RoundPath).ActiveSelf);
        Assert.True(run.Run.Find(App.Tests.Hub.HomeRun.HomePath).ActiveSelf);
        // The override is cleared on closing, so it cannot carry over to the next video.
        Assert.Null(panel.overrideVideo);
        var record = Assert.Single(run.Records);
        // A help video is recorded under its guid with topic 0, while a topic's video has the
        // topic's number.
        Assert.Equal(("help-1", 0, "11"), (record.nudges_quid, record.topicID, record.heatMap));
    }

    /// <summary>A help video given as a file plays only from inside the media cache; any other file is refused and the panel closes at once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_help_video_file_plays_only_from_the_media_cache(bool inCache)
    {
        using var run = new VideoTopicRun(durationMs: 1000);
        // The test writes neither file, so the folder in the path is what separates the two cases.
        var file = inCache ? run.VideoPath : Path.Combine(Path.GetTempPath(), "elsewhere.mp4");
        run.Panel.OverrideVideo(new QuestionHelp.VideoOverride { video_url = file, guid = "help-2" });
        run.Panel.Object.SetActive(true);
        run.Run.Host.Step(3);
        Assert.Equal(inCache, run.Clips.Made.Any(v => v.Path == file && v.Location == VideoLocation.AbsolutePath));
        run.UntilClosed();
        var record = Assert.Single(run.Records);
        // A refused file still leaves a record, with the "0000" map of a video without length.
        Assert.Equal((inCache ? "1" : "0000", "help-2"), (record.heatMap, record.nudges_quid));
    }
}
