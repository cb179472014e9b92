using System.Globalization;
using App.Ui.Dialogs;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Quiz.Timers;

/// <summary>
/// A countdown of some seconds, started and stopped by its owner, shown on a filled image that runs
/// from green to red or as a number; with <see cref="score"/> set it shows points that shrink with the time left.
/// </summary>
public class CountdownNumberTimer : Component
{
    /// <summary>Below this many seconds a number display turns towards red.</summary>
    public const float redTimerValue = 5.0f;

    public TextGraphic? timeText;

    /// <summary>Points shown instead of seconds when not 0.</summary>
    public int score;

    public bool timerPaused = true;

    /// <summary>The screen the countdown runs on: while a dialog or the menu covers it, the countdown waits.</summary>
    public SceneObject? screen;
    public float timerValue;
    public Image? image;
    public float timerStartValue;

    /// <summary>A filled image is tinted from red (empty) to green (full).</summary>
    public bool colorChange = true;

    protected override void OnCreate() => image ??= Object.GetComponent<Image>();

    /// <summary>Sets the time without starting the countdown, and shows it.</summary>
    public void SetCountDownAmount(float amount)
    {
        timerValue = timerStartValue = amount;
        if (timeText is not null) timeText.Text = score == 0 ? Seconds(amount) : score.ToString(CultureInfo.InvariantCulture);
    }

    public void StartCountDown() => timerPaused = false;

    public void StopCountDown() => timerPaused = true;

    public bool IsStopped() => timerPaused;

    /// <summary>The countdown goes on this frame: started, and its screen not covered. A game's play time runs only then.</summary>
    public bool Counting => !timerPaused && (screen is null || !CoveringDialogs.Cover(screen));

    /// <summary>The seconds left.</summary>
    public float GetCountDownTime() => timerValue;

    /// <summary>The points on offer now: the share of the time left of <see cref="score"/>, truncated.</summary>
    public virtual int GetCountDownScore() => (int)(ShareLeft() * score);

    /// <summary>The share of the time left, 0 for a timer never set to a positive time.</summary>
    protected float ShareLeft() => timerStartValue > 0 ? timerValue / timerStartValue : 0;

    protected static string Seconds(float seconds) => seconds.ToString("F2", CultureInfo.InvariantCulture);

    protected override void OnUpdate()
    {
        if (image is null || !Counting) return;
        timerValue = Math.Max(0, timerValue - (float)Time.DeltaTime);
        if (image.Type == ImageType.Filled)
        {
            image.FillAmount = ShareLeft();
            if (colorChange) image.Color = Color.Lerp(Color.Red, Color.Green, ShareLeft());
        }
        else if (timeText is not null)
            timeText.Color = timerValue < redTimerValue ? timeText.Color with { R = 1 - timerValue / redTimerValue } : Color.Black;
        if (timeText is not null) timeText.Text = score != 0 ? GetCountDownScore().ToString(CultureInfo.InvariantCulture) : Seconds(timerValue);
    }
}
