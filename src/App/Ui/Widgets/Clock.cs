using System.Collections;
using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>
/// An analogue clock: its hands, pictures turned in the view plane, show the local time of day,
/// refreshed every <see cref="updateTime"/> seconds of real time.
/// </summary>
public class Clock : Component
{
    public const float degreesPerHour = 30, degreesPerMinute = 6, degreesPerSecond = 6;

    public RectTransform? hoursTransform, minutesTransform, secondsTransform;

    /// <summary>Seconds between refreshes, unaffected by the game's time scale.</summary>
    public float updateTime = 1;

    private Routine? refresh;

    protected override void OnEnable() => refresh = StartRoutine(Refresh());

    // Switching only the component off leaves its routines running; a second one must not start at the next enable.
    protected override void OnDisable() => StopRoutine(refresh);

    private IEnumerator Refresh()
    {
        while (true)
        {
            Show(Time.Now.TimeOfDay);
            yield return Wait.RealSeconds(updateTime);
        }
    }

    /// <summary>
    /// Each hand turns by its whole count since midnight (fractions included, never reduced to one
    /// turn): clockwise on screen, which in the view plane is a negative tilt.
    /// </summary>
    private void Show(TimeSpan timeOfDay)
    {
        Turn(hoursTransform, timeOfDay.TotalHours * degreesPerHour);
        Turn(minutesTransform, timeOfDay.TotalMinutes * degreesPerMinute);
        Turn(secondsTransform, timeOfDay.TotalSeconds * degreesPerSecond);
    }

    private static void Turn(RectTransform? hand, double degrees)
    {
        if (hand is not null) hand.LocalEulerAngles = hand.LocalEulerAngles with { Z = -(float)degrees };
    }
}
