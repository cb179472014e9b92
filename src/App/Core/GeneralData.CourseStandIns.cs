namespace App.Core;

// What the saved state needs to know of the running course, until course selection provides it.
public partial class GeneralData
{
    public static bool IsNudge { get; set; }

    public static bool IsFlow { get; set; }

    /// <summary>The running course's internal version number.</summary>
    public static int VersionNumber { get; set; }
}
