using App.Core.Utilities;
using Engine.Platform.Files;
using Engine.Platform.Json;

namespace App.Core;

/// <summary>
/// Settings of a build that are not code: read from "settings.json" in the data folder, else in
/// the shipped folder; members the file lacks keep their defaults.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "settings.json";

    /// <summary>The debug access code: typed as the PIN at sign-in it shows the hidden debug button.</summary>
    public string debugPin = "41208";

    /// <summary>The training server's base address; "--ServerURL" on the command line replaces it.</summary>
    public string serverURL = App.Net.Addresses.APIUrls.DefaultServerURL;

    public string errorLogURL = App.Net.Addresses.APIUrls.DefaultErrorLogURL;

    /// <summary>Also accept server certificates whose revocation status could not be checked.</summary>
    public bool acceptUnknownRevocation;

    public const string CourseEdition = "course";
    public const string HubEdition = "hub";
    public const string ConnectivityTestEdition = "connectivity test";

    /// <summary>What the build starts as: the demo course ("course"), the hub of a student's courses ("hub"), or the connectivity test ("connectivity test").</summary>
    public string edition = CourseEdition;

    /// <summary>The address a course author is told to write to when the server refuses their edited questions.</summary>
    public string supportAddress = "support@example.com";

    public static AppSettings Load(PlatformFolders folders)
    {
        foreach (var folder in new[] { folders.DataFolder, folders.ShippedFolder })
        {
            var path = Path.Combine(folder, FileName);
            if (!File.Exists(path)) continue;
            try
            {
                if (JsonRecords.Read<AppSettings>(File.ReadAllText(path)) is { } settings) return settings;
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or IOException)
            {
                Debug.LogWarning("The settings file " + path + " could not be read: " + e.Message, e);
            }
        }
        return new AppSettings();
    }
}
