namespace App.Core.Content;

/// <summary>One nudge course of the content with its questions.</summary>
public class NudgesQuestionSet
{
    public string? id;
    public string? mnemonic;
    public string? name;
    public int version;
    public QD_Topics? quiz = new();
}

/// <summary>One entry of the server's nudge version answer.</summary>
public class NudgesVersion
{
    public string? id;
    public string? mnemonic;
    public string? name;
    public int version;
    public string? date;
}

/// <summary>The server's nudge version answer.</summary>
public class NudgesVersions
{
    public string? score_version;
    public string? min_app_version = Game.NoMinimumAppVersion;
    public List<NudgesVersion>? nudges_versions = [];
}
