using Engine.Diagnostics;

namespace Engine.Platform.Storage;

public sealed partial class SqlitePreferences
{
    // The main file first: a journal without its main file is what an interrupted set-aside leaves.
    private static readonly string[] StoreSuffixes = ["", "-wal", "-shm"];

    /// <summary>
    /// Keeps the store's files together under a name that no file has: each is copied to the disk
    /// first and removed only when all are kept, the main file first. A kill on the way leaves the
    /// files where they were, or a journal without its main file, which the next open sets aside
    /// before it starts afresh. Returns the kept main file's path, or null when nothing could be
    /// kept (and nothing was removed).
    /// </summary>
    /// <param name="cause">The exception the file failed with, which the log keeps.</param>
    private string? SetAside(string reason, Exception? cause = null)
    {
        var present = StoreSuffixes.Where(suffix => File.Exists(path + suffix)).ToList();
        if (present.Count == 0)
        {
            Log.Error($"The preferences database '{path}' could not be read ({reason}) and is no file that could be moved; nothing was moved.", cause);
            return null;
        }
        string aside;
        try
        {
            aside = CopyToFreeName(present);
            foreach (var suffix in present) File.Delete(path + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences database '{path}' could not be read ({reason}) nor kept aside ({e.Message}); it stays where it is.", e);
            return null;
        }
        var moved = string.Join(", ", present.Select(suffix => $"'{path + suffix}'"));
        Log.Warning($"The preferences database '{path}' could not be read ({reason}); {moved} moved to '{aside}' and a fresh store started.", cause);
        return aside;
    }

    /// <summary>Sets aside a journal left without its main file, so a fresh store never replays it.</summary>
    private void SetAsideOrphans()
    {
        if (File.Exists(path) || !StoreSuffixes.Skip(1).Any(suffix => File.Exists(path + suffix))) return;
        if (SetAside("a journal without its main file") is null) throw new IOException("a journal without its main file cannot be set aside");
    }

    /// <summary>Copies the files, flushed to the disk, to the first name with a free number; a copy that fails is removed again.</summary>
    private string CopyToFreeName(List<string> suffixes)
    {
#pragma warning disable RS0030 // The store opens before any host runs: the copy is named by the system's time.
        var stem = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
#pragma warning restore RS0030
        for (int number = 1; ; number++)
        {
            var aside = number == 1 ? stem : $"{stem}-{number}";
            if (StoreSuffixes.Any(suffix => File.Exists(aside + suffix) || Directory.Exists(aside + suffix))) continue;
            var copied = new List<string>();
            try
            {
                foreach (var suffix in suffixes) CopyToDisk(path + suffix, aside + suffix, copied);
                return aside;
            }
            catch
            {
                foreach (var copy in copied) File.Delete(copy);
                throw;
            }
        }
    }

    private static void CopyToDisk(string source, string destination, List<string> created)
    {
        using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var output = new FileStream(destination, FileMode.CreateNew, FileAccess.Write);
        created.Add(destination);
        input.CopyTo(output);
        output.Flush(flushToDisk: true);
    }
}
