using System.Text;

namespace Engine.Platform.Files;

/// <summary>Whole-file reads and writes, atomic replacement, copies, deletes and listings.</summary>
public static class FileTools
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The file's text as UTF-8 (a byte-order mark is dropped).</summary>
    public static string ReadText(string path) => File.ReadAllText(path, Utf8);

    public static byte[] ReadBytes(string path) => File.ReadAllBytes(path);

    /// <summary>The file's lines, split at CR, LF or CR LF.</summary>
    public static string[] ReadLines(string path) => SplitLines(ReadText(path));

    /// <summary>Splits at CR, LF or CR LF; a final line break does not make an empty last line.</summary>
    public static string[] SplitLines(string text)
    {
        var lines = new List<string>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line) lines.Add(line);
        return [.. lines];
    }

    /// <summary>Writes UTF-8 text without a byte-order mark, creating the folder when missing.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Utf8.GetBytes(text));

    public static void WriteBytes(string path, byte[] bytes)
    {
        CreateFolderOf(path);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Appends UTF-8 text and makes sure it reached the disk before returning.</summary>
    public static void AppendText(string path, string text)
    {
        CreateFolderOf(path);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        stream.Write(Utf8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Replaces the file as a whole: the bytes go to a temporary file beside it, which is then renamed
    /// over the old one, so readers and crashes see either the old or the new content, never a mix.
    /// </summary>
    public static void WriteAtomically(string path, byte[] bytes, UnixFileMode? unixMode = null)
    {
        CreateFolderOf(path);
        var temporary = RandomFileName(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (unixMode is { } mode && !OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    public static void WriteTextAtomically(string path, string text) => WriteAtomically(path, Utf8.GetBytes(text));

    /// <summary>Opens a file for reading while others may still read, write or delete it (for hashing files in use).</summary>
    public static FileStream OpenSharedRead(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1 << 16);

    /// <summary>A path in the folder whose file name is random and not yet taken.</summary>
    public static string RandomFileName(string folder)
    {
        string path;
        do path = Path.Combine(folder, Path.GetRandomFileName());
        while (File.Exists(path) || Directory.Exists(path));
        return path;
    }

    public static void Copy(string source, string destination, bool overwrite = true)
    {
        CreateFolderOf(destination);
        File.Copy(source, destination, overwrite);
    }

    /// <summary>Copies a folder with everything below it; existing files in the destination are replaced.</summary>
    public static void CopyFolder(string source, string destination)
    {
        Directory.CreateDirectory(destination);
        foreach (var file in Directory.EnumerateFiles(source))
            File.Copy(file, Path.Combine(destination, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.EnumerateDirectories(source))
            CopyFolder(folder, Path.Combine(destination, Path.GetFileName(folder)));
    }

    /// <summary>Deletes a folder with everything below it; a missing folder is not an error.</summary>
    public static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>The files of a folder, optionally only those with the extension (".mp4" or "mp4", any letter case) and those in sub-folders.</summary>
    public static string[] ListFiles(string folder, string? extension = null, bool recursive = false)
    {
        if (!Directory.Exists(folder)) return [];
        var files = Directory.EnumerateFiles(folder, "*", recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly);
        if (!string.IsNullOrEmpty(extension))
        {
            var wanted = extension.StartsWith('.') ? extension : "." + extension;
            files = files.Where(f => string.Equals(Path.GetExtension(f), wanted, StringComparison.OrdinalIgnoreCase));
        }
        return files.Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>
    /// A path as a log or a report may show it: relative to <paramref name="folder"/> when inside it,
    /// else only its file name, so no home folder is given away.
    /// </summary>
    public static string ShownPath(string folder, string path)
    {
        var relative = Path.GetRelativePath(folder, path);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? Path.GetFileName(path) : relative;
    }

    public static string[] ListFolders(string folder) =>
        Directory.Exists(folder) ? Directory.GetDirectories(folder).Order(StringComparer.Ordinal).ToArray() : [];

    private static void CreateFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
    }
}
