using App.Core;
using App.Core.Storage;
using App.Net.Addresses;
using App.Net.ErrorLog;
using App.Net.Queue;
using App.Net.Reachability;
using Engine.Diagnostics;
using Newtonsoft.Json.Linq;
using StandInServer;

namespace App.Tests.Net;

/// <summary>The error reporter against the stand-in's log endpoint over real HTTP, frame by frame.</summary>
public sealed class ErrorReportingTests : IAsyncLifetime
{
    private const string LogPath = "/00000000-0000-0000-0000-000000000000/app.log";

    private readonly ServerFixture fixture = new(root =>
    {
        root.AddComponent<ErrorReporting>();
        root.AddComponent<silentSave>();
    });

    private ErrorReporting Reporter => fixture.Root.GetComponent<ErrorReporting>()!;

    /// <summary>
    /// The order matters: the log URL is built from the server's address, so the fixture starts
    /// first. The list is cleared only after one frame has run, so that entries from start-up do
    /// not upset the counts and positions the tests compare.
    /// </summary>
    public async Task InitializeAsync()
    {
        await fixture.InitializeAsync();
        APIUrls.SetErrorLogURL(fixture.Server.BaseAddress + LogPath);
        fixture.Host.Step();
        Reporter.toSendList.Clear();
    }

    public Task DisposeAsync() => fixture.DisposeAsync();

    /// <summary>The entries the stand-in received whose message holds the marker.</summary>
    private List<JObject> Received(string marker)
    {
        // The list is filled inside the lock, since a lazy query would run after its release,
        // while the server might be adding entries. Every entry must have a message, or the cast
        // result fails on Contains.
        lock (fixture.Server.Data) return [.. fixture.Server.Data.ErrorLog.Select(JObject.Parse).Where(e => ((string)e["message"]!).Contains(marker, StringComparison.Ordinal))];
    }

    [Fact]
    public void Problems_of_every_level_arrive_with_their_level_and_the_run_s_facts_and_a_plain_message_does_not()
    {
        Reporter.Enabled = false;
        Reporter.Enabled = true;
        GeneralData.UserEmailAddress = "demo.student@example.com";
        Log.Info("levels: plain");
        Log.Warning("levels: warning");
        Log.Error("levels: error");
        Log.Write(LogKind.Assertion, "levels: assertion");
        try
        {
            throw new InvalidOperationException("levels: exception");
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
        }

        // Waiting for four entries alone would not show that the plain message stays out, as it
        // could still be on its way. The extra half second and the settling give a fifth entry
        // time to arrive before the count is checked.
        fixture.RunUntil(() => Received("levels:").Count == 4);
        fixture.Host.StepSeconds(0.5);
        fixture.SettleRequests();

        // Sorting by messageNumber restores the order of logging, so the check does not depend on
        // which post the server handled first.
        var entries = Received("levels:").OrderBy(e => (int)e["messageNumber"]!).ToList();
        Assert.Equal(4, entries.Count);
        Assert.Equal(["mnemonic", "version", "platform", "time", "user", "type", "message", "stack", "messageNumber"], entries[0].Properties().Select(p => p.Name));
        Assert.Equal([("levels: warning", 2), ("levels: error", 0), ("levels: assertion", 1), ("levels: exception", 4)], entries.Select(e => ((string)e["message"]!, (int)e["type"]!)));
        Assert.All(entries, e =>
        {
            Assert.Equal(("Linux", "demo.student@example.com", fixture.Host.Application.Version), ((string)e["platform"]!, (string)e["user"]!, (string)e["version"]!));
            Assert.NotEmpty((string)e["stack"]!);
            Assert.True(DateTime.TryParse((string)e["time"]!, System.Globalization.CultureInfo.CurrentCulture, out _));
        });
        Assert.Equal(entries.Count, entries.Select(e => (int)e["messageNumber"]!).Distinct().Count());
    }

