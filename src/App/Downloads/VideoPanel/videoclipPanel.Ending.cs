using System.Collections;
using App.Net.Queue;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;

namespace App.Downloads.VideoPanel;

public partial class videoclipPanel
{
    /// <summary>How long the panel stays up, fading, once the next screen is under it.</summary>
    public const float LeavingSeconds = 0.5f;

    /// <summary>This showing's record is in the upload queue.</summary>
    private bool statsQueued;

    private Routine? leaving;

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

    /// <summary>The next screen comes up under the panel, which fades and switches itself off.</summary>
    private void Leave()
    {
        if (leaving is not null) return;
        leaving = StartRoutine(Leaving());
    }

    private IEnumerator Leaving()
    {
        OpenNext();
        finished = true;
        EndVideoPlayback();
        KeepScreenAwake(false);
        CharacterPanel?.Close(false);
        courseTitle?.Close(false);
        var fade = GetComponent<CanvasGroup>();
        for (float t = 0; t < LeavingSeconds; t += (float)Time.DeltaTime)
        {
            if (fade is not null) fade.Alpha = 1 - t / LeavingSeconds;
            yield return null;
        }
        SwitchOff();
    }

    public void NextPanel()
    {
        OpenNext();
        SwitchOff();
    }

    public void GotoNextPanel()
    {
        if (leaving is not null) return;
        EndVideoPlayback();
        NextPanel();
    }

    /// <summary>A topic video's round comes next; a help video just lets its override go.</summary>
    private void OpenNext()
    {
        if (!IsTopicVideo)
        {
            overrideVideo = null;
            return;
        }
        if (nextPanel is null) return;
        nextPanel.SetActive(true);
        // The screen that opened the video may still be closing; its hand-over must lead to the round, not back here.
        foreach (var opener in Host.Scenes.FindAll<IntroPanel>()) opener.SuccessorMovedOn(Object, nextPanel);
    }

    private void SwitchOff()
    {
        leaving = null;
        if (GetComponent<CanvasGroup>() is { } fade) fade.Alpha = 1;
        Object.SetActive(false);
    }
}
