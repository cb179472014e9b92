/*
 * Checks how playerPrefsLoadSave turns objects and plain values into preference entries. Tests
 * write through that class and inspect the raw entries in the fixture's Preferences, or plant raw
 * entries there and read them back through it. A stored record is JSON, deflated and then
 * Base64-encoded; Encode and StoredJson go the two ways, so a test can bypass the class under
 * test. GeneralData.publicID has to be set before most calls, because it forms the end of the
 * qualified key: record R of student A is stored as Store_MD5_R_A. The test framework makes a new
 * instance, and so a new AppFixture, for each test case, and Dispose ends it.
 */
using System.Diagnostics;
using System.IO.Compression;
using App.Core;
using App.Core.Storage;
using Engine.Diagnostics;
using Engine.Platform.Codecs;

namespace App.Tests.Core;

public class KeyedRecordStoreTests : IDisposable
{
    public class Record
    {
        /// <summary>
        /// The initial values differ from null and zero, so a member the stored text lacks can be
        /// told from one that was read as empty.
        /// </summary>
        public string name = "fresh";
        public int count = 7;
        public List<int> numbers = [1, 2];
    }

    public class Item
    {
        public string? id;
    }

    public class Upload : Item
    {
        public int attempts;
    }

    private readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Builds a stored value without going through Save, which lets a test plant text that Save
    /// would not produce, such as broken JSON.
    /// </summary>
    private static string Encode(string json) => Convert.ToBase64String(Deflate.CompressText(json));

    private string StoredJson(string key) => Deflate.DecompressText(Convert.FromBase64String(app.Preferences.GetString(key)));

    [Fact]
    public void A_plain_record_round_trips_under_the_qualified_key_and_only_its_public_id_finds_it()
    {
        GeneralData.publicID = "A";
        playerPrefsLoadSave.Save("R", new Record { name = "saved", count = 3, numbers = [9] });

        Assert.True(app.Preferences.HasKey("Store_MD5_R_A"));
        var loaded = playerPrefsLoadSave.Load<Record>("R")!;
        Assert.Equal(("saved", 3), (loaded.name, loaded.count));
        Assert.Equal([9], loaded.numbers); // the constructor's list is replaced, not appended to

        GeneralData.publicID = "B";
        Assert.Null(playerPrefsLoadSave.Load<Record>("R"));
        // The explicit id takes the place of the current one: the student is B here, yet the key
        // read is Store_MD5_R_A.
        Assert.Equal("saved", playerPrefsLoadSave.Load<Record>("R", publicID: "A")!.name);
    }

    [Fact]
    public void The_stored_text_is_indented_json_without_type_names_and_members_the_text_lacks_keep_their_creation_values()
    {
        GeneralData.publicID = "A";
        playerPrefsLoadSave.Save("R", new Record());
        var json = StoredJson("Store_MD5_R_A");
        // Line endings are normalised first, because the indented text may use the platform's own
        // newline.
        Assert.StartsWith("{\n  \"name\": \"fresh\",\n  \"count\": 7,", json.ReplaceLineEndings("\n"));
        Assert.DoesNotContain("$type", json);

        // The planted text has no count and one member the class does not know. The load must keep
        // count at 7 and ignore the unknown member.
        app.Preferences.SetString("Store_MD5_R_A", Encode("{\"name\":\"x\",\"unknown\":1}"));
        var loaded = playerPrefsLoadSave.Load<Record>("R")!;
        Assert.Equal(("x", 7), (loaded.name, loaded.count));
    }

