using App.Core.Utilities;
using App.Downloads.Videos;
using App.Ui;
using Engine.Ui.Events;

namespace App.Downloads.VideoPanel;

public partial class videoclipPanel
{
    /// <summary>Says the video cannot be played; its one button goes on to the round (a help video just closes).</summary>
    public Dialog? cannotPlayDialog;

    /// <summary>
    /// The file would not open or decode (cut short, empty, not a video): the viewing is recorded as not
    /// watched, a topic's cached file is let go so that the next content check fetches it again, and the
    /// student is told and may go on.
    /// </summary>
    private void CannotPlay()
    {
        playing = triggerPlayback = false;
        Debug.LogWarning("The video of this showing cannot be played" + (IsTopicVideo && video is not null ? "; it will be fetched again: " + TopicVideoManagerMP4.LogPath(video.LocalFullPath(0)) : "."));
        EndVideoPlayback();
        if (IsTopicVideo && video is not null)
        {
            TopicVideoManagerMP4.DeleteLocal_Video_FilesForTopic(video);
            tvm?.SaveVideoData();
        }
        if (cannotPlayDialog is null)
        {
            NextPanel();
            return;
        }
        buttonPanel?.Object.SetActive(false);
        cannotPlayDialog.Root.SetActive(true);
        if (cannotPlayDialog.ButtonRow.GetComponentInChildren<Engine.Ui.Controls.Button>() is { } button) EventSystem.Find(Host)?.OfferFocus(button.Object);
    }

    /// <summary>The message's button: on to the round.</summary>
    public void OnCannotPlayContinue()
    {
        cannotPlayDialog?.Root.SetActive(false);
        NextPanel();
    }
}
