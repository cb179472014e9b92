using App.Net.Queue;
using App.Ui.Flow;
using Engine.Ui;

namespace App.Downloads.VideoPanel;

public partial class videoclipPanel
{
    /// <summary>How long the panel stays up, fading, once the next screen is under it.</summary>
    public const float LeavingSeconds = 0.5f;

    /// <summary>This showing's record is in the upload queue.</summary>
    private bool statsQueued;

    /// <summary>A fading leave is under way.</summary>
    private bool leaving;

    public void StopVideo()
    {
        playing = false;
        finished = true;
        Player?.Stop();
        KeepScreenAwake(false);
        UpdateHeatMapFromCurrentTime();
    }

    /// <summary>Playback ends: the record gets its heat map and goes to the upload queue, once a showing.</summary>
    public void EndVideoPlayback()
    {
        StopVideo();
        if (videoStats is { } stats && !statsQueued)
        {
            stats.heatMap = GetHeatMapAsString(out var percent);
            stats.pcWatched = percent;
            ServerDataSender.AddStatsData(stats);
            statsQueued = true;
        }
        Player?.Close();
    }

    /// <summary>The next screen comes up under the panel, which fades over it and goes.</summary>
    private void Leave()
    {
        if (leaving) return;
        leaving = true;
        Hand(new FadeLeave(GetComponent<CanvasGroup>(), LeavingSeconds));
        finished = true;
        EndVideoPlayback();
        KeepScreenAwake(false);
        CharacterPanel?.Close(false);
        courseTitle?.Close(false);
    }

    public void NextPanel() => Hand(LeaveStyle.Switch);

    public void GotoNextPanel()
    {
        if (leaving) return;
        EndVideoPlayback();
        NextPanel();
    }

    /// <summary>A topic video leads into its round; a help video lets its override go and just goes.</summary>
    private void Hand(LeaveStyle style)
    {
        if (!IsTopicVideo) overrideVideo = null;
        ScreenFlow.Of(Host).Go(Object, IsTopicVideo ? nextPanel : null, style, () => leaving = false);
    }
}
