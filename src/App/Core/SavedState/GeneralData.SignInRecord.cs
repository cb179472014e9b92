using App.Core.CourseList;
using App.Core.SavedState;
using App.Core.Storage;
using App.Core.Students;
using App.Core.Utilities;

namespace App.Core;

public partial class GeneralData
{
    private const string PublicIdPreference = "public_id";
    private const string HubRegistrationPreference = "hub_registration_id";

    /// <summary>Reads the ids, the sign-in record (built from older keys when missing) and the PIN.</summary>
    public static void GetPlayerDetailsForThisDevice()
    {
        var preferences = AppHost.Preferences;
        StorePublicId(preferences.GetString(GetPlayerPrefID(PublicIdPreference), ""));
        hub_registration_id = preferences.GetString(GetPlayerPrefID(HubRegistrationPreference), "");
        LoadLocalOnlyData();
        CarryOverOrReadPin();
        if (HubCourseData is { } courses) StudentTags.SetTags(courses.tags);
        KeepLoggedIn = true;
        if (string.IsNullOrEmpty(publicID) || string.IsNullOrEmpty(hub_registration_id)) LoggedIn = false;
    }

    /// <summary>The sign-in record of the current public id, or one built from the plain keys that earlier versions wrote.</summary>
    public static void LoadLocalOnlyData()
    {
        var stored = playerPrefsLoadSave.Load<GeneralData_NotSavedData>(key_LocalOnly, useWebGL: true);
        if (stored is not null)
        {
            localOnlySavedData = stored;
            LoadHubCourseList();
            return;
        }
        var preferences = AppHost.Preferences;
        var fresh = new GeneralData_NotSavedData();
        fresh.userEmailAddress = preferences.GetString("userEmailAddress", "");
        fresh.userEnteredPin = preferences.GetString(OlderPinKey, "");
        fresh.keepLoggedIn = preferences.GetInt("keepLoggedIn", fresh.keepLoggedIn ? 1 : 0) == 1;
        fresh.loggedIn = preferences.GetInt("loggedIn", 0) == 1;
        fresh.versionNumber = preferences.GetInt("versionNumber", VersionNumber);
        localOnlySavedData = fresh;
        LoadHubCourseList();
    }

    private const string OlderPinKey = "userEnteredPin";

    /// <summary>
    /// A PIN that an earlier version left in the clear moves to protected storage; otherwise the PIN
    /// comes from there. The older copies are removed only once the protected copy is in place, so
    /// the PIN is never lost: without a public id it stays in memory until one is known.
    /// </summary>
    private static void CarryOverOrReadPin()
    {
        var preferences = AppHost.Preferences;
        var older = !string.IsNullOrEmpty(localOnlySavedData.userEnteredPin) ? localOnlySavedData.userEnteredPin : preferences.GetString(OlderPinKey, "");
        if (string.IsNullOrEmpty(older))
        {
            AppHost.Session.SignIn.userEnteredPin = StoredPin();
            return;
        }
        AppHost.Session.SignIn.userEnteredPin = older;
        if (string.IsNullOrEmpty(publicID) || !AppHost.Secrets.Put(PinEntryName(publicID), older)) return;
        localOnlySavedData.userEnteredPin = "";
        preferences.DeleteKey(OlderPinKey);
        // The sign-in record under the key without a public id may hold the PIN in the clear too; its data is now in this student's record.
        preferences.DeleteKey(playerPrefsLoadSave.UnqualifiedKey(key_LocalOnly));
        SaveLocalOnlyData();
    }

    /// <summary>
    /// Stores the sign-in record; its PIN member is always written empty. The hub course list
    /// carries the PIN too, so it goes to protected storage and the record is written without it.
    /// </summary>
    public static void SaveLocalOnlyData()
    {
        localOnlySavedData.userEnteredPin = "";
        var courses = localOnlySavedData.hubCourseData;
        SaveHubCourseList(courses);
        localOnlySavedData.hubCourseData = null;
        try
        {
            playerPrefsLoadSave.Save(key_LocalOnly, localOnlySavedData);
        }
        finally
        {
            localOnlySavedData.hubCourseData = courses;
        }
    }

    private const string HubCourseListEntry = "hubCourseData";

    private static void SaveHubCourseList(HUB_CourseList? courses)
    {
        if (courses is null) AppHost.Secrets.Remove(HubCourseListEntry);
        else if (!AppHost.Secrets.Put(HubCourseListEntry, courses.ToJson())) Debug.LogWarning("The hub course list could not be kept in the protected storage");
    }

    /// <summary>The stored hub course list; a list an earlier version kept in the record stays until the next save moves it.</summary>
    private static void LoadHubCourseList()
    {
        if (AppHost.Secrets.Get(HubCourseListEntry) is not { } text) return;
        try
        {
            var courses = new HUB_CourseList();
            courses.Decode(text);
            localOnlySavedData.hubCourseData = courses;
        }
        catch (Exception e)
        {
            Debug.LogWarning("The stored hub course list could not be read", e);
        }
    }

    public static void ReadServerResponseData() =>
        serverRegistrationData = playerPrefsLoadSave.Load<ServerRegistrationData>(key_ServerRegistration) ?? new ServerRegistrationData();
}
