namespace App.Core;

/// <summary>
/// The one reset of the app's process-wide state: each subsystem adds the reset of its own statics when
/// the app loads. <see cref="ResetAll"/> brings every one back to its value at start; <see cref="EndOfSession"/>,
/// run whenever a student's session ends, only those that must not outlive the student (the last signing key),
/// leaving the settings, the caches and the device's upload queue as they are.
/// </summary>
public static class AppReset
{
    private static readonly List<(Action Reset, bool AtSessionEnd)> resets = [];

    /// <summary>Adds a subsystem's reset; <paramref name="atSessionEnd"/>: it runs at every session's end too.</summary>
    public static void Add(Action reset, bool atSessionEnd = false) => resets.Add((reset, atSessionEnd));

    public static void ResetAll()
    {
        foreach (var (reset, _) in resets) reset();
    }

    /// <summary>The resets a session's end runs: at sign-out, at the hub's course switch and at a sign-out the server asks for.</summary>
    public static void EndOfSession()
    {
        foreach (var (reset, atSessionEnd) in resets)
            if (atSessionEnd) reset();
    }
}
