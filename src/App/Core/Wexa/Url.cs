using Engine.Platform.Files;

namespace App.Core.Wexa;

/// <summary>Where downloaded media lives on the device.</summary>
public static class Url
{
    /// <summary>The folder of downloaded files in the persistent data folder.</summary>
    public const string DownloadedFolderName = "downloaded";

    public static string GetLocalDownloadedFolder() => SafePath.JoinName(AppHost.Folders.DataFolder, DownloadedFolderName);
}
