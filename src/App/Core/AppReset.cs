namespace App.Core;

/// <summary>
/// The one reset of the app's process-wide state: each subsystem adds the reset of its own statics when
/// the app loads, and <see cref="ResetAll"/> brings every one back to its value at start.
/// </summary>
public static class AppReset
{
    private static readonly List<Action> resets = [];

    public static void Add(Action reset) => resets.Add(reset);

    public static void ResetAll()
    {
        foreach (var reset in resets) reset();
    }
}
