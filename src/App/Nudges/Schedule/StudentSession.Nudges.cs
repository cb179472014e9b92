using App.Nudges;

namespace App.Core.Session;

public sealed partial class StudentSession
{
    /// <summary>Today's nudge rounds, 0 to 3; they hold questions of the saved lists and are not saved themselves.</summary>
    public List<NudgeData.RoundGroup> nudgeRounds = [];

    /// <summary>The position of the question being asked in the current nudge round.</summary>
    public int nudgeQuestionIndex;

    /// <summary>The nudge recorder is simulating on a copy: an award is dated but neither shown nor queued.</summary>
    public bool nudgeRehearsal;
}
