/*
 * Checks how the hub's server reply becomes a HUB_CourseList, how two lists are compared and where
 * the list is stored. Most tests decode Reply, an edited copy of it or a small text of their own
 * through Decoded, then look at the members read. Tests that care about error lines capture the
 * log before decoding. The storage test goes on through GeneralData, writing and loading the list,
 * and then searches both the recorded preferences and the app's secrets.
 */
using App.Core;
using App.Core.Apps;
using App.Core.CourseList;
using App.Tests.Core;
using Engine.Diagnostics;
using Engine.Platform.Codecs;
using Newtonsoft.Json;

namespace App.Tests.Hub;

/// <summary>
/// The test framework makes a new instance for each test case, so every case gets its own app and
/// preferences, and Dispose closes them.
/// </summary>
public class HubCourseListTests : IDisposable
{
    /// <summary>
    /// Handed to the app and also kept here, so that the storage test can read back what was
    /// written to ordinary preferences.
    /// </summary>
    private readonly RecordingPreferences preferences = new();
    private readonly AppFixture app;

    public HubCourseListTests() => app = new AppFixture(preferences);

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The second registration has no public_id and holds an unknown member, which covers both
    /// gaps. Other tests edit this text with Replace, which changes nothing when its search text is
    /// missing, so spacing and values have to match those calls.
    /// </summary>
    private const string Reply = """
        {
          "player_name": "Dana Demo", "pin_code": "1234", "hub_download_url": "https://files.example.com/hub///",
          "hub_registration": { "id": "hub-1", "avatar": "owl", "use_public_avatar": true, "email": { "is_deliverable": true, "last_bounce_code": "none" } },
          "tags": ["exclusive", "nudges_weekly"],
          "player_registrations": [
            { "e_code": "e1", "public_id": "p1", "player_status": "in_progress", "score": 120, "completed_at": null,
              "course": { "name": "Essentials", "mnemonic": "compliance_essentials", "type": "core", "start_date": "2026-01-05T09:00:00Z" } },
            { "e_code": "e2", "player_status": "completed", "score": 80, "completed_at": "2026-02-01T10:30:00Z",
              "course": { "name": "Cards", "mnemonic": "cards_course", "type": "cards", "unknown_member": [1, 2] } }
          ]
        }
        """;

    /// <summary>
    /// Decode fills an instance that already exists, so the members read before a fault stay in the
    /// list it returns.
    /// </summary>
    private static HUB_CourseList Decoded(string text)
    {
        var list = new HUB_CourseList();
        list.Decode(text);
        return list;
    }

    [Fact]
    public void A_reply_is_read_member_by_member_with_the_app_type_following_the_type_text()
    {
        using var log = Log.Capture();
        var list = Decoded(Reply);

        Assert.Equal(("Dana Demo", "1234", "https://files.example.com/hub///"), (list.player_name, list.pin_code, list.hub_download_url));
        Assert.Equal(("hub-1", "owl", true, true, "none"), (list.hub_registration!.id, list.hub_registration.avatar, list.hub_registration.use_public_avatar,
            list.hub_registration.email!.is_deliverable, list.hub_registration.email.last_bounce_code));
        Assert.Equal(["exclusive", "nudges_weekly"], list.tags!);
        var (first, second) = (list.player_registrations![0], list.player_registrations[1]);
        // The app type is not in the reply as such; it follows from the course's type text, here
        // "core" to CORE.
        Assert.Equal(("p1", HUB_CourseStatus.in_progress, 120, (DateTime?)null, APPTYPE.CORE), (first.public_id, first.player_status, first.score, first.completed_at, first.course!.appType));
        Assert.Equal(new DateTime(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc), first.course.start_date);
        Assert.Equal((null, HUB_CourseStatus.completed, APPTYPE.CARDS, "cards_course"), (second.public_id, second.player_status, second.course!.appType, second.course.mnemonic));
        Assert.DoesNotContain(log.Entries, e => e.IsProblem);
        Assert.Equal("p1", list.FindValidPublicID());
    }

