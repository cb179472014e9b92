using App.Core.Content;
using App.Core.SavedState;
using App.Core.Storage;
using App.Core.Utilities;
using App.Minigames.Data;
using App.Net;
using App.Quiz.Cursor;
using App.Quiz.Order;
using App.Results;
using Engine.Platform.Codecs;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>Every record the save-all writes, in its order, each named for the log.</summary>
    private static IEnumerable<(string name, Action save)> SaveSteps()
    {
        yield return (key_DebugSettings, WriteDebuggingPersistentGameData);
        yield return (key_SavedData, Save_SavedData);
        yield return (ServerDataSender.storedDataName, ServerDataSender.Save);
        yield return (key_ShuffledQuestions, () => playerPrefsLoadSave.Save(key_ShuffledQuestions, savedData.shuffledQuestionsData));
        if (IsNudge) yield return (key_Nudge, SaveNudgeData);
        yield return ("topicIndex", QuizQuestionsData.SaveData);
        foreach (var step in ServerResponseSteps()) yield return step;
        yield return (Leaderboards.keyName, Leaderboards.Save);
        if (ActiveMinigame is { } minigame) yield return ("MG_questionIndexes", minigame.Save);
        yield return (key_SentScores, UpdateHandler_Save);
    }

    private static IEnumerable<(string name, Action save)> ServerResponseSteps()
    {
        yield return (PublicIdPreference, WriteIdPreferences);
        yield return (key_ServerRegistration, () => playerPrefsLoadSave.Save(key_ServerRegistration, serverRegistrationData));
        yield return (key_LocalOnly, SaveLocalOnlyData);
    }

    /// <summary>Saves every record, each in its own step: a failing record is logged with the caller's tag and the rest are still saved.</summary>
    public static void SavePersistentGameData(string tag = "")
    {
        foreach (var (name, save) in SaveSteps())
        {
            try { save(); }
            catch (Exception e) { Debug.LogWarning("Exception on SavePersistentGameData() " + name + ": " + e.Message + " from " + tag); }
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
            Debug.LogWarning("Flush of the preferences failed: " + e.Message + " from " + tag);
        }
    }

    /// <summary>Deletes the student's course records in every key form; the sign-in and registration records and the ids stay.</summary>
    public static void Delete_SavePersistentGameData()
    {
        Delete_Save_SavedData();
        ServerDataSender.Delete_Save();
        playerPrefsLoadSave.DeleteKey(key_ShuffledQuestions);
        playerPrefsLoadSave.DeleteKey(key_Nudge);
        QuizQuestionsData.DeleteSaveData();
        Leaderboards.Delete_Save();
        ActiveMinigame?.Delete_Save();
        Delete_DebuggingPersistentGameData();
        Delete_UpdateHandler_Save();
    }

    private static Minigame_data_base? ActiveMinigame => Game.data.minigame?.minigame;

    /// <summary>The plain id preferences, the registration record and the sign-in record.</summary>
    public static void WriteServerResponseData()
    {
        foreach (var (_, save) in ServerResponseSteps()) save();
    }

    private static void WriteIdPreferences()
    {
        AppHost.Preferences.SetString(GetPlayerPrefID(PublicIdPreference), publicID ?? "");
        AppHost.Preferences.SetString(GetPlayerPrefID(HubRegistrationPreference), hub_registration_id);
    }

    public static void Load_SavedData()
    {
        savedData = IsFlow ? new GeneralData_SavedData() : playerPrefsLoadSave.Load<GeneralData_SavedData>(key_SavedData) ?? new GeneralData_SavedData();
        ServerDataSender.Load();
    }

    public static void Save_SavedData()
    {
        savedData.dateTimeSaved = AppHost.Time.Now.ToString("O", TextCultures.English);
        playerPrefsLoadSave.Save(key_SavedData, savedData);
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