    [Fact]
    public void A_type_tagged_list_keeps_the_class_of_every_item()
    {
        // Both classes have to be allowed before the save, since a type-tagged write of a class
        // outside the list throws.
        playerPrefsLoadSave.TypedRecords.Allow<Item>().Allow<Upload>();
        GeneralData.publicID = "A";
        playerPrefsLoadSave.Save("Q", new List<Item> { new() { id = "1" }, new Upload { id = "2", attempts = 3 } }, listMethod: true);

        // A type-tagged list is stored as an object that holds its elements under $values, so its
        // presence shows that tags were written. The load has to ask for listMethod as well.
        Assert.Contains("\"$values\"", StoredJson("Store_MD5_Q_A"));
        var loaded = playerPrefsLoadSave.Load<List<Item>>("Q", listMethod: true)!;
        Assert.IsType<Item>(loaded[0]);
        Assert.Equal(3, Assert.IsType<Upload>(loaded[1]).attempts);
    }

    [Fact]
    public void The_unqualified_key_is_read_and_a_save_writes_the_qualified_key_and_deletes_only_the_bare_one()
    {
        GeneralData.publicID = "A";
        // Two older forms are planted side by side: the prefixed key without an id, which holds
        // readable JSON, and the bare key, which holds text in another form. The load finds
        // nothing under Store_MD5_R_A and takes the prefixed one.
        app.Preferences.SetString("Store_MD5_R", Encode("{\"name\":\"older\"}"));
        app.Preferences.SetString("R", "older serialised form");

        Assert.Equal("older", playerPrefsLoadSave.Load<Record>("R")!.name);
        playerPrefsLoadSave.Save("R", new Record());

        Assert.True(app.Preferences.HasKey("Store_MD5_R_A"));
        // The prefixed key without an id survives the save. It names no student, so another
        // student's load may still fall back on it.
        Assert.True(app.Preferences.HasKey("Store_MD5_R"));
        Assert.False(app.Preferences.HasKey("R"));
    }

    [Fact]
    public void A_record_only_under_the_bare_key_reads_as_none()
    {
        GeneralData.publicID = "A";
        app.Preferences.SetString("R", Encode("{\"name\":\"bare\"}"));
        Assert.Null(playerPrefsLoadSave.Load<Record>("R"));
    }

    /// <summary>
    /// The two values fail at different steps, the first at the Base64 decoding and the second at
    /// the inflating. Both must end in null and a single log line with the same beginning.
    /// </summary>
    [Theory]
    [InlineData("not base64 !")]
    [InlineData("AAECAwQFBgcICQ==")] // Base64, but not deflate data
    public void Corrupt_stored_data_reads_as_none_with_the_key_in_the_log(string stored)
    {
        GeneralData.publicID = "A";
        app.Preferences.SetString("Store_MD5_R_A", stored);
        using var log = Log.Capture();
        Assert.Null(playerPrefsLoadSave.Load<Record>("R"));
        Assert.StartsWith("keyname = R - error = ", Assert.Single(log.Messages));
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_once_so_the_next_save_cannot_destroy_it_and_a_later_one_gets_a_name_of_its_own()
    {
        GeneralData.publicID = "A";
        app.Preferences.SetString("Store_MD5_R_A", "not base64 !");
        Assert.Null(playerPrefsLoadSave.Load<Record>("R"));
        Assert.Null(playerPrefsLoadSave.Load<Record>("R")); // read twice, kept once
        playerPrefsLoadSave.Save("R", new Record());
        Assert.Equal("not base64 !", app.Preferences.GetString("Store_MD5_R_A.unreadable"));

        // This value decodes and inflates but does not parse, so the second unreadable record
        // comes from another kind of failure than the first.
        app.Preferences.SetString("Store_MD5_R_A", Encode("{ \"count\": [ }"));
        Assert.Null(playerPrefsLoadSave.Load<Record>("R"));
        Assert.Equal("not base64 !", app.Preferences.GetString("Store_MD5_R_A.unreadable"));
        // The copy is the stored text as it was, still encoded. As the name ending in .unreadable
        // is taken by the first record, this one gets -2 and the older copy stays intact.
        Assert.Equal(Encode("{ \"count\": [ }"), app.Preferences.GetString("Store_MD5_R_A.unreadable-2"));
        Assert.DoesNotContain(app.Preferences.Keys(), k => k.EndsWith("-3", StringComparison.Ordinal));
    }

    [Fact]
    public void A_small_stored_value_that_inflates_past_the_limit_reads_as_none_with_one_log_line()
    {
        GeneralData.publicID = "A";
        using var packed = new MemoryStream();
        // The deflate stream has to be closed before packed is read, because closing it writes the
        // final block; leaveOpen keeps the memory stream usable after that.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write("{\"name\": \""u8);
            var spaces = new byte[1024 * 1024];
            Array.Fill(spaces, (byte)' ');
            // The loop runs once more than the limit divided by the block size, so the spaces
            // alone exceed it. With a limit of 8 MiB, for example, nine blocks of 1 MiB would be
            // written.
            for (int i = 0; i <= Deflate.MaxInflatedBytes / spaces.Length; i++) deflate.Write(spaces);
            deflate.Write("\"}"u8);
        }
        app.Preferences.SetString("Store_MD5_R_A", Convert.ToBase64String(packed.ToArray()));
        using var log = Log.Capture();
        Assert.Null(playerPrefsLoadSave.Load<Record>("R"));
        Assert.StartsWith("keyname = R - error = ", Assert.Single(log.Messages));
    }

