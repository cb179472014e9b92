/*
 * Opens a topic's cached video or a help video and steers it frame by frame until it ends.
 * PlayCurrentVideo only opens the source and arms triggerPlayback; OnUpdate then waits until the
 * player can play, calls StartPlayback, and from there moves the scrubber and subtitles along with
 * the position. The flags finished, playing, paused and triggerPlayback are shared with the
 * panel's buttons and its ending, and decide how far OnUpdate gets in a frame.
 */
using App.Core;
using App.Core.Utilities;
using App.Downloads.Videos;
using App.Quiz.Cursor;
using Engine.Media;

namespace App.Downloads.VideoPanel;

public partial class videoclipPanel
{
    public const string OverrideRefusedLog = "_mediaPlayer.OpenVideoFromFile returned false so skipping video";

    /// <summary>Opens the topic's cached video or the help video; with nothing to play the panel is left at once.</summary>
    public void PlayCurrentVideo()
    {
        // A call before the panel has started is only remembered in queueVideo; nothing is opened
        // yet.
        if (!startCalled)
        {
            queueVideo = true;
            return;
        }
        CharacterPanel?.Open(false);
        courseTitle?.Open(false);
        timeSlider?.SetValueWithoutNotify(0);
        // OnUpdate does nothing while finished is set, so a new showing must clear it. If opening
        // fails, EndVideoPlayback sets it again and queues the record.
        finished = false;
        playing = true;
        if (IsTopicVideo ? OpenTopicVideo() : OpenOverrideVideo()) return;
        EndVideoPlayback();
        NextPanel();
    }

    private bool OpenTopicVideo()
    {
        tvm ??= TopicVideoManagerMP4.Of(Host);
        var index = QuizQuestionsData.GetTopicIndex();
        var entries = tvm?.TopicAnimationsData?.topicAnimations ?? [];
        if (index < 0 || index >= entries.Length) return false;
        if (videoStats is not null) videoStats.topicID = (int)QuizQuestionsData.GetTopicID(index);
        // The video soak test cycles through every topic's video instead of the topic's own.
        video = GeneralData.videoSoakTest && tvm?.DEBUG_GetNextTopic() is { } next ? next : entries[index];
        if (!video.HasLocalVideo()) return false;
        ShowLook(QuizQuestionsData.GetCurrentTopicHeading(index) ?? "", VideoTitleColor, VideoPanelColor);
        // Subtitles of an earlier showing never stand in for this video's.
        subtitles = null;
        if (video.videoDownloadState != TopicVideoManagerMP4.DownloadState.Downloaded || video.LocalFullPath(0) is not { } path) return false;
        // Opened without starting: StartPlayback begins it once it can play. A file that turns out
        // unplayable shows up in OnUpdate as Unavailable and goes to CannotPlay.
        _mediaPlayer?.Open(Path.GetFullPath(path), VideoLocation.AbsolutePath, autoStart: false);
        triggerPlayback = true;
        paused = false;
        if (video.subtitleDownloadState == TopicVideoManagerMP4.DownloadState.Downloaded && video.LocalFullPathSubtitles(0) is { } subtitlePath)
        {
            // A failure here costs only the subtitles; the video still plays.
            try
            {
                if (LoadSubtitlesFromFile(subtitlePath) is not null) StartSubtitles();
            }
            catch (Exception e)
            {
                Debug.LogWarning("The subtitles of " + TopicVideoManagerMP4.LogPath(subtitlePath) + " could not be loaded: " + e.Message, e);
            }
        }
        SetupSubtitleButtons();
        return true;
    }

    private bool OpenOverrideVideo()
    {
        var help = overrideVideo!;
        if (videoStats is not null) videoStats.nudges_quid = help.guid ?? "";
        if (PlayableLink(help.video_url!) is not { } link || _mediaPlayer?.Open(link.Path, link.Location, autoStart: true) != true)
        {
            Debug.Log(OverrideRefusedLog);
            return false;
        }
        ShowLook(help.title ?? "", Engine.Ui.Color.White, Engine.Ui.Color.Black);
        subtitles = null;
        // For a link the answer is none at once; SubtitlesArrived later starts the subtitles and
        // sets the buttons again.
        if (!string.IsNullOrEmpty(help.subtitles_url) && LoadSubtitlesFromFile(help.subtitles_url) is not null) StartSubtitles();
        SetupSubtitleButtons();
        // Although the player starts by itself, StartPlayback must still run to set the scrubber's
        // length and create the heat map.
        triggerPlayback = true;
        paused = false;
        return true;
    }

