namespace Engine.Platform.Files;

/// <summary>
/// Joins names that come from outside (server data, links, file lists) under a base folder and
/// refuses any result that would not lie inside it. Every path built from such data goes through here.
/// </summary>
public static class SafePath
{
    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>The base folder joined with one file or folder name; throws <see cref="UnsafePathException"/> for anything else.</summary>
    public static string JoinName(string baseFolder, string name) =>
        TryJoinName(baseFolder, name, out var path) ? path : throw new UnsafePathException(name);

    /// <summary>The base folder joined with a relative path of names separated by "/" or "\"; throws <see cref="UnsafePathException"/> when unsafe.</summary>
    public static string JoinRelative(string baseFolder, string relativePath) =>
        TryJoinRelative(baseFolder, relativePath, out var path) ? path : throw new UnsafePathException(relativePath);

    public static bool TryJoinName(string baseFolder, string name, out string path)
    {
        path = "";
        if (name is null || name.IndexOfAny(Separators) >= 0 || !IsSafeSegment(name)) return false;
        return TryCombine(baseFolder, [name], out path);
    }

    public static bool TryJoinRelative(string baseFolder, string relativePath, out string path)
    {
        path = "";
        if (string.IsNullOrEmpty(relativePath) || Separators.Contains(relativePath[0])) return false;
        var segments = relativePath.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0 || !segments.All(IsSafeSegment)) return false;
        return TryCombine(baseFolder, segments, out path);
    }

    private static bool IsSafeSegment(string segment) =>
        segment.Length > 0
        && segment != "." && segment != ".."
        && segment.IndexOf('\0') < 0
        && !Path.IsPathRooted(segment)
        && segment.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    private static bool TryCombine(string baseFolder, string[] segments, out string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(baseFolder));
        var full = Path.GetFullPath(Path.Combine([root, .. segments]));
        path = full;
        // A final check on the normalised result, in case the platform reads a segment in a way the rules above missed.
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}

/// <summary>A name from outside that would leave its base folder or is not a plain name.</summary>
public sealed class UnsafePathException(string name) : Exception($"Refused the unsafe path name '{name}'.")
{
    public string Name { get; } = name;
}