    [Fact]
    public void A_record_that_does_not_parse_logs_the_key_and_the_message_but_never_the_record()
    {
        GeneralData.publicID = "A";
        // The array is closed by a brace, so parsing fails after the name has been read. A parser
        // message that quoted its input could carry the address into the log.
        app.Preferences.SetString("Store_MD5_R_A", Encode("{\"name\": \"someone@example.com\", \"count\": [}"));
        using var log = Log.Capture();
        Assert.Null(playerPrefsLoadSave.Load<Record>("R"));
        var message = Assert.Single(log.Messages);
        // A parse failure has its own log text, different from the "keyname =" line of a value
        // that cannot be decoded.
        Assert.StartsWith("playerPresLoadSave.Load Exception R ", message);
        Assert.DoesNotContain("someone@example.com", message);
    }

    /// <summary>
    /// No public id is set here, so Save has no student to store for. Whether that is worth a log
    /// line depends on LoggedIn alone.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_a_public_id_nothing_is_saved_and_only_a_signed_in_student_gets_a_log_line(bool signedIn, bool logged)
    {
        GeneralData.LoggedIn = signedIn;
        using var log = Log.Capture();
        playerPrefsLoadSave.Save("R", new Record());
        Assert.Empty(app.Preferences.Keys());
        Assert.Equal(logged ? ["public_id is null so can't save data"] : [], log.Messages);
    }

    [Fact]
    public void The_offline_developer_switch_saves_without_a_public_id_under_a_key_ending_in_the_separator()
    {
        GeneralData.devVersion_NoInternet = true;
        playerPrefsLoadSave.Save("R", new Record());
        // With the switch on, the missing id becomes an empty ending, which leaves the separator
        // as the last character of the key.
        Assert.Equal(["Store_MD5_R_"], app.Preferences.Keys());
    }

    [Fact]
    public void A_failing_save_is_logged_and_passed_on()
    {
        GeneralData.publicID = "A";
        using var log = Log.Capture();
        // A type outside the allow-list cannot be written type-tagged.
        Assert.ThrowsAny<Exception>(() => playerPrefsLoadSave.Save("Q", new List<Record> { new() }, listMethod: true));
        Assert.StartsWith("playerPresLoadSave.Save Exception Q ", Assert.Single(log.Messages));
        // The exception comes before anything is stored, so a failed save leaves no entry behind.
        Assert.False(app.Preferences.HasKey("Store_MD5_Q_A"));
    }

