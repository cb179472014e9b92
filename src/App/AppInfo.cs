namespace App;

/// <summary>The program's identity: its name names the data folders.</summary>
public static class AppInfo
{
    public const string Name = "ComplianceTrainer";
}