    /// <summary>
    /// An unknown or numeric status becomes unknown without an error, while an unreadable score
    /// becomes 0 and is logged. Type texts are matched by case, so "Core" gives OTHER and an error
    /// line. The unreadable start_date stands before the type to show that reading goes on after
    /// it. A null e_code leaves two spaces in the expected text.
    /// </summary>
    public static TheoryData<string, string, string?> LenientCases => new()
    {
        // registration members, the expected (status, score, e_code, app type), the expected error line
        { """{ "player_status": "paused", "score": 5, "e_code": "x" }""", "unknown 5 x CORE", null },
        { """{ "player_status": 1, "score": 5, "e_code": "x" }""", "unknown 5 x CORE", null },
        { """{ "player_status": "completed", "score": "lots", "e_code": "x" }""", "completed 0 x CORE", "JSON DECODE ERROR " },
        { """{ "score": 5, "e_code": "x", "course": { "type": "Core" } }""", "unknown 5 x OTHER", "Unknwon app type Core" },
        { """{ "score": 5, "e_code": "x", "course": { "type": "pulse" } }""", "unknown 5 x PULSE_SURVEY", null },
        { """{ "score": 5, "e_code": "x", "course": { "type": null, "name": "n" } }""", "unknown 5 x CORE", null },
        { """{ "score": 5, "e_code": "x", "course": { "start_date": "soon", "type": "nudges" } }""", "unknown 5 x NUDGE", null },
        { """{ "score": null, "e_code": null }""", "unknown 0  CORE", null },
    };

    [Theory]
    [MemberData(nameof(LenientCases))]
    public void A_registration_member_that_cannot_be_read_is_passed_over_and_the_others_are_read(string registration, string expected, string? errorLine)
    {
        using var log = Log.Capture();
        // The tags stand after the registration under test, so finding one tag proves that the
        // reader came out of it at the right place.
        var list = Decoded("""{ "player_name": "n", "player_registrations": [ """ + registration + """ ], "tags": ["t"] }""");

        var read = list.player_registrations![0];
        // Cases without a course get CORE from this line and not from the decoder.
        Assert.Equal(expected, read.player_status + " " + read.score + " " + read.e_code + " " + (read.course?.appType ?? APPTYPE.CORE));
        Assert.Equal(("n", 1), (list.player_name, list.tags!.Count));
        var errors = log.Entries.Where(e => e.IsProblem).Select(e => e.Message).ToList();
        if (errorLine is null) Assert.Empty(errors);
        else Assert.StartsWith(errorLine, Assert.Single(errors));
    }

    /// <summary>
    /// ThrowsAny also accepts the exceptions derived from JsonException, so it does not matter
    /// whether the reader or a later step rejects the text.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("")]
    public void Only_a_text_without_an_object_at_its_root_fails_the_decoding(string text) =>
        Assert.ThrowsAny<JsonException>(() => Decoded(text));

    /// <summary>
    /// The first text has a number as the id, the second an unreadable flag and no closing brace
    /// for the root, and the third breaks off inside a member name. The avatar must survive in
    /// each, and a null or absent download address reads as empty text.
    /// </summary>
    [Theory]
    [InlineData("""{ "player_name": "n", "hub_download_url": null, "hub_registration": { "id": 5, "avatar": "owl" } }""")]
    [InlineData("""{ "player_name": "n", "hub_download_url": null, "hub_registration": { "avatar": "owl", "email": { "is_deliverable": "perhaps" } }""")]
    [InlineData("""{ "player_name": "n", "hub_registration": { "avatar": "owl" }, "player_registrations": [ { "e_code": "x", "sco""")]
    public void Faults_outside_a_registration_are_passed_over_silently_keeping_what_was_read(string text)
    {
        using var log = Log.Capture();
        var list = Decoded(text);
        Assert.Equal(("n", "", "owl"), (list.player_name, list.hub_download_url, list.hub_registration?.avatar));
        Assert.DoesNotContain(log.Entries, e => e.IsProblem);
    }

