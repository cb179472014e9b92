/*
 * Checks that the SavedRecords table, which drives saving and deleting, agrees with what a
 * save-all really stores. The fixture is built on a RecordingPreferences, so the keys written can
 * be compared in order with SaveOrder, and the keys left after a delete-all with KeptByDeleteAll.
 */
using App.Core;
using App.Core.Apps;
using App.Core.SavedState;
using App.Quiz.Order;

namespace App.Tests.Core;

public class SavedRecordsTests : IDisposable
{
    /// <summary>Every key a save-all can write, in the order it writes them.</summary>
    private static readonly string[] SaveOrder =
    [
        "DebugSettings", "GeneralData_SavedData", "SendDataQ", "shuffledQuestionsData", "nudge", "topicIndex",
        "public_id", "hub_registration_id", "ServerRegistrationData", "localOnlySavedData",
        "Leaderboards", "MG_questionIndexes", "MG_questionIndex", "sentScores",
    ];

    /// <summary>What a delete-all leaves: the sign-in and registration records and the ids.</summary>
    private static readonly string[] KeptByDeleteAll = ["public_id", "hub_registration_id", "ServerRegistrationData", "localOnlySavedData"];

    private readonly RecordingPreferences preferences = new();
    private readonly AppFixture app;

    public SavedRecordsTests() => app = new AppFixture(preferences);

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Turns a stored key back into its record name: Store_MD5_topicIndex_A becomes topicIndex.
    /// Replace works anywhere in the text, so a record name containing _A would be damaged.
    /// </summary>
    private static string Bare(string key) => key.Replace("Store_MD5_", "").Replace("_A", "");

    /// <summary>A nudge course with a stored question order and a minigame order, so that every record has something to write.</summary>
    private static void EveryRecordInUse()
    {
        AppState.UseCourse(APPTYPE.NUDGE);
        // The id is set before savedData is filled, because a new id brings a fresh saved state
        // and would discard the values set below.
        GeneralData.Public_id = "A";
        GeneralData.hub_registration_id = "hub-A";
        GeneralData.savedData.shuffledQuestionsData = new ShuffledQuestions();
        GeneralData.savedData.MG_questionIndexes = [2, 0, 1];
    }

    [Fact]
    public void The_table_holds_every_record_each_subsystem_adds_in_the_save_order()
    {
        Assert.Equal(SavedRecords.Order, SavedRecords.All.Select(r => r.Name));
        Assert.Equal(SaveOrder, SavedRecords.All.SelectMany(r => r.Keys));
        // A record without a Delete action is one that a delete-all leaves in place.
        Assert.Equal(KeptByDeleteAll, SavedRecords.All.Where(r => r.Delete is null).SelectMany(r => r.Keys));
    }

    [Fact]
    public void Every_key_the_save_all_stores_is_in_the_table_in_its_order_and_the_delete_all_leaves_only_the_kept_ones()
    {
        EveryRecordInUse();
        GeneralData.WriteAndSavePlayerPrefs("test");
        Assert.Equal(SaveOrder, preferences.Written.Select(Bare));

        GeneralData.Delete_SavePersistentGameData();
        Assert.Equal(KeptByDeleteAll.Order(StringComparer.Ordinal), preferences.Keys().Select(Bare).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_record_the_order_has_no_place_for_is_refused()
    {
        // A new record therefore needs a place in SavedRecords.Order before it can be added.
        Assert.Throws<ArgumentException>(() => SavedRecords.Add(new SavedRecord("somethingNew", () => { })));
    }
}
