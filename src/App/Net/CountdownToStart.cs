using System.Globalization;
using App.Core;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Net;

/// <summary>The countdown screen's clock: the time until the course opens, and back to the e-mail screen once it has.</summary>
public class CountdownToStart : Component
{
    public SignIn? signInScript;
    public TextGraphic? time;

    protected override void OnUpdate()
    {
        var left = GeneralData.TimeSpanToCourseStart();
        if (left <= TimeSpan.Zero)
        {
            signInScript?.OnClick_Countdown_TryAgain();
            return;
        }
        if (time is not null) time.Text = Format(left);
    }

    /// <summary>Hours, minutes and seconds, with the days in front once there are any.</summary>
    public static string Format(TimeSpan left)
    {
        var seconds = (long)Math.Ceiling(left.TotalSeconds);
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600 % 24, seconds / 60 % 60, seconds % 60);
        return seconds >= 86400 ? (seconds / 86400).ToString(CultureInfo.InvariantCulture) + " d " + clock : clock;
    }
}
