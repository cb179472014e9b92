namespace App.Downloads.Updater;

/// <summary>The build version texts of "buildVersion.txt": two to four dot-separated numbers.</summary>
public static class BuildVersion
{
    /// <summary>1 when <paramref name="local"/> is the newer, 0 when equal, -1 when older; -2 when either is missing or not a version.</summary>
    public static int Compare(string? local, string? server)
    {
        if (string.IsNullOrEmpty(local) || string.IsNullOrEmpty(server)) return -2;
        if (!TryParse(local, out var mine) || !TryParse(server, out var theirs)) return -2;
        return Math.Sign(mine.CompareTo(theirs));
    }

    // A missing component counts as lower than any present one, as Version compares them.
    private static bool TryParse(string text, out Version version)
    {
        var trimmed = text.Trim();
        version = new Version();
        return trimmed.All(c => char.IsAsciiDigit(c) || c == '.') && Version.TryParse(trimmed, out version!);
    }
}