    [Fact]
    public void Five_errors_of_one_frame_are_posted_over_three_frames()
    {
        // All five are logged before any frame runs, so they wait together. The counts after each
        // frame show at most two leaving at a time: 5 - 2 = 3, 3 - 2 = 1, then the last one goes.
        for (int i = 0; i < 5; i++) Log.Error("burst " + i);
        var waiting = new List<int>();
        for (int frame = 0; frame < 3; frame++)
        {
            fixture.Host.Step();
            waiting.Add(Reporter.toSendList.Count(e => e.message.StartsWith("burst", StringComparison.Ordinal)));
        }
        fixture.RunUntil(() => Received("burst").Count == 5);

        Assert.Equal([3, 1, 0], waiting);
        Assert.Equal(["burst 0", "burst 1", "burst 2", "burst 3", "burst 4"], Received("burst").Select(e => (string)e["message"]!).Order());
    }

    [Fact]
    public void Beyond_a_thousand_waiting_a_new_message_evicts_the_oldest_and_is_dropped_and_the_next_is_captured()
    {
        // No frame runs in this test, so nothing is posted and the list changes only through
        // logging. The list reaches 1001 because an entry is still added when exactly 1000 are
        // waiting.
        for (int i = 0; i < 1001; i++) Log.Error("flood " + i);
        Assert.Equal(1001, Reporter.toSendList.Count);

        // With 1001 waiting, this call removes "flood 0" and does not add its own message, which
        // leaves 1000 with "flood 1" in front. That is within the limit again, so the next message
        // is added as number 1001.
        Log.Error("flood dropped");
        Assert.Equal(1000, Reporter.toSendList.Count);
        Assert.Equal("flood 1", Reporter.toSendList[0].message);
        Assert.DoesNotContain(Reporter.toSendList, e => e.message == "flood dropped");

        Log.Error("flood captured");
        Assert.Equal(1001, Reporter.toSendList.Count);
        Assert.Equal("flood captured", Reporter.toSendList[^1].message);
    }

    public static TheoryData<string, Fault> Failures => new()
    {
        { "refused with 500", new Fault { Status = 500, Times = 1 } },
        { "no reply at all", new Fault { Drop = true, Times = 1 } },
    };

    /// <summary>
    /// Both rows fail just the first request to LogPath (Times = 1), once with a status and once
    /// without a reply, and expect the same outcome. The failure text only labels the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_entry_waits_behind_the_others_and_arrives_once_after_a_pause_and_the_reporter_s_own_lines_stay_out(string failure, Fault fault)
    {
        fixture.Server.Faults.Set(LogPath, fault);
        Log.Error("retry first");
        // This frame posts the first entry alone, so the single fault hits it and not the second
        // one, which is logged afterwards.
        fixture.Host.Step();
        Log.Error("retry second");
        fixture.SettleRequests();
        // The whole list is compared, so this also shows that the failed post has added no entry
        // of the reporter's own.
        Assert.Equal(["retry second", "retry first"], Reporter.toSendList.Select(e => e.message));
        fixture.StepUntil(() => Received("retry").Count == 2, clockSeconds: 10);

        var attempts = fixture.Server.Log.To(LogPath);
        // Three attempts are the failed first entry, the second entry, and the first entry again.
        // The pause is therefore measured from attempt 0 to attempt 2, with a millisecond allowed
        // for rounding.
        Assert.Equal(3, attempts.Count);
        Assert.Equal(["retry first", "retry second"], Received("retry").Select(e => (string)e["message"]!).Order());
        // The pause: the entry went again only after the first retry delay.
        Assert.True((attempts[2].At - attempts[0].At).TotalSeconds >= ErrorReporting.FirstRetryDelay - 1e-3);
        Assert.DoesNotContain(Reporter.toSendList, e => e.message.StartsWith("OnDataSent Error", StringComparison.Ordinal));
        Assert.NotNull(failure);
    }

