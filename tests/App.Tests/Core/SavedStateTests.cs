/*
 * Follows the student's state through GeneralData: loading at start, save-all, delete-all and a
 * change of student. A test puts the static state or the stored entries into some condition, runs
 * one of these steps, and checks the static state, the keys in RecordingPreferences and the
 * protected values in the fixture's Secrets. As GeneralData is static, several tests clear it
 * between saving and loading, so that what they check must come from the store. The course chosen
 * through AppState.UseCourse decides what a load restores and whether it wipes.
 */
using App.Core;
using App.Core.Apps;
using App.Core.CourseList;
using App.Core.Storage;
using App.Core.Students;
using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Diagnostics;
using Engine.Platform.Codecs;

namespace App.Tests.Core;

public class SavedStateTests : IDisposable
{
    private readonly RecordingPreferences preferences = new();
    private readonly AppFixture app;

    public SavedStateTests() => app = new AppFixture(preferences);

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Sets the two ids only. LoggedIn is separate, and tests that need it set it themselves.
    /// </summary>
    private static void SignIn(string id)
    {
        GeneralData.Public_id = id;
        GeneralData.hub_registration_id = "hub-" + id;
    }

    [Fact]
    public void A_first_run_wipes_nothing_and_leaves_the_student_signed_out_with_the_course_version()
    {
        AppState.UseCourse(APPTYPE.CORE, version: 12);
        // An entry the app does not know, which would vanish if the first run cleared the store.
        preferences.SetString("other", "kept");
        GeneralData.LoadPersistentGameData();
        Assert.True(preferences.HasKey("other"));
        Assert.Equal((12, false, true), (GeneralData.localOnlySavedData.versionNumber, GeneralData.LoggedIn, GeneralData.KeepLoggedIn));
    }

    [Fact]
    public void A_new_course_version_wipes_the_store_and_the_pins_but_keeps_every_students_queue_and_unconfirmed_scores()
    {
        // The save is made under version 1 and the load further down under version 2; the
        // difference sets off the wipe.
        AppState.UseCourse(APPTYPE.CORE, version: 1);
        SignIn("A");
        GeneralData.UserEnteredPin = "1234";
        GeneralData.LoggedIn = true;
        ServerDataSender.AddPlayerSession();
        GeneralData.sentScores[3] = new GeneralData.SendData();
        GeneralData.WriteAndSavePlayerPrefs("test");
        // B is not the current student. The entries are plain marker text, enough to show that the
        // wipe spares these keys by name, whoever they belong to.
        preferences.SetString("Store_MD5_SendDataQ_B", "queue of B");
        preferences.SetString("Store_MD5_sentScores", "older scores");
        // The items queued at the tail and the note of those sent since B's list was written.
        preferences.SetString("Store_MD5_SendDataQ.added_B", "items of B");
        preferences.SetString("Store_MD5_SendDataQ.sent_B", "ids of B");
        // Kept to show that the queue comes through the wipe unchanged, not rebuilt.
        var queueOfA = preferences.GetString("Store_MD5_SendDataQ_A");

        AppState.UseCourse(APPTYPE.CORE, version: 2);
        GeneralData.LoadPersistentGameData();

        // In ordinal order a dot sorts before an underscore, which is why the .added and .sent
        // keys precede the SendDataQ ones.
        Assert.Equal(["Store_MD5_SendDataQ.added_B", "Store_MD5_SendDataQ.sent_B", "Store_MD5_SendDataQ_A", "Store_MD5_SendDataQ_B", "Store_MD5_sentScores", "Store_MD5_sentScores_A"], preferences.Keys().Order(StringComparer.Ordinal));
        Assert.Equal(queueOfA, preferences.GetString("Store_MD5_SendDataQ_A"));
        // The pin lives outside the preferences, under a name made from the public id, so the wipe
        // has to remove it separately.
        Assert.Null(app.Secrets.Get("pin.A"));
        Assert.Equal(("", "", false, 2), (GeneralData.Public_id, GeneralData.UserEnteredPin, GeneralData.LoggedIn, GeneralData.localOnlySavedData.versionNumber));
    }

