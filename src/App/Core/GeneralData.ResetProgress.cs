using App.Core.Utilities;
using Engine.Platform.Files;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// The debug reset: wipes the preferences store, the kept PINs, the downloaded files and the course's folder.
    /// A course folder that is already gone, or whose name is unsafe, is skipped with a warning.
    /// </summary>
    private static void ResetProgress()
    {
        AppHost.Preferences.DeleteAll();
        AppHost.Preferences.Flush();
        AppHost.Secrets.RemoveAll();
        DeleteVideoFilesAndDirectories();
        try
        {
            if (Directory.Exists(GetFullPath(""))) DeleteFilesAndDirectories("");
        }
        catch (UnsafePathException e)
        {
            Debug.LogWarning("Not deleting the course folder: " + e.Message, e);
        }
    }
}
