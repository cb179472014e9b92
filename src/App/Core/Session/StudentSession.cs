using App.Core.Content;
using App.Core.SavedState;
using App.Core.Utilities;
using Engine.Hosting;

namespace App.Core.Session;

/// <summary>
/// Everything of one signed-in student on one course: the saved state, the ids, the course content in
/// use, the round and cursor, the score entries and the uploads the server has not confirmed. The host
/// holds one (<see cref="AppHost.Session"/>); sign-out and the hub's course switch drop it for a fresh
/// one (<see cref="Drop"/>), so nothing of one student or course reaches the next. Dropping loses
/// nothing: what the session stored stays stored, and the upload queue, whose items carry their own
/// keys, goes on delivering.
/// </summary>
public sealed partial class StudentSession
{
    /// <summary>A session of no one yet; <paramref name="signIn"/> carries the student over to another course.</summary>
    public StudentSession(StudentSignIn? signIn = null) => SignIn = signIn ?? new StudentSignIn();

    /// <summary>The student: the sign-in record, the ids and the PIN; it outlives a course switch.</summary>
    public StudentSignIn SignIn { get; }

    /// <summary>The student's saved course state.</summary>
    public GeneralData_SavedData savedData = new();

    /// <summary>The public id whose stored state <see cref="savedData"/> was read for; null while it has not been read.</summary>
    public string? savedDataReadFor;

    /// <summary>Topic scores the server has not confirmed yet, by topic id.</summary>
    public Dictionary<uint, GeneralData.SendData> sentScores = [];

    /// <summary>Play progress exists that no queued session carries yet.</summary>
    public bool progressUnsaved;

    /// <summary>The round being played: 0, 1 and 2 for rounds one to three, 3 when the topic's rounds are over.</summary>
    public int Round;

    /// <summary>The course content in use; replaced whole, so screens read it afresh instead of keeping it.</summary>
    public Game.Data data = new();

    /// <summary>The last JSON text decoded into <see cref="data"/>.</summary>
    public string? json;

    /// <summary>Opens a session on <paramref name="host"/> in place of the one it had; <paramref name="student"/> carries the student over.</summary>
    public static StudentSession Open(EngineHost host, StudentSignIn? student = null)
    {
        var session = new StudentSession(student);
        host.Services.Add(session);
        return session;
    }

    /// <summary>
    /// Ends the session on <paramref name="host"/> and opens a fresh one: at sign-out a session of no one,
    /// at a course switch one of the same student (<paramref name="keepStudent"/>). The caller has saved.
    /// </summary>
    public static StudentSession Drop(EngineHost host, bool keepStudent)
    {
        var old = host.Services.Find<StudentSession>();
        var next = Open(host, keepStudent ? old?.SignIn : null);
        // Which version of the course the device's stored data belongs to is the device's, not the student's.
        if (old is not null) next.SignIn.localOnlySavedData.versionNumber = old.SignIn.localOnlySavedData.versionNumber;
        return next;
    }

    /// <summary>
    /// Saves everything the session holds, then drops it (see <see cref="Drop"/>) with what of the app's statics
    /// must not outlive it (<see cref="AppReset.EndOfSession"/>): at sign-out, at the hub's course switch and at a
    /// sign-out the server asks for.
    /// </summary>
    public static void End(string why, bool keepStudent)
    {
        GeneralData.WriteAndSavePlayerPrefs(why);
        Drop(AppHost.Current, keepStudent);
        AppReset.EndOfSession();
    }
}

/// <summary>The signed-in student of a session: what a switch to another of the student's courses keeps.</summary>
public sealed partial class StudentSignIn
{
    /// <summary>The device's sign-in record.</summary>
    public GeneralData.GeneralData_NotSavedData localOnlySavedData = new();

    public ServerRegistrationData serverRegistrationData = new();

    /// <summary>The student's public id; null until one is known.</summary>
    public string? publicID;

    /// <summary>The request-signing key, kept in step with <see cref="publicID"/>.</summary>
    public HashKeyHash? hashKeyString;

    public HubLoginRegistration? hubLoginRegistration;

    /// <summary>The PIN the student typed, held in memory only.</summary>
    public string userEnteredPin = "";

    /// <summary>The student's tags and the switches they turn on.</summary>
    public Students.StudentTagsData? tags;

    public bool IsGhost, OneShot, NoNinja, Exclusive, DebugButton;
}
