using App.Nudges;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The nudge scheduler's next play date, and the whole days to it from the scheduler's today (0 once it has passed).</summary>
    public static (int Days, DateTime Next) DaysToNextNudge()
    {
        var next = NudgeData.NextPlayDateTime.Date;
        return (Math.Max(0, (int)(next - NudgeData.VirtualDateTime.Date).TotalDays), next);
    }
}
