using App.Core;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>Seconds of a lost focus before the hub lets the program doze.</summary>
    public const double SleepDelay = 5.0;

    /// <summary>Frames in a row without a request in flight before the hub lets the program doze.</summary>
    public const int SleepFrames = 5;

    /// <summary>The window has the input focus.</summary>
    public bool focus => Host.IsFocused;

    /// <summary>Real time from which an unfocused hub may doze; negative until the first frame without focus sets it.</summary>
    public double nextSleeptime = -1;

    /// <summary>Frames still to go without a request in flight.</summary>
    public int sleepcount = SleepFrames;

    /// <summary>Regaining the focus wakes the program and polls on the next frame, however long ago the last poll was.</summary>
    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            nextSleeptime = -1;
            return;
        }
        SetRunInBackground(true);
        nextPolltime = Time.RealtimeSinceStartup;
    }

    /// <summary>
    /// Without focus, the program dozes once the focus has been gone a while and nothing is in flight
    /// for some frames, so an upload or a poll that was under way still gets its answer first.
    /// </summary>
    private void SleepSteps()
    {
        if (focus) return;
        double now = Time.RealtimeSinceStartup;
        if (nextSleeptime < 0) nextSleeptime = now + SleepDelay;
        if (AppHost.FindHttp() is { ActiveConnections: > 0 }) sleepcount = SleepFrames;
        else if (sleepcount > 0) sleepcount--;
        if (now >= nextSleeptime && sleepcount == 0) SetRunInBackground(false);
    }

    /// <summary>Dozing is the hub's own: whatever comes in front of it runs at full speed.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        SetRunInBackground(true);
    }

    /// <summary>A program drawn at a low frame rate gains nothing from dozing, so it keeps running.</summary>
    private void SetRunInBackground(bool run)
    {
        if (Host.Application.TargetFrameRate > 30) Host.Application.RunInBackground = run;
    }
}
