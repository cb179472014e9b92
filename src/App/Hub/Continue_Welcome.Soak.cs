using App.Nudges;
using static App.Core.GeneralData;

namespace App.Hub;

/// <summary>The home screen under the soak tester: it counts the topics played down, and a nudge home steps on through the schedule.</summary>
public partial class Continue_Welcome
{
    /// <summary>The wait before a soak-tested nudge home that is up to date moves on to the next play date.</summary>
    public const float SoakAdvanceWait = 5;

    private Engine.Scenes.Routine? soakAdvance;

    /// <summary>Each showing of a course's home (not a nudge home) takes one off the topics left; at none the soak tester switches itself off.</summary>
    private static void CountSoakTopic()
    {
        if (IsNudge || !SoakTesting || numberOfTopicsForSoak == 0) return;
        numberOfTopicsForSoak--;
        if (numberOfTopicsForSoak == 0) debugInfo.gameSoakTest = false;
    }

    private void StartSoakAdvance()
    {
        if (!SoakTesting) return;
        StopRoutine(soakAdvance);
        soakAdvance = StartRoutine(NudgeSoakTestAdvance());
    }

    /// <summary>The next play date becomes today and the day is chosen afresh, so the soak tester walks the schedule day by day.</summary>
    private System.Collections.IEnumerator NudgeSoakTestAdvance()
    {
        yield return Engine.Scenes.Wait.Seconds(SoakAdvanceWait);
        soakAdvance = null;
        if (!SoakTesting) yield break;
        NudgeData.VirtualDateTime = NudgeData.NextPlayDateTime;
        NudgeGetData = true;
        Show();
    }
}
