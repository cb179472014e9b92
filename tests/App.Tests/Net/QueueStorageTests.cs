/*
 * Follows the upload queue through storage and restarts, using one in-memory preference store that
 * outlives each run of the app. A run queues items and steps a frame, which stores the queue;
 * RestartAsync then replaces the run, and Load merges what is stored with what is already queued.
 * The stored form is one list plus small pieces beside it, notes of items that left and items
 * added at the tail, so that the list itself is seldom rewritten. Entries that cannot be read are
 * moved to a separate key. The first run has no pump, so its items stay queued until a restart.
 */
using App.Core.Storage;
using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Diagnostics;
using Engine.Platform.Storage;
using Newtonsoft.Json.Linq;

namespace App.Tests.Net;

/// <summary>The upload queue on the device: what is stored by the end of a frame, and what a later run reads back and sends.</summary>
public sealed class QueueStorageTests : IAsyncLifetime
{
    private const string Id = ServerFixture.DemoPublicId;

    /// <summary>
    /// Stands for the device. It is handed to every run in turn, and it is the only thing that
    /// carries stored data from one run to the next.
    /// </summary>
    private readonly MemoryPreferences device = new();
    /// <summary>
    /// Not readonly, because RestartAsync puts a new run in its place; DisposeAsync then ends
    /// whichever run is current.
    /// </summary>
    private ServerFixture run;

    /// <summary>
    /// No silentSave component is added here, so stepping the first run stores the queue without
    /// sending from it.
    /// </summary>
    public QueueStorageTests() => run = new ServerFixture(preferences: device);

    public Task InitializeAsync() => run.InitializeAsync();

    public Task DisposeAsync() => run.DisposeAsync();

    /// <summary>Ends this run (nothing is saved on the way out) and starts the app again on the same device, its pump running.</summary>
    private async Task RestartAsync()
    {
        // The old run has to end before the new one is made, since both work on the same static
        // queue.
        await run.DisposeAsync();
        run = new ServerFixture(root => root.AddComponent<silentSave>(), preferences: device);
        await run.InitializeAsync();
        // Signs in the student whose id is part of StoredKey, so that Load finds the queue of the
        // run before.
        run.UseDemoStudent();
    }

    private string StoredKey => playerPrefsLoadSave.GetKeyNameUsingPublicID(ServerDataSender.storedDataName, Id);

    /// <summary>
    /// Undoes the stored form in reverse order: Base64 to bytes, bytes uncompressed to text, text
    /// parsed as JSON.
    /// </summary>
    private JObject StoredRecord() => JObject.Parse(playerPrefsLoadSave.UncompressString(Convert.FromBase64String(device.GetString(StoredKey, ""))));

    /// <summary>
    /// Writes in the same form the queue uses, compressed and then Base64, so a changed record
    /// looks to Load like one the app stored.
    /// </summary>
    private void Store(JObject record) => device.SetString(StoredKey, Convert.ToBase64String(playerPrefsLoadSave.CompressString(record.ToString())));

    /// <summary>
    /// Unreadable entries sit in a JSON array of texts under a key beside the queue's. With no such
    /// key the result is an empty array.
    /// </summary>
    private string[] KeptAside() => JArray.Parse(device.GetString(StoredKey + ".unreadable-parts", "[]")).Select(t => (string)t!).ToArray();

