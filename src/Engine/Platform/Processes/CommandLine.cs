namespace Engine.Platform.Processes;

/// <summary>
/// The program's command line: the first element is the executable, the rest its arguments.
/// Switches are compared without regard to letter case.
/// </summary>
public sealed class CommandLine
{
    public CommandLine(IReadOnlyList<string> elements)
    {
        Elements = elements;
    }

    public static CommandLine OfThisProcess() => new(Environment.GetCommandLineArgs());

    /// <summary>Every element, the executable first.</summary>
    public IReadOnlyList<string> Elements { get; }

    public string Executable => Elements.Count > 0 ? Elements[0] : "";

    public IEnumerable<string> Arguments => Elements.Skip(1);

    public bool Has(string switchName) => IndexOf(switchName) >= 0;

    /// <summary>The argument after the first occurrence of the switch; null when the switch is missing or last.</summary>
    public string? ValueOf(string switchName)
    {
        int at = IndexOf(switchName);
        return at >= 0 && at + 1 < Elements.Count ? Elements[at + 1] : null;
    }

    /// <summary>The command line as one text for the log, with the value after each secret switch left out.</summary>
    public string ToLogText(params string[] secretSwitches)
    {
        var shown = new List<string>();
        for (int i = 0; i < Elements.Count; i++)
        {
            shown.Add(Elements[i]);
            if (i > 0 && secretSwitches.Any(s => string.Equals(s, Elements[i], StringComparison.OrdinalIgnoreCase))) i++;
        }
        return string.Join(' ', shown);
    }

    private int IndexOf(string switchName)
    {
        for (int i = 1; i < Elements.Count; i++)
            if (string.Equals(Elements[i], switchName, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }
}