    [Fact]
    public void Nothing_is_posted_while_the_server_is_unreachable_and_everything_arrives_afterwards()
    {
        PingAPI.alwaysFail = true;
        Log.Error("offline one");
        Log.Warning("offline two");
        // Five seconds of frames give the reporter ample chances to post, so an empty request log
        // means it held back. The count of two at the end shows one post for each entry.
        fixture.Host.StepSeconds(5);
        fixture.SettleRequests();
        Assert.Empty(fixture.Server.Log.To(LogPath));

        PingAPI.alwaysFail = false;
        fixture.StepUntil(() => Received("offline").Count == 2, clockSeconds: 2);
        Assert.Equal(2, fixture.Server.Log.To(LogPath).Count);
    }

    [Fact]
    public void No_entry_carries_a_PIN_or_the_content_of_a_stored_record()
    {
        const string Pin = "97531";
        const string Secret = "the student's private answer";
        fixture.UseDemoStudent();
        var key = playerPrefsLoadSave.GetKeyNameUsingPublicID(ServerDataSender.storedDataName, "");
        // Three problems are provoked whose reports could leak: a stored queue naming a type
        // called SendSomethingNew, a stored value that is no record, and a login request with a
        // PIN that the server refuses with 422.
        var stored = new JObject
        {
            ["$type"] = "List[DataListObject, ServerDataSender]",
            ["$values"] = new JArray(new JObject { ["$type"] = "SendSomethingNew, ServerDataSender", ["answer"] = Secret }),
        };
        fixture.Preferences.SetString(key, Convert.ToBase64String(playerPrefsLoadSave.CompressString(stored.ToString())));
        fixture.Preferences.SetString(playerPrefsLoadSave.GetKeyNameUsingPublicID("GeneralData_SavedData", ""), "not a record: " + Secret);
        GeneralData.Load_SavedData();
        ServerDataSender.Add_SilentLoginRequest("not_a_course", "demo.student@example.com", Pin, null);
        fixture.Server.Faults.Set("/player_registrations", new Fault { Status = 422, Times = 1 });

        // The request queue and both reporter lists must be empty, so that no entry is still on
        // its way when the log is searched for the PIN and the secret.
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0 && Reporter.toSendList.Count == 0 && Reporter.sentList.Count == 0, clockSeconds: 10);

        List<string> entries;
        lock (fixture.Server.Data) entries = [.. fixture.Server.Data.ErrorLog];
        // These three checks prove that each problem was reported; without them the last check
        // would also pass on an empty log. The raw JSON is searched, so a leak in any field
        // counts, not just in the message.
        Assert.Contains(entries, e => e.Contains("SendSomethingNew", StringComparison.Ordinal));
        Assert.Contains(entries, e => e.Contains("SendSilentLoginRequest", StringComparison.Ordinal));
        Assert.Contains(entries, e => e.Contains("GeneralData_SavedData", StringComparison.Ordinal));
        Assert.DoesNotContain(entries, e => e.Contains(Pin, StringComparison.Ordinal) || e.Contains(Secret, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_error_arrives_with_its_path_relative_to_the_data_folder_and_without_home_folder_user_name_or_PIN()
    {
        var data = fixture.Host.Services.Get<Engine.Platform.Files.PlatformFolders>().DataFolder;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        GeneralData.UserEnteredPin = "97531";
        // The data folder is cut from the front of a path, and the folder on its own becomes a
        // dot. In the next line the home folder becomes ~, while the user name and the entered PIN
        // become <user> and <pin>.
        Log.Error("privacy: could not write " + Path.Combine(data, "Videos", "topic1.mp4") + " or " + data);
        Log.Warning("privacy: no file " + Path.Combine(home, "Downloads", "x.json") + " for " + Environment.UserName + ", PIN 97531");

        fixture.RunUntil(() => Received("privacy:").Count == 2);

        var messages = Received("privacy:").Select(e => (string)e["message"]!).Order().ToList();
        Assert.Equal(["privacy: could not write Videos/topic1.mp4 or .", "privacy: no file ~/Downloads/x.json for <user>, PIN <pin>"], messages);
    }
}