    /// <summary>
    /// Follows four kinds of item from the stored text, through a restart, to the requests that the
    /// server receives.
    /// </summary>
    [Fact]
    public async Task A_queue_stored_by_the_end_of_its_frame_is_sent_after_a_restart_in_its_order_with_its_counters_and_key()
    {
        run.UseDemoStudent();
        ServerDataSender.AddPlayerSession();
        ServerDataSender.AddStatsData("", 11, 1, 0, new DateTime(2024, 5, 1, 9, 0, 0, DateTimeKind.Utc), 1, 2, 100, 1500, StatsResult.Right, [2]);
        ServerDataSender.AddTimeZoneInfo();
        ServerDataSender.AddReset_Confirm("n1", ["logout"]);
        // Changed after queuing but before the frame ends, so the counters are part of what the
        // step stores.
        ServerDataSender.dataSendQueue[0].RetryAttempts = 2;
        ServerDataSender.dataSendQueue[0].LastError = 500;
        run.Host.Step();

        var record = StoredRecord();
        // These type names, the property names and their order make up the format already on
        // devices. Renaming a class or changing the text it is stored under would leave stored
        // queues unreadable.
        Assert.Equal("List[DataListObject, ServerDataSender]", (string)record["$type"]!);
        var items = record["$values"]!.Cast<JObject>().ToList();
        Assert.Equal(["PlayerSession, ServerDataSender", "SendStatsData, ServerDataSender", "SendTimeZoneData, ServerDataSender", "SendResetConfirmation, ServerDataSender"],
            items.Select(i => (string)i["$type"]!));
        Assert.Equal(["$type", "public_id", "isNudge", "LastError", "RetryAttempts", "itemId", "_serializer", "progressJSON", "timeAdded"], items[0].Properties().Select(p => p.Name));
        // The callback is stored as a name in text, which is checked when the item is read back.
        Assert.Equal("ServerDataSender.OnDataSent", (string)items[0]["_serializer"]!);
        // Stored without fractions of a second, while the request further down sends the same
        // moment with seven digits. The Z in both shows that the UTC kind survives the restart.
        Assert.Equal("2024-05-01T09:00:00Z", items[1]["device_question_reported_time"]!.ToString(Newtonsoft.Json.Formatting.None).Trim('"'));
        Assert.Equal("1", items[1]["result"]!.ToString(Newtonsoft.Json.Formatting.None)); // the typed result is stored as its number

        // Taken before the restart, because the new run starts without these items until Load has
        // run.
        var ids = ServerDataSender.dataSendQueue.Select(i => i.itemId).ToList();
        await RestartAsync();
        ServerDataSender.Load();
        Assert.Equal(ids, ServerDataSender.dataSendQueue.Select(i => i.itemId));
        Assert.Equal((2, 500), (ServerDataSender.dataSendQueue[0].RetryAttempts, ServerDataSender.dataSendQueue[0].LastError));
        run.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 3);

