using Engine.Platform.Files;

namespace App.Downloads.Updater;

/// <summary>One line of the server's file list: a path relative to the installation folder and the file's MD5.</summary>
public sealed record UpdateFileEntry(string RelativePath, string Md5);

/// <summary>
/// The server's "fileList.txt": line 1 is the executable's MD5 and is skipped, every further line is
/// a relative path, a tab and an MD5. Paths come from the server, so every one must stay inside the folder it is joined to.
/// </summary>
public sealed class UpdateFileList
{
    private UpdateFileList(List<UpdateFileEntry> patcherFiles, List<UpdateFileEntry> otherFiles)
    {
        PatcherFiles = patcherFiles;
        OtherFiles = otherFiles;
    }

    public IReadOnlyList<UpdateFileEntry> PatcherFiles { get; }

    public IReadOnlyList<UpdateFileEntry> OtherFiles { get; }

    public int Count => PatcherFiles.Count + OtherFiles.Count;

    /// <summary>
    /// Splits the lines into patcher files (the path starts with <paramref name="patcherFolderName"/>) and the rest.
    /// Null, with the refused line in <paramref name="refused"/>, when a path is absolute, holds "..", or would leave <paramref name="installFolder"/>.
    /// </summary>
    public static UpdateFileList? Parse(IEnumerable<string> lines, string patcherFolderName, string installFolder, out string refused)
    {
        refused = "";
        var patcher = new List<UpdateFileEntry>();
        var others = new List<UpdateFileEntry>();
        foreach (var line in lines.Skip(1))
        {
            var parts = line.Split('\t');
            if (parts.Length < 2) continue;
            var path = parts[0].TrimStart().Replace('\\', '/');
            if (path.Length == 0) continue;
            if (!SafePath.TryJoinRelative(installFolder, path, out _))
            {
                refused = path;
                return null;
            }
            var entry = new UpdateFileEntry(path, parts[1].Trim().ToLowerInvariant());
            (path.StartsWith(patcherFolderName, StringComparison.Ordinal) ? patcher : others).Add(entry);
        }
        return new UpdateFileList(patcher, others);
    }
}
