using App.Core.Storage;
using App.Net.Queue;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// The start-up load. When the stored data belongs to another version of the course, every
    /// stored value and every kept PIN is wiped, except the upload queue and the unconfirmed scores
    /// of every student: they hold answers the server has not accepted yet.
    /// </summary>
    public static void LoadPersistentGameData()
    {
        GetPlayerDetailsForThisDevice();
        if (VersionNumber == localOnlySavedData.versionNumber) return;
        WipeKeepingUnsentData();
        AppHost.Secrets.RemoveAll();
        GetPlayerDetailsForThisDevice();
    }

    private static readonly string[] KeptAcrossWipe = [ServerDataSender.storedDataName, key_SentScores];

    private static void WipeKeepingUnsentData()
    {
        var preferences = AppHost.Preferences;
        var kept = preferences.Keys()
            .Where(IsUnsentData)
            .Select(key => (key, text: preferences.GetString(key, "")))
            .Where(entry => entry.text.Length > 0)
            .ToList();
        preferences.DeleteAll();
        foreach (var (key, text) in kept) preferences.SetString(key, text);
    }

    /// <summary>The qualified and unqualified keys of the upload queue (with the pieces stored beside its list) and the unconfirmed scores, for any public id.</summary>
    private static bool IsUnsentData(string key) =>
        KeptAcrossWipe.Any(record => key == playerPrefsLoadSave.UnqualifiedKey(record) || key.StartsWith(playerPrefsLoadSave.UnqualifiedKey(record) + "_", StringComparison.Ordinal)
            || key.StartsWith(playerPrefsLoadSave.UnqualifiedKey(record) + ".", StringComparison.Ordinal));
}