    [Fact]
    public void Typed_values_read_the_bare_key_of_an_earlier_version_until_the_first_write_deletes_it()
    {
        GeneralData.publicID = "A";
        // The value is planted under its bare name, without prefix or id. For plain values, unlike
        // records, that form is still read.
        app.Preferences.SetInt("topicIndex", 4);
        Assert.Equal(4, playerPrefsLoadSave.GetInt("topicIndex"));
        Assert.True(playerPrefsLoadSave.HasKey("topicIndex"));

        playerPrefsLoadSave.SetInt("topicIndex", 2);
        Assert.False(app.Preferences.HasKey("topicIndex"));
        Assert.Equal(2, app.Preferences.GetInt("Store_MD5_topicIndex_A"));

        playerPrefsLoadSave.SetBool("flag", true);
        playerPrefsLoadSave.SetString("text", "t");
        // A bool is stored as an int, true as 1, and a missing one reads as false.
        Assert.Equal((1, true, false), (app.Preferences.GetInt("Store_MD5_flag_A"), playerPrefsLoadSave.GetBool("flag"), playerPrefsLoadSave.GetBool("missing")));
        Assert.Equal(("t", "d", -1), (playerPrefsLoadSave.GetString("text"), playerPrefsLoadSave.GetString("missing", "d"), playerPrefsLoadSave.GetInt("missing", -1)));
    }

    [Fact]
    public void Deleting_a_key_removes_all_three_forms_and_deleting_with_the_public_id_only_the_qualified_one()
    {
        GeneralData.publicID = "A";
        foreach (var key in new[] { "Store_MD5_R_A", "Store_MD5_R", "R" }) app.Preferences.SetString(key, "x");
        playerPrefsLoadSave.DeleteKeyWithPublicID("R");
        // Ordinal order puts R before Store_MD5_R, and Reverse turns that into the expected
        // sequence. The order in which the store lists its keys therefore does not matter.
        Assert.Equal(["Store_MD5_R", "R"], app.Preferences.Keys().Order(StringComparer.Ordinal).Reverse());
        playerPrefsLoadSave.DeleteKey("R");
        Assert.Empty(app.Preferences.Keys());
    }

    /// <summary>
    /// Runs a script with the input on its standard input and returns what it prints. Null means
    /// that python3 could not be started, and the caller then skips its comparison; a script that
    /// starts but fails makes the test fail.
    /// </summary>
    private static string? Python(string script, string input)
    {
        ProcessStartInfo start = new("python3") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, StandardOutputEncoding = System.Text.Encoding.UTF8 };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script);
        Process? process;
        try { process = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception) { return null; } // no python3 on this machine
        using (process)
        {
            process.StandardInput.Write(input);
            // Closing the input gives the script its end of file; without it the script's read
            // would wait for ever.
            process.StandardInput.Close();
            // The output is read to its end before waiting for the exit, since a child blocked on
            // a full pipe would never exit.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
            return output;
        }
    }

    // Made once with python3: base64 of zlib.compressobj(9, zlib.DEFLATED, -15) applied to {"name": "from elsewhere", "count": 5}
    private const string MadeElsewhere = "q1bKS8xNVbJSUEorys9VSM0pTi3PSC1KVdJRUErOL80rAUqZ1gIA";

    [Fact]
    public void A_stored_record_inflates_with_another_raw_deflate_implementation_and_one_made_elsewhere_loads()
    {
        GeneralData.publicID = "A";
        // The accented letters take more than one byte in UTF-8, so a wrong text encoding on
        // either side would show in the comparison.
        playerPrefsLoadSave.Save("R", new Record { name = "ünïcode" });
        // The -15 tells zlib to expect raw deflate data, without a zlib header or checksum.
        var inflated = Python("import sys,base64,zlib; sys.stdout.buffer.write(zlib.decompress(base64.b64decode(sys.stdin.read()), -15))",
            app.Preferences.GetString("Store_MD5_R_A"));
        if (inflated is not null) Assert.Equal(StoredJson("Store_MD5_R_A"), inflated);

        // This half needs no python3, so reading a record made by another implementation is
        // checked on machines without it too.
        app.Preferences.SetString("Store_MD5_R_A", MadeElsewhere);
        var loaded = playerPrefsLoadSave.Load<Record>("R")!;
        Assert.Equal(("from elsewhere", 5), (loaded.name, loaded.count));
    }
}
