using App.Core;
using App.Core.Storage;
using App.Core.Utilities;
using App.Net.Queue.Items;

namespace App.Net.Queue;

/// <summary>
/// The queue on the device, type-tagged under "SendDataQ": written by the end of every frame in
/// which it changed, so a crash loses nothing that a finished frame had queued. Reading merges the
/// stored items with those in memory and reads them one by one: an item that cannot be read is
/// kept aside, never dropped, and the others still load.
/// </summary>
public partial class ServerDataSender
{
    /// <summary>The library name the stored kinds carry after their class name.</summary>
    private const string StoredLibrary = "ServerDataSender";

    /// <summary>The stored record (by its qualified key) already merged into memory in this run; saving another first reads it.</summary>
    private static string? mergedRecordKey;

    static ServerDataSender()
    {
        var allowed = playerPrefsLoadSave.TypedRecords;
        allowed.Allow<DataListObject>(StoredName<DataListObject>());
        foreach (var kind in StoredKinds) allowed.Allow(kind, kind.Name + ", " + StoredLibrary);
        allowed.Allow<CertificateSend.CertificateData>("CertificateData, " + StoredLibrary);
    }

    /// <summary>Every kind of item that may be stored, including those nothing queues any more.</summary>
    private static readonly Type[] StoredKinds =
    [
        typeof(PlayerSession), typeof(SendNudgeSession), typeof(SendStatsData), typeof(MinigameStatsInfo), typeof(SendLeaderboardData),
        typeof(ServerDataSender_SendMarkers), typeof(PushTokenInfo), typeof(SendAvatarInfo), typeof(SendResetQuery), typeof(SendResetConfirmation),
        typeof(SendQueryGameComplete), typeof(CertificateSend), typeof(Certificates), typeof(SendSilentLoginRequest), typeof(SendTimeZoneData),
        typeof(SendStudentTagsQuery), typeof(ServerData_GetGlobalScore), typeof(SendPassFailResult), typeof(SendGetHubProgress), typeof(videoclipPanelStats),
        typeof(SendCourseResult), typeof(SurveyAnswersSend),
    ];

    private static string StoredName<T>() => typeof(T).Name + ", " + StoredLibrary;

    /// <summary>
    /// The ids of stored items that left the queue after the list was written, in pieces of
    /// <see cref="LeftPieceSize"/> under "SendDataQ.sent", "SendDataQ.sent.1", …: a frame rewrites
    /// only the pieces whose ids changed, so an accepted item costs the same however long the queue.
    /// </summary>
    private const string LeftKeyName = storedDataName + ".sent";

    private const int LeftPieceSize = 32;

    /// <summary>The items that came in at the tail after the list was written, in its form, in pieces of <see cref="AddedPieceSize"/> under "SendDataQ.added", "SendDataQ.added.1", ….</summary>
    private const string AddedKeyName = storedDataName + ".added";

    private const int AddedPieceSize = 8;

    /// <summary>The key of a piece: the first under the plain name, the others numbered from 1; pieces are always stored one after another from the first.</summary>
    private static string PieceKey(string name, int piece) => piece == 0 ? name : name + "." + piece.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string RecordKey => playerPrefsLoadSave.GetKeyNameUsingPublicID(storedDataName, "");

    /// <summary>Stores the queue in its order with its counters; a stored queue not yet read in this run is merged in first, so it is never overwritten unread. Browser builds keep no queue.</summary>
    public static void Save()
    {
        if (GeneralData.IsWebGLBuild || !playerPrefsLoadSave.CanSave) return;
        if (mergedRecordKey != RecordKey) Load();
        playerPrefsLoadSave.Save(storedDataName, new List<DataListObject>(dataSendQueue), listMethod: true);
        DeletePieces(AddedKeyName, 0);
        DeletePieces(LeftKeyName, 0);
        dataSendQueue.MarkListStored();
    }

    /// <summary>
    /// Stores only what changed since the queue was last stored, the whole list only when that is
    /// needed; nothing when the device already holds the queue as it is. The record's save in the
    /// save-all, whose caller flushes.
    /// </summary>
    public static void SaveChanges()
    {
        if (GeneralData.IsWebGLBuild || !playerPrefsLoadSave.CanSave) return;
        var queue = dataSendQueue;
        if (queue.NeedsListStored || mergedRecordKey != RecordKey) Save();
        else
        {
            if (queue.NeedsAddedStored) StoreAddedPieces(queue);
            if (queue.NeedsLeftStored) StoreLeftPieces(queue);
        }
    }

    /// <summary>
    /// Stores what changed since the queue was last stored and flushes the store; run at the end
    /// of every frame. Items that came in at the tail are stored after the list, items that left are
    /// noted by id beside it, which reading back skips; only an item that came in elsewhere writes
    /// the whole list.
    /// </summary>
    public static void SaveIfChanged()
    {
        var queue = dataSendQueue;
        if (!(queue.NeedsListStored || queue.NeedsAddedStored || queue.NeedsLeftStored) || GeneralData.IsWebGLBuild || !playerPrefsLoadSave.CanSave) return;
        try
        {
            SaveChanges();
            if (!AppHost.Preferences.Flush()) Debug.LogWarning("The upload queue was stored but could not be flushed; it is tried again with the next change");
        }
        catch (Exception e)
        {
            // The store has logged it; what is not stored stays marked and is written again at the next frame.
            Debug.LogWarning("The upload queue could not be stored: " + e.Message, e);
        }
    }

