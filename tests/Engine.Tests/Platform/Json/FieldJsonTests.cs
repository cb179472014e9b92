/*
 * Checks how FieldJson turns fields into JSON and back through ToJson, FromJson and
 * FromJsonOverwrite. Writing shows null members as empty values, while reading leaves members the
 * text lacks as they were. The nested record types supply the cases: inheritance, unset members,
 * preset members and types that contain themselves. Each test builds its own records, so no state
 * passes between them.
 */
using Engine.Platform.Json;
using Newtonsoft.Json;

namespace Engine.Tests.Platform.Json;

public sealed class FieldJsonTests
{
    public class Inner
    {
        public int value;
        public string? label;
    }

    public class Entry
    {
        public string? mnemonic;
    }

    /// <summary>
    /// Inherits mnemonic, which makes base-first order visible in the text. Computed is a property,
    /// not a field, and must not appear there.
    /// </summary>
    public class Progress : Entry
    {
        public QuestionType status;
        public Inner? inner;
        public List<int>? days;
        public int[]? marks;
        public int progress = 5;
        public string Computed => "not written";
    }

    public class Board
    {
        public Inner? unset;
        public Inner preset = new() { label = "preset" };
        public List<Board>? rows;
    }

    public class Chain
    {
        public string? name;
        public Chain? next;
    }

    [Fact]
    public void Fields_are_written_base_first_with_unset_members_as_empty_values_and_enums_as_integers()
    {
        // Only status is set. The null string becomes "", the null lists become [], the null Inner
        // becomes a record with value 0 and label "", and SingleAnswer becomes 2.
        var json = FieldJson.ToJson(new Progress { status = QuestionType.SingleAnswer });

        Assert.Equal("""{"mnemonic":"","status":2,"inner":{"value":0,"label":""},"days":[],"marks":[],"progress":5}""", json);
        Assert.Contains("\n", FieldJson.ToJson(new Progress(), indented: true));
    }

    [Fact]
    public void A_record_that_contains_its_own_type_is_written_without_inventing_an_endless_chain()
    {
        // Writing an empty record for a null member, as happens for Inner, would here need another
        // Chain for its own next, and so on without end. A member of the type being written
        // therefore stays null.
        Assert.Equal("""{"name":"a","next":null}""", FieldJson.ToJson(new Chain { name = "a" }));
    }

    [Fact]
    public void Members_missing_from_the_text_keep_their_defaults()
    {
        var read = FieldJson.FromJson<Progress>("""{"mnemonic": "amll", "unknown": 1}""");
        Assert.Equal(("amll", 5, null), (read.mnemonic, read.progress, read.inner));
    }

    [Fact]
    public void Reading_over_an_existing_record_replaces_lists_and_fills_nested_records()
    {
        // All three members start filled, so replacing and merging can be told apart: days goes
        // from [1, 2] to [7], not to [1, 2, 7], while inner keeps its label because the text names
        // only value.
        var record = new Progress { days = [1, 2], marks = [9], inner = new Inner { value = 3, label = "kept" } };

        FieldJson.FromJsonOverwrite("""{"days": [7], "marks": [], "inner": {"value": 4}}""", record);

        Assert.Equal([7], record.days);
        Assert.Empty(record.marks);
        Assert.Equal((4, "kept"), (record.inner.value, record.inner.label));
    }

    [Fact]
    public void Nested_records_are_kept_whether_they_start_unset_or_set_and_inside_list_items()
    {
        var read = FieldJson.FromJson<Board>("""
            {"unset": {"value": 1, "label": "a"}, "preset": {"value": 2},
             "rows": [{"unset": {"value": 3}}, {"rows": [{"unset": {"label": "deep"}}]}]}
            """);

        Assert.Equal((1, "a"), (read.unset?.value, read.unset?.label));
        Assert.Equal((2, "preset"), (read.preset.value, read.preset.label));
        Assert.Equal(3, read.rows![0].unset?.value);
        // This row names only "rows", so its unset member stays null instead of becoming an empty
        // record.
        Assert.Null(read.rows[1].unset);
        Assert.Equal("deep", read.rows[1].rows![0].unset?.label);
    }

    [Fact]
    public void Written_records_read_back_equal()
    {
        var record = new Progress { mnemonic = "m", status = QuestionType.TrueFalse, days = [3], progress = 50 };
        var back = FieldJson.FromJson<Progress>(FieldJson.ToJson(record));
        // Compared as text because Progress defines no equality. The null inner comes back as an
        // empty record, yet both write the same JSON.
        Assert.Equal(FieldJson.ToJson(record), FieldJson.ToJson(back));
    }

    [Fact]
    public void Malformed_text_fails_and_leaves_the_record_untouched()
    {
        var record = new Progress { progress = 8 };
        // The text breaks off after a complete progress member, so a reader that assigned values
        // while parsing would leave 9 here.
        Assert.ThrowsAny<JsonException>(() => FieldJson.FromJsonOverwrite("""{"progress": 9,""", record));
        Assert.Equal(8, record.progress);
    }
}
