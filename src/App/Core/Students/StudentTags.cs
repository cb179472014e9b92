namespace App.Core.Students;

/// <summary>
/// The student's current tags and the behaviour switches they turn on. Each new tag list
/// replaces the previous one whole, so a tag the server drops clears its switch.
/// </summary>
public static class StudentTags
{
    private const string NudgesPrefix = "nudges";

    private static StudentTagsData? current;

    public static bool IsGhost { get; private set; }
    public static bool OneShot { get; private set; }
    public static bool NoNinja { get; private set; }
    public static bool Exclusive { get; private set; }
    public static bool DebugButton { get; private set; }

    /// <summary>No tags and every switch off, as at start.</summary>
    internal static void ResetStatics() => data = null;

    /// <summary>The current tag data; storing one recomputes the switches.</summary>
    public static StudentTagsData? data
    {
        get => current;
        set
        {
            current = value;
            ProcessTags();
        }
    }

    /// <summary>Splits a tag list into nudge subscriptions and general tags; no list leaves everything as it was.</summary>
    public static void SetTags(IEnumerable<string>? tags)
    {
        if (tags is null) return;
        var split = new StudentTagsData { nudges_subscriptions = [], general_tags = [] };
        foreach (var tag in tags)
        {
            if (tag.StartsWith(NudgesPrefix, StringComparison.OrdinalIgnoreCase)) split.nudges_subscriptions.Add(tag);
            else split.general_tags.Add(tag);
        }
        data = split;
    }

    /// <summary>Clears the switches, lower-cases the general tags in place and sets the switch of each exact match.</summary>
    public static void ProcessTags()
    {
        IsGhost = OneShot = NoNinja = Exclusive = DebugButton = false;
        var general = current?.general_tags;
        if (general is null) return;
        for (int i = 0; i < general.Count; i++)
        {
            var tag = general[i].ToLowerInvariant();
            general[i] = tag;
            switch (tag)
            {
                case "ondo_ghost_user": IsGhost = true; break;
                case "one_shot": OneShot = true; break;
                case "no_ninja": NoNinja = true; break;
                case "exclusive": Exclusive = true; break;
                case "debug_button": DebugButton = true; break;
            }
        }
    }
}
