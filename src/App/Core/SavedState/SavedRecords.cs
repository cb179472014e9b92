using System.Collections.Immutable;

namespace App.Core.SavedState;

/// <summary>
/// One stored record: the keys its save writes (the first names it in the log), how it is saved, how it
/// is read back with the saved state (none when it is read at another moment or never), and how a
/// delete-all removes it (none when the delete-all keeps it).
/// </summary>
public sealed record SavedRecord(IReadOnlyList<string> Keys, Action Save, Action? Load = null, Action? Delete = null)
{
    public SavedRecord(string key, Action save, Action? load = null, Action? delete = null) : this([key], save, load, delete) { }

    public string Name => Keys[0];
}

/// <summary>
/// The one table of the student's stored records. Each subsystem adds its own records when the app
/// loads; the save-all, the saved-state load and the delete-all walk them in <see cref="Order"/>.
/// </summary>
public static class SavedRecords
{
    /// <summary>The order the save-all writes the records in, by their first key.</summary>
    public static readonly ImmutableArray<string> Order =
    [
        "DebugSettings",
        "GeneralData_SavedData",
        "SendDataQ",
        "shuffledQuestionsData",
        "nudge",
        "topicIndex",
        "public_id",
        "ServerRegistrationData",
        "localOnlySavedData",
        "Leaderboards",
        "MG_questionIndexes",
        "sentScores",
    ];

    private static readonly SavedRecord?[] records = new SavedRecord?[Order.Length];

    /// <summary>Adds a record in its place in the order; a record the order does not know is a wiring fault.</summary>
    public static void Add(SavedRecord record)
    {
        int place = Order.IndexOf(record.Name);
        if (place < 0) throw new ArgumentException("No place in the saved-record order for " + record.Name, nameof(record));
        records[place] = record;
    }

    /// <summary>The records added so far, in order.</summary>
    public static IEnumerable<SavedRecord> All => records.OfType<SavedRecord>();
}
