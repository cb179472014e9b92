/*
 * Gives the rest of the app static access to the current student's state, while the data itself
 * stays in the session. Most properties forward to one of two records: the sign-in record, which a
 * course switch carries over, or the saved course state, which starts afresh with a new session.
 * Setters change memory only; values reach the device when the save methods write the records
 * under the keys below.
 */
using App.Core.CourseList;
using App.Core.GameState;
using App.Core.SavedState;
using App.Nudges.Surveys;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// Must match its entry in SavedRecords.Order, or SavedRecords.Add throws when the record is
    /// registered. Renaming it would also leave data already stored under the old name unread.
    /// </summary>
    public const string key_SavedData = "GeneralData_SavedData";
    public const string key_LocalOnly = "localOnlySavedData";
    public const string key_ServerRegistration = "ServerRegistrationData";
    public const string key_DebugSettings = "DebugSettings";
    public const string key_ShuffledQuestions = "shuffledQuestionsData";
    public const string key_Nudge = "nudge";
    /// <summary>
    /// The version wipe at start-up keeps entries under this key, for any public id, but the
    /// delete-all removes the current record.
    /// </summary>
    public const string key_SentScores = "sentScores";

    /// <summary>The student's saved course state, kept by the session.</summary>
    public static GeneralData_SavedData savedData
    {
        get => AppHost.Session.savedData;
        // Replacing the state does not touch savedDataReadFor, which decides whether
        // Save_SavedData may overwrite a stored state; Public_id therefore resets both together.
        set => AppHost.Session.savedData = value;
    }

    /// <summary>The device's sign-in record, kept by the session's student.</summary>
    public static GeneralData_NotSavedData localOnlySavedData
    {
        get => AppHost.Session.SignIn.localOnlySavedData;
        set => AppHost.Session.SignIn.localOnlySavedData = value;
    }

    public static ServerRegistrationData serverRegistrationData
    {
        get => AppHost.Session.SignIn.serverRegistrationData;
        set => AppHost.Session.SignIn.serverRegistrationData = value;
    }

    /// <summary>
    /// Held in a static rather than the session, so dropping the session leaves these switches as
    /// they are.
    /// </summary>
    public static DebugInfo debugInfo { get; set; } = new();

    public static string UserName
    {
        get => localOnlySavedData.userName;
        set => localOnlySavedData.userName = value;
    }

    /// <summary>The student's name up to its first blank: the whole name when it has none.</summary>
    public static string FirstName => UserName.IndexOf(' ') is var blank and >= 0 ? UserName[..blank] : UserName;

    public static string UserEmailAddress
    {
        get => localOnlySavedData.userEmailAddress;
        set => localOnlySavedData.userEmailAddress = value;
    }

    /// <summary>
    /// GetPlayerDetailsForThisDevice sets this to true after loading the record, so a stored false
    /// does not survive start-up.
    /// </summary>
    public static bool KeepLoggedIn
    {
        get => localOnlySavedData.keepLoggedIn;
        set => localOnlySavedData.keepLoggedIn = value;
    }

    /// <summary>
    /// Start-up forces this to false when the public id or the hub registration id is empty,
    /// whatever was stored.
    /// </summary>
    public static bool LoggedIn
    {
        get => localOnlySavedData.loggedIn;
        set => localOnlySavedData.loggedIn = value;
    }

    public static bool Notifications
    {
        get => localOnlySavedData.notifications;
        set => localOnlySavedData.notifications = value;
    }

    public static DateTime NextNotificationPrompt
    {
        get => localOnlySavedData.nextNotificationPrompt;
        set => localOnlySavedData.nextNotificationPrompt = value;
    }

    /// <summary>
    /// SaveLocalOnlyData writes the list to protected storage and sets this to null while it saves
    /// the record, then restores it.
    /// </summary>
    public static HUB_CourseList? HubCourseData
    {
        get => localOnlySavedData.hubCourseData;
        set => localOnlySavedData.hubCourseData = value;
    }

    public static GameMode GameMode
    {
        get => savedData.gameMode;
        set => savedData.gameMode = value;
    }

    public static bool ShowSubtitles
    {
        get => savedData.showSubtitles;
        set => savedData.showSubtitles = value;
    }

    public static Survey.SurveySendData surveySendData
    {
        get => savedData.surveySendData;
        set => savedData.surveySendData = value;
    }

    public static GameStateMode gameStateMode
    {
        get => savedData.gameStateMode;
        set => savedData.gameStateMode = value;
    }

    public static int IndexOfTopicCompleted
    {
        get => savedData.indexOfTopicCompleted;
        set => savedData.indexOfTopicCompleted = value;
    }

    public static float PlayTime_playtime
    {
        get => savedData.PlayTime_lastPlaytime;
        set => savedData.PlayTime_lastPlaytime = value;
    }

    public static float PlayTime_playtime_focused
    {
        get => savedData.PlayTime_lastPlaytime_focused;
        set => savedData.PlayTime_lastPlaytime_focused = value;
    }
}
