using App.Core;
using App.Core.Storage;
using App.Core.Utilities;
using Engine.Platform.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace App.Net.Queue;

public partial class ServerDataSender
{
    /// <summary>
    /// The queue as the device holds it: the list, the items stored after it (in their pieces'
    /// order), and the note of the ids that left since the list was written. Each text is parsed
    /// once and each item read from its parsed form. <see cref="Complete"/> says that everything
    /// stored was read, under the current key, in whole pieces, so what is read is exactly what
    /// the device holds.
    /// </summary>
    private sealed class StoredQueue
    {
        public List<DataListObject> List { get; } = [];

        public List<DataListObject> Added { get; } = [];

        public List<string> LeftNote { get; } = [];

        public HashSet<string> LeftBefore { get; } = new(StringComparer.Ordinal);

        public bool Complete { get; private set; } = true;

        public static StoredQueue Read()
        {
            var read = new StoredQueue();
            var list = playerPrefsLoadSave.LoadJson(storedDataName);
            // Read from the older unqualified key, or a stored text that did not decode: the device does not hold this queue under its key.
            if ((list is not null) != AppHost.Preferences.HasKey(RecordKey)) read.Complete = false;
            if (list is not null) read.ReadItems(list, read.List);
            for (int piece = 0; playerPrefsLoadSave.HasKey(PieceKey(AddedKeyName, piece)); piece++)
            {
                int before = read.Added.Count;
                if (playerPrefsLoadSave.LoadJson(PieceKey(AddedKeyName, piece)) is { } added) read.ReadItems(added, read.Added);
                else read.Complete = false;
                if (before % AddedPieceSize != 0) read.Complete = false;
            }
            for (int piece = 0; playerPrefsLoadSave.HasKey(PieceKey(LeftKeyName, piece)); piece++)
            {
                if (read.LeftNote.Count % LeftPieceSize != 0) read.Complete = false;
                read.LeftNote.AddRange(playerPrefsLoadSave.GetString(PieceKey(LeftKeyName, piece)).Split(',', StringSplitOptions.RemoveEmptyEntries));
            }
            read.LeftBefore.UnionWith(read.LeftNote);
            return read;
        }

        /// <summary>Adds the stored items that can be read, in order; each one that cannot is kept aside with a log line naming its kind.</summary>
        private void ReadItems(string json, List<DataListObject> items)
        {
            if (ReadWhole(json) is { } whole)
            {
                items.AddRange(whole);
                return;
            }
            JArray values;
            try
            {
                // Only the list object holds items: an array, a number or a list object without its list is kept aside whole.
                values = JsonTree.Parse(json)["$values"] as JArray ?? throw new JsonSerializationException("the stored queue is not a list of items");
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
            {
                Complete = false;
                Debug.LogWarning("The stored upload queue cannot be read (" + e.Message + "); kept as " + playerPrefsLoadSave.KeepPartAside(storedDataName, json), e);
                return;
            }
            foreach (var value in values)
            {
                try
                {
                    items.Add(playerPrefsLoadSave.TypedRecords.Read<DataListObject>(value) ?? throw new JsonSerializationException("the item is empty"));
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or ArgumentException or FormatException or NullReferenceException)
                {
                    Complete = false;
                    // The kind only, never the item's text: items hold answers and e-mail addresses.
                    Debug.LogWarning("A stored upload item of kind " + KindOf(value) + " cannot be read (" + e.Message + "); kept as " + playerPrefsLoadSave.KeepPartAside(storedDataName, value.ToString(Formatting.None)), e);
                }
            }
        }

        /// <summary>The items of a list as the queue writes it, read in one pass; null when the text is in any other form or any item fails, to be read item by item.</summary>
        private static List<DataListObject>? ReadWhole(string json)
        {
            // Only the list object holds items; a bare array is not the queue's form.
            if (!json.AsSpan().TrimStart().StartsWith("{", StringComparison.Ordinal)) return null;
            try
            {
                var whole = playerPrefsLoadSave.TypedRecords.ReadAsWritten<List<DataListObject>>(json);
                return whole is not null && !whole.Contains(null!) ? whole : null;
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or ArgumentException or FormatException or NullReferenceException)
            {
                // Read again item by item, which keeps aside only what cannot be read and says why.
                return null;
            }
        }

        private static string KindOf(JToken item)
        {
            var kind = (item as JObject)?["$type"]?.ToString() ?? "(none)";
            return kind.Length > 80 ? kind[..80] + "…" : kind;
        }
    }
}
