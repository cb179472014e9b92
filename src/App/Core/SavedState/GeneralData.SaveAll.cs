using App.Core.SavedState;
using App.Core.Storage;
using App.Core.Utilities;
using App.Quiz.Order;
using Engine.Platform.Codecs;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The records of the state object itself, added to the one table of stored records.</summary>
    internal static void AddSavedRecords()
    {
        SavedRecords.Add(new(key_DebugSettings, WriteDebuggingPersistentGameData, delete: Delete_DebuggingPersistentGameData));
        SavedRecords.Add(new(key_SavedData, Save_SavedData, LoadSavedDataRecord, Delete_Save_SavedData));
        SavedRecords.Add(new(key_ShuffledQuestions, () => playerPrefsLoadSave.Save(key_ShuffledQuestions, savedData.shuffledQuestionsData), delete: () => playerPrefsLoadSave.DeleteKey(key_ShuffledQuestions)));
        SavedRecords.Add(new(key_Nudge, SaveNudgeData, delete: () => playerPrefsLoadSave.DeleteKey(key_Nudge)));
        SavedRecords.Add(new([PublicIdPreference, HubRegistrationPreference], WriteIdPreferences));
        SavedRecords.Add(new(key_ServerRegistration, WriteServerRegistrationData));
        SavedRecords.Add(new(key_LocalOnly, SaveLocalOnlyData));
        SavedRecords.Add(new(key_SentScores, UpdateHandler_Save, delete: Delete_UpdateHandler_Save));
    }

    /// <summary>Saves every record, each in its own step: a failing record is logged with the caller's tag and the rest are still saved.</summary>
    public static void SavePersistentGameData(string tag = "")
    {
        foreach (var record in SavedRecords.All)
        {
            try { record.Save(); }
            catch (Exception e) { Debug.LogWarning("Exception on SavePersistentGameData() " + record.Name + ": " + e.Message + " from " + tag, e); }
        }
    }

    /// <summary>Saves everything and flushes the store to the device; never fails its caller.</summary>
    public static void WriteAndSavePlayerPrefs(string tag)
    {
        SavePersistentGameData(tag);
        try
        {
            if (!AppHost.Preferences.Flush()) Debug.LogWarning("Flush of the preferences failed from " + tag);
        }
        catch (Exception e)
        {
            Debug.LogWarning("Flush of the preferences failed: " + e.Message + " from " + tag, e);
        }
    }

    /// <summary>Deletes the student's course records in every key form; the sign-in and registration records and the ids stay.</summary>
    public static void Delete_SavePersistentGameData()
    {
        foreach (var record in SavedRecords.All) record.Delete?.Invoke();
    }

    /// <summary>The plain id preferences, the registration record and the sign-in record.</summary>
    public static void WriteServerResponseData()
    {
        WriteIdPreferences();
        WriteServerRegistrationData();
        SaveLocalOnlyData();
    }

    private static void WriteIdPreferences()
    {
        AppHost.Preferences.SetString(GetPlayerPrefID(PublicIdPreference), publicID ?? "");
        AppHost.Preferences.SetString(GetPlayerPrefID(HubRegistrationPreference), hub_registration_id);
    }

    private static void WriteServerRegistrationData() => playerPrefsLoadSave.Save(key_ServerRegistration, serverRegistrationData);

    /// <summary>The saved state and then every record read with it (the upload queue).</summary>
    public static void Load_SavedData()
    {
        foreach (var record in SavedRecords.All) record.Load?.Invoke();
    }

    private static void LoadSavedDataRecord()
    {
        savedData = IsFlow ? new GeneralData_SavedData() : playerPrefsLoadSave.Load<GeneralData_SavedData>(key_SavedData) ?? new GeneralData_SavedData();
        AppHost.Session.savedDataReadFor = Public_id ?? "";
    }

    /// <summary>
    /// Writes the saved state, but never over a stored one this session has not read: the hub's session
    /// holds a blank state under the student's id, which must not replace the course's stored progress.
    /// </summary>
    public static void Save_SavedData()
    {
        var id = Public_id ?? "";
        if (AppHost.Session.savedDataReadFor != id && AppHost.Preferences.HasKey(playerPrefsLoadSave.GetKeyNameUsingPublicID(key_SavedData, ""))) return;
        savedData.dateTimeSaved = AppHost.Time.Now.ToString("O", TextCultures.English);
        playerPrefsLoadSave.Save(key_SavedData, savedData);
        AppHost.Session.savedDataReadFor = id;
    }

    public static void Delete_Save_SavedData() => playerPrefsLoadSave.DeleteKey(key_SavedData);

    public static void LoadNudgeData()
    {
        if (IsNudge) savedData.nudge = playerPrefsLoadSave.Load<Nudges.NudgeData.SaveData>(key_Nudge) ?? new();
    }

    public static void SaveNudgeData()
    {
        if (IsNudge) playerPrefsLoadSave.Save(key_Nudge, savedData.nudge);
    }

    public static void LoadShuffledQuestionData() => savedData.shuffledQuestionsData = playerPrefsLoadSave.Load<ShuffledQuestions>(key_ShuffledQuestions);

    /// <summary>The stored debug switches; a fresh set when none are stored.</summary>
    public static void ReadDebuggingPersistentGameData() => debugInfo = playerPrefsLoadSave.Load<DebugInfo>(key_DebugSettings) ?? new DebugInfo();

    public static void WriteDebuggingPersistentGameData() => playerPrefsLoadSave.Save(key_DebugSettings, debugInfo);

    public static void Delete_DebuggingPersistentGameData() => playerPrefsLoadSave.DeleteKey(key_DebugSettings);

    /// <summary>Stores the unconfirmed topic scores.</summary>
    public static void UpdateHandler_Save() => playerPrefsLoadSave.Save(key_SentScores, sentScores);

    public static void Delete_UpdateHandler_Save() => playerPrefsLoadSave.DeleteKey(key_SentScores);
}
