namespace Engine.Platform.Files;

/// <summary>
/// Joins names that come from outside (server data, links, file lists) under a base folder and
/// refuses any result that would not lie inside it, by its text and, where it exists, by where its
/// links lead: a link inside the base that points outside it is refused too. Every path built from
/// such data goes through here.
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
        if (!IsPlainName(name)) return false;
        return TryCombine(baseFolder, [name], out path);
    }

    /// <summary>True for one file or folder name: no separator, not "." or "..", nothing a file name may not hold.</summary>
    public static bool IsPlainName(string? name) => name is not null && name.IndexOfAny(Separators) < 0 && IsSafeSegment(name);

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
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        return Resolved(full) is { } resolved && Resolved(root) is { } resolvedRoot
            && resolved.StartsWith(Path.TrimEndingDirectorySeparator(resolvedRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>The path with every link along it followed, as far as it exists; null for a loop of links.</summary>
    private static string? Resolved(string fullPath)
    {
        for (int hops = 0; hops < 40; hops++)
        {
            var root = Path.GetPathRoot(fullPath)!;
            var segments = fullPath[root.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries);
            var current = root;
            int i = 0;
            for (; i < segments.Length; i++)
            {
                var next = Path.Combine(current, segments[i]);
                if (new FileInfo(next).LinkTarget is { } target)
                {
                    fullPath = Path.GetFullPath(Path.Combine([Path.GetFullPath(target, current), .. segments[(i + 1)..]]));
                    break;
                }
                current = next;
            }
            if (i == segments.Length) return current;
        }
        return null;
    }
}

/// <summary>A name from outside that would leave its base folder or is not a plain name.</summary>
public sealed class UnsafePathException(string name) : Exception($"Refused the unsafe path name '{name}'.")
{
    public string Name { get; } = name;
}