        var sent = run.Server.Log.Entries.Where(e => e.Path != "/ping").ToList();
        // The reset path ends in the student and device ids, so it is cut to its prefix before the
        // order is compared.
        Assert.Equal(["/session/" + Id, "/stats", "/timezone", "/device_reset/"], sent.Select(e => e.Path.StartsWith("/device_reset/", StringComparison.Ordinal) ? "/device_reset/" : e.Path));
        Assert.All(sent, e => Assert.True(e.SignatureHeld));
        Assert.Equal("2024-05-01T09:00:00.0000000Z", sent[1].Field("device_question_reported_time"));
        Assert.Equal("{ \"confirm\": [ \"logout\" ] } ", sent[3].Field("data"));
    }

    /// <summary>
    /// Loading from an empty device and stepping a frame must not create a key, and the empty load
    /// must not keep later items from being stored.
    /// </summary>
    [Fact]
    public async Task A_start_with_nothing_queued_writes_nothing_and_an_item_that_comes_in_later_is_read_back_after_a_restart()
    {
        run.UseDemoStudent();
        ServerDataSender.Load();
        // Copied into a list, so the comparison is with the keys as they were before the frame.
        var before = device.Keys().ToList();
        run.Host.Step();
        Assert.Equal(before, device.Keys());

        ServerDataSender.AddPlayerSession();
        var id = ServerDataSender.dataSendQueue[0].itemId;
        run.Host.Step();
        await RestartAsync();
        ServerDataSender.Load();

        Assert.Equal([id], ServerDataSender.dataSendQueue.Select(i => i.itemId));
    }

    /// <summary>
    /// Puts two bad entries among two good ones: a kind that does not exist, and a known kind with
    /// a callback name the queue does not accept.
    /// </summary>
    [Fact]
    public async Task An_item_that_cannot_be_read_is_kept_aside_with_its_kind_named_and_the_others_still_load()
    {
        run.UseDemoStudent();
        ServerDataSender.AddPlayerSession();
        ServerDataSender.AddStatsData("", 11, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        run.Host.Step();
        var record = StoredRecord();
        var values = (JArray)record["$values"]!;
        // The text "private" is a marker: it must be kept with the entry but must not appear in
        // the log.
        var unknownKind = new JObject { ["$type"] = "SendSomethingNew, ServerDataSender", ["public_id"] = Id, ["answer"] = "private" };
        // Cloned before the insertion below shifts the positions, while index 1 is still the
        // statistics item. The new itemId makes it a separate item, so it cannot be left out as a
        // duplicate.
        var foreignCallback = (JObject)values[1].DeepClone();
        foreignCallback["itemId"] = "other";
        foreignCallback["_serializer"] = "System.Diagnostics.Process.Start";
        values.Insert(1, unknownKind);
        values.Add(foreignCallback);
        // The first run takes no further step after this and saves nothing on its way out, so the
        // changed record is what the next run reads.
        Store(record);

        await RestartAsync();
        using var capture = Log.Capture();
        ServerDataSender.Load();

        Assert.Equal([typeof(PlayerSession), typeof(SendStatsData)], ServerDataSender.dataSendQueue.Select(i => i.GetType()));
        // The entries are kept word for word and in their stored order.
        Assert.Equal([unknownKind.ToString(Newtonsoft.Json.Formatting.None), foreignCallback.ToString(Newtonsoft.Json.Formatting.None)], KeptAside());
        var lines = capture.Entries.Where(e => e.Kind == LogKind.Warning).Select(e => e.Message).ToList();
        Assert.Contains(lines, l => l.StartsWith("A stored upload item of kind SendSomethingNew, ServerDataSender cannot be read", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("A stored upload item of kind SendStatsData, ServerDataSender cannot be read", StringComparison.Ordinal));
        Assert.DoesNotContain(capture.Entries, e => e.Message.Contains("private", StringComparison.Ordinal));

        // The queue's own writes leave what was kept aside alone; the next run reads nothing twice and sends nothing again.
        run.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 3);
        await RestartAsync();
        ServerDataSender.Load();
        Assert.Empty(ServerDataSender.dataSendQueue);
        // Still 2 after a second load; reading the bad entries again would have made it 4.
        Assert.Equal(2, KeptAside().Length);
    }

    /// <summary>
    /// Five texts that are valid JSON but not a stored queue: a bare array, a number, a string, an
    /// object without $values, and one whose $values is not an array.
    /// </summary>
    [Theory]
    [InlineData("[{\"$type\":\"PlayerSession, ServerDataSender\"}]")]
    [InlineData("5")]
    [InlineData("\"a text\"")]
    [InlineData("{\"$type\":\"List[DataListObject, ServerDataSender]\"}")]
    [InlineData("{\"$values\":{\"a\":1}}")]
    public async Task A_stored_queue_that_is_not_its_list_is_kept_aside_with_a_note_and_the_queue_goes_on_storing_and_sending(string stored)
    {
        run.UseDemoStudent();
        device.SetString(StoredKey, Convert.ToBase64String(playerPrefsLoadSave.CompressString(stored)));
        using (var capture = Log.Capture())
        {
            ServerDataSender.Load();
            Assert.Contains(capture.Entries, e => e.Kind == LogKind.Warning && e.Message.StartsWith("The stored upload queue cannot be read", StringComparison.Ordinal));
        }
        Assert.Empty(ServerDataSender.dataSendQueue);
        // The whole text is kept as a single entry, since there are no separate items to sort out.
        Assert.Equal([stored], KeptAside());

        // The key that held the bad text is used again for the new queue, which must be stored,
        // read back and sent as usual.
        ServerDataSender.AddPlayerSession();
        run.Host.Step();
        await RestartAsync();
        ServerDataSender.Load();
        Assert.Equal([typeof(PlayerSession)], ServerDataSender.dataSendQueue.Select(i => i.GetType()));
        run.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 3);
        Assert.Single(run.Server.Log.To("/session/" + Id));
        Assert.Equal([stored], KeptAside());
    }

    /// <summary>
    /// A stored list of answers, then frames in which answers leave from the head (first some at
    /// once, then one a frame), then a frame in which some that left come back at the tail; a
    /// restart reads back exactly the answers still queued, and the list was never rewritten.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 70, new uint[0])]
    [InlineData(100, 40, 30, new uint[0])]
    [InlineData(40, 0, 40, new uint[0])]
    [InlineData(100, 0, 70, new uint[] { 3, 69 })]
    [InlineData(100, 0, 33, new uint[] { 32 })]
    [InlineData(100, 0, 33, new uint[] { 0 })]
    public async Task Answers_that_left_are_noted_in_pieces_that_a_restart_reads_back_exactly(int queued, int atOnce, int onePerFrame, uint[] back)
    {
        // In the row 100, 0, 70 with 3 and 69 coming back, 70 answers leave one a frame and two
        // return, so 32 are queued while the stored list still has 100. The rows with 33 leaving
        // go one past the 32 ids that fit in a piece: answer 32 is the 33rd to leave, and answer 0
        // the first.
        run.UseDemoStudent();
        for (uint answer = 0; answer < queued; answer++) ServerDataSender.AddStatsData("", answer, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        run.Host.Step();
        var storedOrder = ServerDataSender.dataSendQueue.Cast<SendStatsData>().ToList();
        var left = new List<SendStatsData>();
        // Takes the given number from the head and then ends one frame, so everything removed in a
        // call is noted together. The removed objects are kept so that some can be queued again
        // with the same itemId.
        void Leave(int count)
        {
            for (int i = 0; i < count; i++)
            {
                left.Add((SendStatsData)ServerDataSender.dataSendQueue[0]);
                ServerDataSender.dataSendQueue.RemoveAt(0);
            }
            run.Host.Step();
        }
        if (atOnce > 0) Leave(atOnce);
        for (int frame = 0; frame < onePerFrame; frame++) Leave(1);
        foreach (var answer in back) ServerDataSender.dataSendQueue.Add(left.Single(i => i.course_element_id == answer));
        run.Host.Step();

        Assert.Equal(queued, ((JArray)StoredRecord()["$values"]!).Count);
        // Cuts the public id and the one character before it off the end of the key, which leaves
        // the start that all pieces of notes share.
        var notePrefix = playerPrefsLoadSave.GetKeyNameUsingPublicID(ServerDataSender.storedDataName + ".sent", Id)[..^(Id.Length + 1)];
        // A piece is a comma-separated text of 1 to 32 entries, so 40 leaving in one frame need at
        // least two pieces.
        Assert.All(device.Keys().Where(k => k.StartsWith(notePrefix, StringComparison.Ordinal)), k => Assert.InRange(device.GetString(k, "").Split(',').Length, 1, 32));
        await RestartAsync();
        ServerDataSender.Load();
        // The expected order is that of the stored list. Answers that came back at the tail return
        // to their old places after a restart, because only the note that they had left is undone.
        var expected = storedOrder.Where(i => !left.Contains(i) || back.Contains(i.course_element_id)).Select(i => i.course_element_id);
        Assert.Equal(expected, ServerDataSender.dataSendQueue.Cast<SendStatsData>().Select(i => i.course_element_id));
    }

    /// <summary>
    /// A stored list of answers, then answers queued at the tail (some at once, then one a frame,
    /// the head leaving in as many of those frames as given), then perhaps a nudge at the head; a
    /// restart reads back the queue as it was, and the list was rewritten only for the nudge or
    /// once far more had left than the queue held.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 0, 0, false, false)]
    [InlineData(10, 0, 20, 0, false, false)]
    [InlineData(10, 30, 0, 30, false, false)]
    [InlineData(10, 100, 0, 100, false, true)]
    [InlineData(10, 3, 0, 0, true, true)]
    public async Task Answers_queued_at_the_tail_are_stored_after_the_list_in_pieces_that_a_restart_reads_back_in_order(
        int stored, int onePerFrame, int atOnce, int headLeaving, bool nudge, bool rewritten)
    {
        // The row 10, 30, 0, 30 sees 30 leave while 10 stay queued and keeps the old list; with
        // 100 leaving and 10 queued the list is rewritten. The nudge row is rewritten because the
        // pieces hold only what follows the list, and a nudge goes to the head.
        run.UseDemoStudent();
        uint next = 0;
        void Answer() => ServerDataSender.AddStatsData("", next++, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        for (int i = 0; i < stored; i++) Answer();
        run.Host.Step();
        var firstList = ServerDataSender.dataSendQueue.Select(i => i.itemId).ToList();
        for (int i = 0; i < atOnce; i++) Answer();
        run.Host.Step();
        for (int frame = 0; frame < onePerFrame; frame++)
        {
            // Adding comes before removing within the frame, so while the head is leaving the
            // queue ends each frame at its starting size of 10.
            Answer();
            if (frame < headLeaving) ServerDataSender.dataSendQueue.RemoveAt(0);
            run.Host.Step();
        }
        if (nudge) ServerDataSender.AddNudgeSession(3, new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc), "{}");
        run.Host.Step();

        // The list counts as rewritten if its ids are no longer those of the first store, in the
        // same order.
        Assert.Equal(rewritten, !StoredRecord()["$values"]!.Select(i => (string)i["itemId"]!).SequenceEqual(firstList));
        var piecePrefix = playerPrefsLoadSave.GetKeyNameUsingPublicID(ServerDataSender.storedDataName + ".added", Id)[..^(Id.Length + 1)];
        // A piece has the same form as the list and holds 1 to 8 items, so the 20 answers added in
        // one frame take at least three pieces.
        Assert.All(device.Keys().Where(k => k.StartsWith(piecePrefix, StringComparison.Ordinal)),
            k => Assert.InRange(JObject.Parse(playerPrefsLoadSave.UncompressString(Convert.FromBase64String(device.GetString(k, ""))))["$values"]!.Count(), 1, 8));
        var queue = ServerDataSender.dataSendQueue.Select(i => i.itemId).ToList();
        await RestartAsync();
        ServerDataSender.Load();
        Assert.Equal(queue, ServerDataSender.dataSendQueue.Select(i => i.itemId));
    }

    /// <summary>
    /// Covers the merge twice: within a run, where memory is ahead of the device, and after a
    /// restart, where only the notes beside the list tell that an item has left.
    /// </summary>
    [Fact]
    public async Task Reading_merges_stored_and_queued_items_once_each_and_never_brings_back_one_that_left()
    {
        run.UseDemoStudent();
        ServerDataSender.AddPlayerSession();
        ServerDataSender.AddStatsData("", 1, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        ServerDataSender.AddStatsData("", 2, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        run.Host.Step();
        var stored = ServerDataSender.dataSendQueue.ToList();

        // Within the run: one item left before the stored list was rewritten, another was queued and not yet stored.
        ServerDataSender.dataSendQueue.Remove(stored[0]);
        ServerDataSender.AddStatsData("", 3, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        ServerDataSender.Load();
        Assert.Equal([stored[1], stored[2]], ServerDataSender.dataSendQueue.Take(2));
        Assert.Equal((uint)3, Assert.IsType<SendStatsData>(ServerDataSender.dataSendQueue[2]).course_element_id);

        // Across a restart: an item that left is noted beside the stored list by the end of its frame, and the list is not rewritten for it.
        run.Host.Step();
        var gone = ServerDataSender.dataSendQueue[0];
        ServerDataSender.dataSendQueue.RemoveAt(0);
        run.Host.Step();
        Assert.Equal(3, ((JArray)StoredRecord()["$values"]!).Count);
        await RestartAsync();
        // Queued before Load, as can happen while the app starts. Stored items are older, so this
        // one has to end up behind them.
        var queuedAtStart = new PlayerSession { public_id = Id };
        ServerDataSender.dataSendQueue.Add(queuedAtStart);
        ServerDataSender.Load();

        Assert.DoesNotContain(ServerDataSender.dataSendQueue, i => i.itemId == gone.itemId);
        // The id of answer 3 was never saved in the test, so that item is shown as "3" while the
        // others appear by their ids.
        Assert.Equal([stored[2].itemId, "3", queuedAtStart.itemId],
            ServerDataSender.dataSendQueue.Select(i => i is SendStatsData { course_element_id: 3 } ? "3" : i.itemId));
    }

    /// <summary>
    /// A copy of all stored values, so two moments can be compared to see whether anything was
    /// written in between.
    /// </summary>
    private Dictionary<string, string> DeviceValues() => device.Keys().ToDictionary(k => k, k => device.GetString(k, ""));

    /// <summary>
    /// A queue stored as a list, then items at the tail and items leaving: read back after a
    /// restart, neither the first frame nor the save-all writes it again, and what comes in later is
    /// stored beside it and read back in order by the next run.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0)]
    [InlineData(12, 20, 0)]
    [InlineData(12, 20, 40)]
    public async Task A_queue_read_back_as_stored_is_not_written_again_and_what_comes_in_later_is_added_to_it(int listed, int atTail, int leaving)
    {
        // In the row 12, 20, 40 the leaving count is larger than the number of frames, so the head
        // leaves in all 20 of them. Of answers 0 to 31 only 20 to 31 remain, which means
        // everything in the stored list has left and the queue lives wholly in the pieces beside
        // it.
        run.UseDemoStudent();
        uint next = 0;
        void Answer() => ServerDataSender.AddStatsData("", next++, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        for (int i = 0; i < listed; i++) Answer();
        run.Host.Step();
        for (int i = 0; i < atTail; i++)
        {
            Answer();
            if (i < leaving) ServerDataSender.dataSendQueue.RemoveAt(0);
            run.Host.Step();
        }
        var queue = ServerDataSender.dataSendQueue.Select(i => i.itemId).ToList();

        await RestartAsync();
        ServerDataSender.Load();
        Assert.Equal(queue, ServerDataSender.dataSendQueue.Select(i => i.itemId));
        // Taken after Load, so the comparison covers only what the next frame and the save-all
        // write.
        var stored = DeviceValues();
        run.Host.Step();
        App.Core.GeneralData.WriteAndSavePlayerPrefs("test");
        Assert.Equal(stored[StoredKey], DeviceValues()[StoredKey]);
        // Only keys of the queue are compared, because the save-all may write other data as well.
        Assert.Equal(stored.Where(e => e.Key.Contains(ServerDataSender.storedDataName, StringComparison.Ordinal)), DeviceValues().Where(e => e.Key.Contains(ServerDataSender.storedDataName, StringComparison.Ordinal)));

        // One answer in and one out in the same frame: both are recorded beside the list, whose
        // own value stays the same.
        Answer();
        ServerDataSender.dataSendQueue.RemoveAt(0);
        run.Host.Step();
        Assert.Equal(stored[StoredKey], DeviceValues()[StoredKey]);
        queue = ServerDataSender.dataSendQueue.Select(i => i.itemId).ToList();
        await RestartAsync();
        ServerDataSender.Load();
        Assert.Equal(queue, ServerDataSender.dataSendQueue.Select(i => i.itemId));
    }

    /// <summary>
    /// Ten thousand items make a merge that searches the whole queue for every item noticeably
    /// slow, and the checks are on order, on duplicates and on which copy is kept.
    /// </summary>
    [Fact]
    public async Task A_long_stored_queue_merges_with_the_items_in_memory_once_each_in_its_order()
    {
        run.UseDemoStudent();
        for (uint answer = 0; answer < 10_000; answer++) ServerDataSender.AddStatsData("", answer, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        run.Host.Step();
        var stored = ServerDataSender.dataSendQueue.ToList();
        // Removed from the middle and not from the head, so the merge cannot rely on items leaving
        // only at the front.
        ServerDataSender.dataSendQueue.RemoveAt(5000);
        ServerDataSender.AddStatsData("", 10_000, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        var inMemory = ServerDataSender.dataSendQueue.ToList();

        // The same record read again in the run: the queue as it is in memory, the copies in memory kept.
        ServerDataSender.Load();
        Assert.Equal(inMemory, ServerDataSender.dataSendQueue);

        run.Host.Step();
        await RestartAsync();
        var queuedAtStart = new PlayerSession { public_id = Id };
        // Has the id of an item already stored but is a different object, so the merge must treat
        // the two as one item.
        var twin = new SendStatsData { public_id = Id, itemId = stored[7].itemId };
        ServerDataSender.dataSendQueue.Add(queuedAtStart);
        ServerDataSender.dataSendQueue.Add(twin);
        ServerDataSender.Load();
        var expected = inMemory.Select(i => i.itemId).Append(queuedAtStart.itemId);
        Assert.Equal(expected, ServerDataSender.dataSendQueue.Select(i => i.itemId));
        // The copy in memory wins and takes the stored position. Index 7 is still right because
        // the item removed earlier stood far behind it, at 5000.
        Assert.Same(twin, ServerDataSender.dataSendQueue[7]);
    }
}
