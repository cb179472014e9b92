/*
 * Checks JsonRecords, which stores records with Write and restores them with Read or Populate.
 * Unlike JsonOverwrite, both keep a member's present value when the text does not name it. They
 * differ on lists: Read replaces a list made by the constructor, while Populate appends to the one
 * already there. The remaining tests fix the written form, since stored text has to read back to
 * the same values.
 */
using Engine.Platform.Json;
using Newtonsoft.Json;

namespace Engine.Tests.Platform.Json;

public sealed class JsonRecordsTests
{
    public class Stored
    {
        public List<int> numbers = [1, 2];
        public Dictionary<int, Answer_Explain>? byTopic;
        public DateTime when;
        public string? saved;
        public QuestionType kind = QuestionType.TrueFalse;
        public Answer_Explain? none;
    }

    [Fact]
    public void Reading_a_stored_record_keeps_creation_values_for_members_the_text_lacks()
    {
        var root = JsonRecords.Read<ContentRoot>("""{"quiz": {"topic": [{"heading": "a"}]}}""")!;

        Assert.Equal((-1, "1/1/1969"), (root.version, root.date));
        Assert.NotNull(root.minigame);
        // The text names quiz but not extraSettings, so 28 can only come from the initializer in
        // QD_Topics.
        Assert.Equal(28, root.quiz!.extraSettings!.nudgeDelay);
        var topic = Assert.Single(root.quiz.topic!);
        Assert.Equal((60, -1, 4294967295u), (topic.round2PassPercent, topic.round1LocalPassPercent, topic.topicID));
        Assert.Empty(topic.questions!);
    }

    [Fact]
    public void Lists_made_by_the_constructor_are_replaced_and_number_keyed_maps_read_from_objects()
    {
        var stored = JsonRecords.Read<Stored>("""{"numbers": [3], "byTopic": {"7": {"answer": "a"}, "12": {"answer": "b"}}}""")!;

        // Adding to the list the constructor made would give [1, 2, 3].
        Assert.Equal([3], stored.numbers);
        Assert.Equal("b", stored.byTopic![12].answer);
    }

    [Fact]
    public void Texts_that_look_like_dates_are_kept_exactly()
    {
        // Json.NET by default turns strings shaped like ISO dates into date values, which can
        // change their text when they return to a string. The seven decimals and the +00:00 offset
        // would reveal that.
        const string saved = "2024-03-01T09:15:02.1234567+00:00";
        Assert.Equal(saved, JsonRecords.Read<Stored>($$"""{"saved": "{{saved}}"}""")!.saved);
    }

    /// <summary>
    /// The Local case has no closing quote because an offset follows the seconds, and it depends on
    /// the time zone of the machine running the test.
    /// </summary>
    [Theory]
    [InlineData(DateTimeKind.Utc, "\"2024-03-01T09:15:02Z\"")]
    [InlineData(DateTimeKind.Unspecified, "\"2024-03-01T09:15:02\"")]
    [InlineData(DateTimeKind.Local, "\"2024-03-01T09:15:02")]
    public void Date_times_are_written_in_iso_8601_and_read_back_with_their_kind(DateTimeKind kind, string expectedStart)
    {
        var stored = new Stored { when = new DateTime(2024, 3, 1, 9, 15, 2, kind) };
        var json = JsonRecords.Write(stored, indented: false);

        Assert.Contains("\"when\":" + expectedStart, json);
        var back = JsonRecords.Read<Stored>(json)!;
        // DateTime equality ignores Kind, so the kind is compared separately.
        Assert.Equal((stored.when, kind), (back.when, back.when.Kind));
    }

    [Fact]
    public void The_writer_keeps_declaration_order_numbers_for_enums_null_for_unset_and_maps_as_objects()
    {
        var stored = new Stored { byTopic = new() { [7] = new Answer_Explain { answer = "a" } }, kind = QuestionType.SingleAnswer };

        // A null nested record is written as null, not as an empty record as FieldJson does, and
        // the int key 7 becomes the string "7".
        Assert.Equal(
            """{"numbers":[1,2],"byTopic":{"7":{"answer":"a","explain":null,"partial":false}},"when":"0001-01-01T00:00:00","saved":null,"kind":2,"none":null}""",
            JsonRecords.Write(stored, indented: false));
        // Called without the indented argument, which shows that indenting is the default, at two
        // spaces a level.
        Assert.Contains("\n  \"numbers\": [", JsonRecords.Write(stored));
    }

    [Fact]
    public void Base_class_fields_come_first_and_marked_read_only_properties_follow_the_fields()
    {
        Assert.Equal("""{"topicID":1,"headingOverride":null,"customers":[]}""", JsonRecords.Write(new Minigame_AML_Data { topicID = 1 }, indented: false));

        var json = JsonRecords.Write(new QD_MediaAsset { video_download_url = "u", video_download_url_length = 9 }, indented: false);
        Assert.Equal("""{"video_download_url":"u","video_download_url_length":9,"Video_url":"u"}""", json);
        // The text also holds Video_url, which cannot be assigned; reading must pass over it
        // without failing.
        Assert.Equal("u", JsonRecords.Read<QD_MediaAsset>(json)!.video_download_url);
    }

    [Fact]
    public void Populating_fills_existing_nested_records_and_appends_to_existing_lists()
    {
        var root = new ContentRoot { version = 5 };
        var quiz = root.quiz!;
        // Topic "A" is in place beforehand, so appending gives A, B, where replacing would leave B
        // alone.
        quiz.topic!.Add(new QD_Topic { heading = "A" });

        JsonRecords.Populate("""{"quiz": {"topic": [{"heading": "B"}], "cardPercentageFlip": 50}}""", root);

        Assert.Same(quiz, root.quiz);
        Assert.Equal(["A", "B"], quiz.topic.Select(t => t.heading));
        Assert.Equal((5, 50f, 28), (root.version, quiz.cardPercentageFlip, quiz.extraSettings!.nudgeDelay));
    }

    /// <summary>
    /// The first text is cut off after a complete topic; the second is valid JSON with a number
    /// where a record belongs. The topic list must still be empty after either, so a failure may
    /// not leave a half-applied change.
    /// </summary>
    [Theory]
    [InlineData("""{"quiz": {"topic": [{"heading": "B"}""")]
    [InlineData("""{"quiz": 5}""")]
    public void A_failed_populate_fails_clearly_and_leaves_the_record_untouched(string json)
    {
        var root = new ContentRoot();
        Assert.ThrowsAny<JsonException>(() => JsonRecords.Populate(json, root));
        Assert.Empty(root.quiz!.topic!);
    }
}