    [Fact]
    public void A_signed_in_student_is_read_back_with_keep_signed_in_forced_on_and_the_tags_applied()
    {
        AppState.UseCourse(APPTYPE.CORE_HUB);
        SignIn("A");
        GeneralData.UserEmailAddress = "a@example.com";
        GeneralData.UserEnteredPin = "1234";
        GeneralData.LoggedIn = true;
        // Stored as false on purpose: the load must turn it on for a student who is signed in.
        GeneralData.KeepLoggedIn = false;
        GeneralData.HubCourseData = new HUB_CourseList { tags = ["Exclusive"] };
        GeneralData.localOnlySavedData.versionNumber = 0;
        GeneralData.WriteAndSavePlayerPrefs("test");
        // Memory forgets the id and the local record here, so the values checked after the load
        // have to come from storage.
        GeneralData.publicID = null;
        GeneralData.localOnlySavedData = new();

        GeneralData.LoadPersistentGameData();

        Assert.Equal(("A", "hub-A", "a@example.com", "1234"), (GeneralData.Public_id, GeneralData.hub_registration_id, GeneralData.UserEmailAddress, GeneralData.UserEnteredPin));
        Assert.True(GeneralData.LoggedIn && GeneralData.KeepLoggedIn && StudentTags.Exclusive);
        Assert.Equal(Hashes.Md5Hex("A"), GeneralData.hashKeyString!.hashKey);
    }

    /// <summary>
    /// The cases are the places an old pin may be in: the record under the student's key, the same
    /// record under the key without an id, and a preference of its own.
    /// </summary>
    [Theory]
    [InlineData("record")]
    [InlineData("record without a public id")]
    [InlineData("plain key")]
    public void A_pin_left_in_the_clear_by_an_earlier_version_moves_to_protected_storage(string where)
    {
        preferences.SetString("public_id", "A");
        var older = new GeneralData.GeneralData_NotSavedData { userEnteredPin = "4321", versionNumber = 0 };
        // Set only so that Save has a student to store for. It is cleared again before the load,
        // which must find the id under the plain public_id key.
        GeneralData.publicID = "A";
        if (where == "plain key") preferences.SetString("userEnteredPin", "4321");
        else playerPrefsLoadSave.Save("localOnlySavedData", older);
        if (where == "record without a public id")
        {
            // Save writes the qualified key, so the older form is made by moving the entry.
            preferences.SetString("Store_MD5_localOnlySavedData", preferences.GetString("Store_MD5_localOnlySavedData_A"));
            preferences.DeleteKey("Store_MD5_localOnlySavedData_A");
        }
        GeneralData.publicID = null;
        using var log = Log.Capture();

        GeneralData.LoadPersistentGameData();

        Assert.Equal("4321", app.Secrets.Get("pin.A"));
        Assert.Equal("4321", GeneralData.UserEnteredPin);
        // Each value is decoded first, because the pin inside a deflated record would not show in
        // the raw text.
        Assert.DoesNotContain(preferences.Keys(), key => StoredText(key).Contains("4321"));
        Assert.DoesNotContain(log.Messages, m => m.Contains("4321"));
    }

    [Fact]
    public void Without_a_public_id_an_older_pin_stays_where_it_was_until_it_can_be_moved()
    {
        // No public id is stored. The protected name is built from the id, so there is nowhere to
        // move the pin yet; it is still loaded for use.
        preferences.SetString("userEnteredPin", "4321");
        GeneralData.LoadPersistentGameData();
        Assert.Equal("4321", GeneralData.UserEnteredPin);
        Assert.Equal("4321", preferences.GetString("userEnteredPin"));
    }

    /// <summary>A stored value as text: a record decoded from the store's encoding, anything else as it is.</summary>
    private string StoredText(string key)
    {
        var value = preferences.GetString(key);
        // Text that is not Base64 raises FormatException, and Base64 that is not deflate data
        // raises InvalidDataException. Either means the value is no encoded record.
        try { return Deflate.DecompressText(Convert.FromBase64String(value)); }
        catch (Exception e) when (e is FormatException or InvalidDataException) { return value; }
    }

