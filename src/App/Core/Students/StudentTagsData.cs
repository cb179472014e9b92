namespace App.Core.Students;

/// <summary>The tags the server gives a student, as its JSON carries them.</summary>
public class StudentTagsData
{
    /// <summary>The nudge sets the student subscribes to.</summary>
    public List<string>? nudges_subscriptions;

    public List<string>? general_tags;
}
