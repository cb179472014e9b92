using App.Core.Utilities;
using Engine.Platform.Files;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// A path in the persistent data folder; the empty path stands for the course's folder. Paths
    /// come from course data, so one that would leave the data folder throws <see cref="UnsafePathException"/>.
    /// </summary>
    public static string GetFullPath(string? path) =>
        SafePath.JoinRelative(AppHost.Folders.DataFolder, string.IsNullOrEmpty(path) ? CourseMnemonic : path);

    public static void DeleteFilesAndDirectories(string? path)
    {
        var full = GetFullPath(path);
        Debug.LogWarning("Deleting files and diretories at: " + full);
        DeleteFilesAndDirectories_FullPath(full);
    }

    /// <summary>
    /// Empties a folder: each file and sub-folder that cannot be deleted is logged and the others go
    /// on; the folder itself stays. A missing folder throws. Links are never followed: a link, the
    /// folder itself included, is removed as a link and what it points to stays.
    /// </summary>
    public static void DeleteFilesAndDirectories_FullPath(string folder)
    {
        Debug.LogWarning("Deleting files and diretories at: " + folder);
        if (new DirectoryInfo(folder).LinkTarget is not null)
        {
            File.Delete(folder);
            return;
        }
        foreach (var file in Directory.GetFiles(folder))
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogWarning("Exception deleting file " + file + " - " + e.Message, e); }
        }
        foreach (var directory in Directory.GetDirectories(folder))
        {
            try { Directory.Delete(directory, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogWarning("Exception deleting directory " + directory + " - " + e.Message, e); }
        }
    }

    /// <summary>Deletes the downloaded-files folder with everything in it; a failure is logged.</summary>
    public static void DeleteVideoFilesAndDirectories()
    {
        try { FileTools.DeleteFolder(Wexa.Url.GetLocalDownloadedFolder()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogException(e); }
    }
}
