using Engine.Platform.Files;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// The debug reset: wipes the preferences store, the downloaded files and the course's folder.
    /// Folder names come from course data, so each goes through the safe path join; a folder that
    /// is already gone counts as deleted and the wipe goes on.
    /// </summary>
    private static void ResetProgress()
    {
        AppHost.Preferences.DeleteAll();
        AppHost.Preferences.Flush();
        var dataFolder = AppHost.Folders.DataFolder;
        DeleteFolder(dataFolder, DownloadedFolderName);
        DeleteFolder(dataFolder, CourseMnemonic);
    }

    /// <summary>The folder of downloaded files in the persistent data folder.</summary>
    public const string DownloadedFolderName = "downloaded";

    private static void DeleteFolder(string baseFolder, string name)
    {
        if (!SafePath.TryJoinName(baseFolder, name, out var path))
        {
            Debug.LogWarning("Not deleting the unsafe folder name '" + name + "'");
            return;
        }
        try
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Could not delete " + path + ": " + e.Message);
        }
    }
}
