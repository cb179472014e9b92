using System.Globalization;
using App.Core;
using App.Core.Translation;
using Engine.Ui;

namespace App.Quiz.Timers;

/// <summary>A countdown shown as a bar that fills as the time is used, with "Bonus" and the seconds left or the minigame time bonus.</summary>
public class CountdownBar : CountdownNumberTimer
{
    /// <summary>The bar shows the time left instead of the time used.</summary>
    public bool inverted;

    /// <summary>Sets the time without starting the countdown, and redraws the text.</summary>
    public new void SetCountDownAmount(float amount)
    {
        timerValue = timerStartValue = amount;
        SetText();
    }

    /// <summary>The share of the time used: 0 at the start, 1 when the time is up (and for a bar never set).</summary>
    public float GetCountDownRatio() => timerStartValue > 0 ? 1 - timerValue / timerStartValue : 0;

    /// <summary>The seconds used.</summary>
    public float TimeFromStart() => timerStartValue - timerValue;

    public override int GetCountDownScore() => GeneralData.MinigameQuestionTimeToScore(GetCountDownRatio());

    protected override void OnUpdate()
    {
        if (Counting) timerValue = Math.Max(0, timerValue - (float)Time.DeltaTime);
        if (image is { Type: ImageType.Filled } bar) bar.FillAmount = inverted ? 1 - GetCountDownRatio() : GetCountDownRatio();
        SetText();
    }

    private void SetText()
    {
        if (timeText is null) return;
        var value = score != 0 ? GetCountDownScore().ToString(CultureInfo.InvariantCulture) : Seconds(timerValue);
        timeText.Text = translate.ConvertString("Bonus") + " " + value;
    }
}
