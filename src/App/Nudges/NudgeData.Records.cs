namespace App.Nudges;

public partial class NudgeData
{
    /// <summary>The nudge scheduler's saved state; its fields belong to the scheduler.</summary>
    public partial class SaveData;

    public partial class Configuration;

    public partial class Certificate;
}
