using Engine.Diagnostics;

namespace App.Tests.Ui;

public static class HandOverLog
{
    /// <summary>What was logged besides the screen flow's line for each hand-over.</summary>
    public static List<string> Besides(this LogCapture log) => [.. log.Messages.Where(m => !m.StartsWith("Screen flow: ", StringComparison.Ordinal))];
}