    [Fact]
    public void Lists_naming_the_same_courses_in_order_have_equal_courses_whatever_their_progress()
    {
        var list = Decoded(Reply);
        // Only score and status change here, so the courses stay equal while the progress differs.
        // The renamed list below is the reverse case.
        var progressed = Decoded(Reply.Replace("\"score\": 120", "\"score\": 150").Replace("\"in_progress\"", "\"completed\""));
        var reordered = Decoded(Reply);
        reordered.player_registrations = [.. reordered.player_registrations!.Reverse()];
        var fewer = Decoded(Reply);
        fewer.player_registrations = [fewer.player_registrations![0]];
        // Replace minds the case, so only the course's name changes and the mnemonic
        // "compliance_essentials" stays.
        var renamed = Decoded(Reply.Replace("Essentials", "Essentials 2"));

        Assert.True(list.AreCoursesEqual(progressed) && list.AreCoursesEqual(Decoded(Reply)));
        Assert.False(list.IsProgressTheSame(progressed));
        Assert.True(list.IsProgressTheSame(renamed));
        Assert.False(list.AreCoursesEqual(reordered) || list.AreCoursesEqual(fewer) || list.AreCoursesEqual(renamed) || list.AreCoursesEqual(null));
        Assert.False(list.IsProgressTheSame(fewer) || list.IsProgressTheSame(null));
        // The operator needs both courses and progress to match, so a difference in either one
        // makes the lists unequal.
        Assert.True(list == Decoded(Reply) && list != progressed && list != renamed && list != null);
        Assert.True(new HUB_CourseList() == new HUB_CourseList() && (HUB_CourseList?)null == null);
        Assert.True(new HUB_CourseWrapper() == new HUB_CourseWrapper() && CourseComparer.Instance.Equals(new HUB_CourseWrapper(), new HUB_CourseWrapper()));
        Assert.False(CourseComparer.Instance.Equals(new HUB_CourseWrapper(), null) || ProgressComparer.Instance.Equals(null, new HUB_CourseWrapper()));
    }

    /// <summary>
    /// An empty id and a missing one are both skipped, so the third registration supplies the
    /// answer. With no registrations the result is null.
    /// </summary>
    [Theory]
    [InlineData("""[ { "public_id": "" }, { "e_code": "x" }, { "public_id": "third" } ]""", "third")]
    [InlineData("[]", null)]
    [InlineData("null", null)]
    public void The_valid_public_id_is_the_first_that_is_not_empty(string registrations, string? expected) =>
        Assert.Equal(expected, Decoded("""{ "player_registrations": """ + registrations + " }").FindValidPublicID());

    [Fact]
    public void The_stored_list_lives_in_protected_storage_and_reads_back_equal()
    {
        GeneralData.Public_id = "A";
        GeneralData.hub_registration_id = "hub-A";
        GeneralData.HubCourseData = Decoded(Reply);
        GeneralData.localOnlySavedData.versionNumber = GeneralData.VersionNumber;
        GeneralData.WriteAndSavePlayerPrefs("test");
        // Replaces the saved data in memory, so that the load below has something to restore.
        GeneralData.localOnlySavedData = new();

        GeneralData.LoadPersistentGameData();

        Assert.Equal(Decoded(Reply), GeneralData.HubCourseData);
        Assert.Equal(APPTYPE.CARDS, GeneralData.HubCourseData!.player_registrations![1].course!.appType);
        // Without any keys the next check would pass without having looked at anything.
        Assert.NotEmpty(preferences.Keys());
        Assert.DoesNotContain(preferences.Keys(), key => StoredText(key).Contains("Dana Demo") || StoredText(key).Contains("\"pin_code\""));
        Assert.Contains("\"pin_code\"", app.Secrets.Get("hubCourseData"));
    }

    /// <summary>
    /// Gives a preference as readable text, so that a search also finds words inside compressed
    /// values. A value that is not Base64 or not deflated data is returned as it stands.
    /// </summary>
    private string StoredText(string key)
    {
        var value = preferences.GetString(key);
        try { return Deflate.DecompressText(Convert.FromBase64String(value)); }
        catch (Exception e) when (e is FormatException or InvalidDataException) { return value; }
    }
}
