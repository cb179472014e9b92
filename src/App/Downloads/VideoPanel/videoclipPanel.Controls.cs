using App.Core;
using App.Core.Utilities;
using Engine.Input;
using Engine.Ui.Events;

namespace App.Downloads.VideoPanel;

public partial class videoclipPanel
{
    /// <summary>One eighth of the video per rewind or forward press.</summary>
    public const float JumpFraction = 0.125f;

    /// <summary>The scrubber is held down.</summary>
    private bool scrubbing;

    public void PlayButtonToggle()
    {
        panelTimeOut = 0;
        if (!pauseButtonPressed)
        {
            PauseClipPressed();
            return;
        }
        pauseButtonPressed = false;
        Resume();
        SetupPlayPauseButton();
    }

    public void PauseClipPressed()
    {
        pauseButtonPressed = true;
        Pause();
        SetupPlayPauseButton();
        if (videoStats is not null) videoStats.pausePress++;
    }

    public void PlayClipPressed()
    {
        pauseButtonPressed = false;
        Resume();
        SetupPlayPauseButton();
    }

    private void Resume()
    {
        paused = false;
        Player?.Play();
        heatmap_start = timeSlider?.Value ?? 0;
    }

    private void Pause()
    {
        paused = true;
        Player?.Pause();
        UpdateHeatMapFromCurrentTime();
    }

    /// <summary>The play face while the student has not paused shows pause, and the other way round.</summary>
    private void SetupPlayPauseButton()
    {
        pauseClipButton?.SetActive(pauseButtonPressed);
        playClipButton?.SetActive(!pauseButtonPressed);
        var shown = pauseButtonPressed ? pauseClipButton : playClipButton;
        if (playPauseButton is not null && shown?.GetComponent<Engine.Ui.Graphic>() is { } graphic) playPauseButton.TargetGraphic = graphic;
    }

    public void SubtitlePressed()
    {
        panelTimeOut = 0;
        GeneralData.savedData.showSubtitles = !GeneralData.savedData.showSubtitles;
        SetupSubtitleButtons();
    }

    /// <summary>The subtitles button shows whether they are on; without subtitles it and the underlay are hidden.</summary>
    private void SetupSubtitleButtons()
    {
        var held = subtitles is not null;
        var on = GeneralData.ShowSubtitles;
        subtitleOnButton?.SetActive(held && on);
        subtitleOffButton?.SetActive(held && !on);
        subtitleButton?.Object.SetActive(held);
        subtitleUnderlay?.Object.SetActive(held && on);
        var shown = on ? subtitleOnButton : subtitleOffButton;
        if (held && subtitleButton is not null && shown?.GetComponent<Engine.Ui.Graphic>() is { } graphic) subtitleButton.TargetGraphic = graphic;
    }

    public void OnSkipPressed()
    {
        if (videoStats is not null) videoStats.skipPress++;
        Leave();
    }

    public void OnClickRewind()
    {
        panelTimeOut = 0;
        if (videoStats is not null) videoStats.rewPress++;
        Jump(-JumpFraction);
    }

    public void OnClickForward()
    {
        panelTimeOut = 0;
        if (videoStats is not null) videoStats.fastFPress++;
        Jump(JumpFraction);
    }

    /// <summary>Moves by a share of the video's length; forward past the end while playing ends the video.</summary>
    private void Jump(float fraction)
    {
        if (timeSlider is null || finished) return;
        var max = timeSlider.MaxValue;
        var target = timeSlider.Value + max * fraction;
        if (target >= max)
        {
            target = max;
            if (Player?.IsPlaying == true)
            {
                Leave();
                return;
            }
        }
        UpdateHeatMapFromCurrentTime();
        target = Math.Max(0, target);
        Debug.Log("currentPoint = " + target);
        timeSlider.SetValueWithoutNotify(target);
        Player?.Seek((long)target);
        heatmap_start = timeSlider.Value;
    }

    public void OnPointerDownEvent()
    {
        scrubbing = true;
        if (videoStats is not null) videoStats.scrubPress++;
        Pause();
        ScrollbarValueChanged(timeSlider?.Value ?? 0);
    }

    public void ScrollbarValueChanged(float value)
    {
        if (paused && Player is { } player && (long)value != player.PositionMs) player.Seek((long)value);
    }

    public void OnPointerUpEvent()
    {
        scrubbing = false;
        if (paused) Player?.Seek((long)(timeSlider?.Value ?? 0));
        // The student had not paused: the video goes on from where it was let go.
        if (playClipButton is { ActiveSelf: true }) Resume();
    }

    public void ButtonShowPanel()
    {
        // The controls are switched off while hidden, so that a press where they were does nothing.
        buttonPanel?.Object.SetActive(true);
        Select(panelSelectable);
        buttonPanel?.Open(false);
        buttonShow?.Close(false);
        panelTimeOut = 0;
    }

    /// <summary>The controls hide after the idle time; a change of focus or a pause keeps them up.</summary>
    private void ControlsIdle(float frame)
    {
        if (panelTimeOut >= panelTime) return;
        var focused = EventSystem.Find(Host)?.CurrentSelected;
        if (paused) panelTimeOut = 0;
        else if (focused != currentSelectable)
        {
            panelTimeOut = 0;
            currentSelectable = focused;
            focused?.SetActive(true);
        }
        else panelTimeOut += frame;
        if (panelTimeOut < panelTime) return;
        Select(minimizedSelectable);
        buttonPanel?.Close(false);
        buttonShow?.Open(false);
    }

    /// <summary>
    /// The panel's keys, while no dialog lies over it: any key brings the controls back, Space plays and pauses,
    /// the arrows jump back and forward, S switches the subtitles. Escape arrives as the cancel.
    /// </summary>
    private void FollowKeys()
    {
        if (Host.Services.Find<InputSystem>() is not { AnyKeyDown: true } input) return;
        if (EventSystem.Find(Host) is { } events && events.TopModal != Object) return;
        if (panelTimeOut >= panelTime) ButtonShowPanel();
        else panelTimeOut = 0;
        if (input.GetKeyDown(Key.Space)) PlayButtonToggle();
        if (input.GetKeyDownOrRepeat(Key.LeftArrow)) OnClickRewind();
        if (input.GetKeyDownOrRepeat(Key.RightArrow)) OnClickForward();
        if (input.GetKeyDown(Key.S)) SubtitlePressed();
    }
}