    /// <summary>
    /// Merges the stored queue into the one in memory: stored items first, in their order (the copy
    /// in memory where both hold one), then the items only in memory. An item that left the queue,
    /// in this run or before the stored list was last rewritten, does not come back. When the
    /// device holds exactly what the queue now holds, nothing is marked for writing; otherwise the
    /// next store writes the whole list. Browser builds only start an empty queue.
    /// </summary>
    public static void Load()
    {
        if (GeneralData.IsWebGLBuild)
        {
            dataSendQueue = [];
            return;
        }
        var read = StoredQueue.Read();
        bool sameRecord = mergedRecordKey == RecordKey;
        mergedRecordKey = RecordKey;
        if (dataSendQueue.Count > 0 && read.List.Count + read.Added.Count > 0 && !sameRecord)
            Debug.Log("The upload queue holds " + dataSendQueue.Count + " items while " + (read.List.Count + read.Added.Count) + " stored ones are read; both are kept");
        var merged = Merge(read, out bool storedAsMerged);
        if (sameRecord && merged.SequenceEqual(dataSendQueue, ReferenceEqualityComparer.Instance)) return;
        bool wasEmpty = dataSendQueue.Count == 0;
        // The same list object stays, so what it remembers of the items that left it is kept.
        dataSendQueue.Clear();
        foreach (var item in merged) dataSendQueue.Add(item);
        // Read into an empty queue exactly as stored: the device already holds it, and writing it again would cost the first frame a write of the whole list.
        if (wasEmpty && storedAsMerged && read.Complete) dataSendQueue.MarkStoredAs(read.List, read.Added, read.LeftNote);
        else dataSendQueue.ForgetStoredList();
    }

    /// <summary>The stored items in order, each id once, the copy in memory where both hold one, then the items only in memory; whether no stored item was left out but those noted as left.</summary>
    private static List<DataListObject> Merge(StoredQueue read, out bool storedAsMerged)
    {
        var inMemory = new Dictionary<string, DataListObject>(StringComparer.Ordinal);
        foreach (var item in dataSendQueue) inMemory.TryAdd(item.itemId, item);
        var twins = new HashSet<DataListObject>(ReferenceEqualityComparer.Instance);
        var mergedIds = new HashSet<string>(StringComparer.Ordinal);
        var merged = new List<DataListObject>(read.List.Count + read.Added.Count + dataSendQueue.Count);
        storedAsMerged = true;
        foreach (var item in read.List.Concat(read.Added))
        {
            if (read.LeftBefore.Contains(item.itemId)) continue;
            if (dataSendQueue.HasLeft(item))
            {
                // It left in this run, and the device does not note it yet.
                storedAsMerged = false;
                continue;
            }
            if (!mergedIds.Add(item.itemId)) continue;
            if (inMemory.Remove(item.itemId, out var twin)) twins.Add(twin);
            merged.Add(twin ?? item);
        }
        foreach (var item in dataSendQueue)
            if (!twins.Contains(item)) merged.Add(item);
        return merged;
    }

    public static void Delete_Save()
    {
        playerPrefsLoadSave.DeleteKey(storedDataName);
        DeletePieces(AddedKeyName, 0);
        DeletePieces(LeftKeyName, 0);
        // The device no longer holds the queue: the next save reads and writes it whole.
        mergedRecordKey = null;
    }

    /// <summary>Writes the pieces of the items added after the list that hold items not stored yet.</summary>
    private static void StoreAddedPieces(UploadQueue queue)
    {
        var added = queue.AddedSinceListStored;
        for (int start = queue.AddedStoredCount / AddedPieceSize * AddedPieceSize; start < added.Length; start += AddedPieceSize)
        {
            List<DataListObject> piece = [.. added.Slice(start, Math.Min(AddedPieceSize, added.Length - start))];
            playerPrefsLoadSave.Save(PieceKey(AddedKeyName, start / AddedPieceSize), piece, listMethod: true);
        }
        queue.MarkAddedStored();
    }

    /// <summary>Writes the pieces of the note that hold ids not stored yet, and deletes the pieces beyond its end.</summary>
    private static void StoreLeftPieces(UploadQueue queue)
    {
        var left = queue.LeftSinceListStored;
        int pieces = (left.Length + LeftPieceSize - 1) / LeftPieceSize;
        for (int piece = queue.LeftStoredCount / LeftPieceSize; piece < pieces; piece++)
        {
            int start = piece * LeftPieceSize;
            playerPrefsLoadSave.SetString(PieceKey(LeftKeyName, piece), string.Join(",", left.Slice(start, Math.Min(LeftPieceSize, left.Length - start))));
        }
        DeletePieces(LeftKeyName, pieces);
        queue.MarkLeftStored();
    }

    /// <summary>Deletes the stored pieces under the name from the given one on.</summary>
    private static void DeletePieces(string name, int first)
    {
        for (int piece = first; playerPrefsLoadSave.HasKey(PieceKey(name, piece)); piece++) playerPrefsLoadSave.DeleteKey(PieceKey(name, piece));
    }
}