    [Fact]
    public void Save_all_writes_the_records_in_order_and_flushes()
    {
        AppState.UseCourse(APPTYPE.NUDGE);
        SignIn("A");
        GeneralData.WriteAndSavePlayerPrefs("test");
        Assert.Equal(
            ["DebugSettings", "GeneralData_SavedData", "SendDataQ", "nudge", "topicIndex", "public_id", "hub_registration_id",
             "ServerRegistrationData", "localOnlySavedData", "Leaderboards", "MG_questionIndex", "sentScores"],
            preferences.Written.Select(k => k.Replace("Store_MD5_", "").Replace("_A", "")));
        Assert.Equal(1, preferences.Flushes);
    }

    [Fact]
    public void A_failing_record_is_logged_with_its_key_and_the_tag_and_the_rest_is_still_saved_and_flushed()
    {
        AppState.UseCourse(APPTYPE.CORE);
        SignIn("A");
        // The second record in the save order fails, so nearly all the others still have to follow
        // it.
        preferences.FailingKey = "Store_MD5_GeneralData_SavedData_A";
        using var log = Log.Capture();

        GeneralData.WriteAndSavePlayerPrefs("QuitQuit");

        Assert.Contains("Exception on SavePersistentGameData() GeneralData_SavedData: disk full from QuitQuit", log.Messages);
        // sentScores is the last record written, so finding it shows that the loop ran to its end.
        Assert.Contains("Store_MD5_sentScores_A", preferences.Written);
        Assert.Equal(1, preferences.Flushes);
    }

    [Fact]
    public void Without_a_public_id_save_all_writes_no_record_but_the_id_preferences_and_plain_values()
    {
        GeneralData.WriteAndSavePlayerPrefs("test");
        // The records are skipped for want of an id. The two ids use bare keys, and the plain
        // values get a qualified key that ends in the separator.
        Assert.Equal(["Store_MD5_topicIndex_", "public_id", "hub_registration_id", "Store_MD5_MG_questionIndex_"], preferences.Written);
        Assert.Equal(1, preferences.Flushes);
    }

    [Fact]
    public void Delete_all_removes_the_course_records_and_keeps_the_sign_in_records_and_ids()
    {
        SignIn("A");
        GeneralData.WriteAndSavePlayerPrefs("test");
        GeneralData.Delete_SavePersistentGameData();
        Assert.Equal(["Store_MD5_ServerRegistrationData_A", "Store_MD5_localOnlySavedData_A", "hub_registration_id", "public_id"], preferences.Keys().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_new_public_id_gives_a_fresh_saved_state_and_the_same_id_keeps_it()
    {
        GeneralData.Public_id = "A";
        var state = GeneralData.savedData;
        state.scoresList.Add(new GeneralData.ScoreEntry());
        // Setting the same id again must not replace the state, or scores not yet saved would be
        // lost.
        GeneralData.Public_id = "A";
        Assert.Same(state, GeneralData.savedData);
        GeneralData.Public_id = "B";
        Assert.Empty(GeneralData.savedData.scoresList);
        // The hash key follows the id: it is the MD5 of the new one, and null once the id is null.
        Assert.Equal(Hashes.Md5Hex("B"), GeneralData.hashKeyString!.hashKey);
        GeneralData.Public_id = null;
        Assert.Null(GeneralData.hashKeyString);
    }

    [Fact]
    public void The_saved_state_round_trips_and_a_flow_app_starts_fresh_but_still_loads_the_queue()
    {
        AppState.UseCourse(APPTYPE.CORE);
        SignIn("A");
        GeneralData.savedData.topicIndex = 4;
        ServerDataSender.AddPlayerSession();
        GeneralData.WriteAndSavePlayerPrefs("test");
        // Emptied so that the load has to fill the queue from the store.
        ServerDataSender.dataSendQueue = [];

        GeneralData.Load_SavedData();
        Assert.Equal(4, GeneralData.savedData.topicIndex);
        Assert.NotEmpty(GeneralData.savedData.dateTimeSaved);

        AppState.UseCourse(APPTYPE.FLOW);
        ServerDataSender.dataSendQueue = [];
        GeneralData.Load_SavedData();
        // The stored state still has topic 4, so the 0 shows that a flow app does not take it
        // over. The queue holds work still to be sent and is loaded regardless.
        Assert.Equal(0, GeneralData.savedData.topicIndex);
        Assert.IsType<PlayerSession>(Assert.Single(ServerDataSender.dataSendQueue));
    }
}
