namespace App.Ui;

public static class OneShot
{
    /// <summary>Clears the action, then runs it: an action that sets a new one keeps it for the next time.</summary>
    public static void Run(ref Action? action)
    {
        var run = action;
        action = null;
        run?.Invoke();
    }
}