    /// <summary>A help video's address: a link as it is, a local path only inside the media cache.</summary>
    private static (string Path, VideoLocation Location)? PlayableLink(string address)
    {
        if (!IsLocal(address)) return (address, VideoLocation.Url);
        return InMediaCache(address) is { } path ? (path, VideoLocation.AbsolutePath) : null;
    }

    private void ShowLook(string title, Engine.Ui.Color titleColor, Engine.Ui.Color panelColor)
    {
        if (videoTitle is not null)
        {
            videoTitle.Text = title;
            videoTitle.Color = titleColor;
        }
        foreach (var panel in videoPanels) panel.Color = panelColor;
        if (subtitleUnderlay is not null) subtitleUnderlay.Color = IsTopicVideo ? VideoSubtitleUnderlay : subtitleUnderlay.Color;
        _mediaPlayer?.Object.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (finished) return;
        var frame = (float)Time.DeltaTime;
        // The blend is a share of the remaining way: a frame of 0.02 s covers 4 percent of it, and
        // one of 0.5 s or longer all of it.
        Aspect(frame * 2);
        foreach (var panel in videoPanels) panel.Color = IsTopicVideo ? VideoPanelColor : panel.Color;
        FollowKeys();
        ControlsIdle(frame);
        if (Player is not { } player) return;
        // Checked ahead of the playing and seeking test, so a failed open is noticed too.
        // CannotPlay sets finished, which keeps this from repeating every frame.
        if (player.State == VideoState.Unavailable)
        {
            CannotPlay();
            return;
        }
        if (player.CanPlay) CountTimes(frame);
        if (!playing || player.IsSeeking) return;
        if (triggerPlayback)
        {
            if (player.CanPlay) StartPlayback(player);
        }
        else if (player.IsFinished && GeneralData.videoSoakTest)
        {
            // The soak test goes straight to another showing without leaving the panel; StopVideo,
            // unlike EndVideoPlayback, queues no record.
            StopVideo();
            PlayCurrentVideo();
            return;
        }
        else if (player.IsFinished)
        {
            // The last stretch reaches where the video ended: its end, or where a cut file gave out.
            timeSlider?.SetValueWithoutNotify(Math.Min(timeSlider.MaxValue, player.PositionMs));
            // Leaving closes the heat map's last stretch at the scrubber's value, so the scrubber
            // has to be moved first.
            Leave();
            return;
        }
        else KeepScreenAwake(player.IsPlaying && !paused && !pauseButtonPressed);
        FollowPlayer(player);
        ShowSubtitle(player.PositionMs);
    }

    private void StartPlayback(IVideo player)
    {
        player.Play();
        KeepScreenAwake(true);
        if (timeSlider is not null)
        {
            // Must precede NewHeatMap and lenMs, which both take the length from the scrubber's
            // maximum.
            timeSlider.MaxValue = player.DurationMs;
            timeSlider.SetValueWithoutNotify(0);
        }
        if (videoStats is not null) videoStats.lenMs = (int)(timeSlider?.MaxValue ?? 0);
        NewHeatMap();
        triggerPlayback = pauseButtonPressed = false;
        SetupPlayPauseButton();
    }

    /// <summary>The scrubber takes the length once known and follows the position while the video runs.</summary>
    private void FollowPlayer(IVideo player)
    {
        if (timeSlider is null) return;
        if (timeSlider.MaxValue == 0) timeSlider.MaxValue = player.DurationMs;
        // While the scrubber is held, following the player would pull it out of the student's
        // hand.
        if (!finished && !player.IsFinished && !scrubbing) timeSlider.SetValueWithoutNotify(player.PositionMs);
    }

    private void KeepScreenAwake(bool awake) => Host.Application.KeepScreenAwake = awake;
}
