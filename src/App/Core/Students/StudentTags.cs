namespace App.Core.Students;

/// <summary>
/// The student's current tags and the behaviour switches they turn on. Each new tag list
/// replaces the previous one whole, so a tag the server drops clears its switch.
/// </summary>
public static class StudentTags
{
    private const string NudgesPrefix = "nudges";

    private static Session.StudentSignIn Student => AppHost.Session.SignIn;

    public static bool IsGhost => Student.IsGhost;
    public static bool OneShot => Student.OneShot;
    public static bool NoNinja => Student.NoNinja;
    public static bool Exclusive => Student.Exclusive;
    public static bool DebugButton => Student.DebugButton;

    /// <summary>The signed-in student's tag data; storing one recomputes the switches.</summary>
    public static StudentTagsData? data
    {
        get => Student.tags;
        set
        {
            Student.tags = value;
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
        var student = Student;
        student.IsGhost = student.OneShot = student.NoNinja = student.Exclusive = student.DebugButton = false;
        var general = student.tags?.general_tags;
        if (general is null) return;
        for (int i = 0; i < general.Count; i++)
        {
            var tag = general[i].ToLowerInvariant();
            general[i] = tag;
            switch (tag)
            {
                case "ondo_ghost_user": student.IsGhost = true; break;
                case "one_shot": student.OneShot = true; break;
                case "no_ninja": student.NoNinja = true; break;
                case "exclusive": student.Exclusive = true; break;
                case "debug_button": student.DebugButton = true; break;
            }
        }
    }
}
