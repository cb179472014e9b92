/*
 * Checks JsonOverwrite.Fill, which makes an existing record match a text: members the text does
 * not name lose their creation values and become zero or null, unless WhenAbsent gives another
 * value. Nested records and lists are made anew under the same rule, so nothing from the old ones
 * shows through. Text that is not one whole JSON object must throw before the record changes. Most
 * tests go through the local Fill helper; those that need the record from before the call, or
 * another type, call JsonOverwrite directly.
 */
using Engine.Platform.Json;
using Newtonsoft.Json;

namespace Engine.Tests.Platform.Json;

public sealed class JsonOverwriteTests
{
    /// <summary>
    /// Starts from a ContentRoot that still has its creation values, so a zero or null in the
    /// result comes from the fill and not from an empty start.
    /// </summary>
    private static ContentRoot Fill(string json)
    {
        var root = new ContentRoot();
        JsonOverwrite.Fill(json, root);
        return root;
    }

    [Fact]
    public void Members_the_text_does_not_name_get_zero_values_not_creation_values()
    {
        var root = Fill("""{"quiz": {"topic": [{"topicID": 7}]}}""");

        // The reset applies at each depth: version goes from -1 to 0 here, cardPercentageFlip from
        // 100 to 0 in the quiz, and round2PassPercent from 60 to 0 in the topic.
        Assert.Equal(0, root.version);
        Assert.Null(root.date);
        Assert.Null(root.minigame);
        Assert.Null(root.quiz!.clientValidation);
        Assert.Null(root.quiz.extraSettings);
        Assert.Equal(0f, root.quiz.cardPercentageFlip);
        var topic = Assert.Single(root.quiz.topic!);
        Assert.Equal(7u, topic.topicID);
        Assert.Equal(0, topic.round2PassPercent);
        Assert.Null(topic.questions);
    }

    [Fact]
    public void Members_with_an_absent_value_take_it_and_named_ones_keep_the_text_with_null_as_zero()
    {
        // The first topic names neither key, so both take -1 from WhenAbsent. The second names
        // both: 80 is kept, and null counts as named, so it gives 0 and not -1.
        var topics = Fill("""{"quiz": {"topic": [{}, {"round1LocalPassPercent": 80, "round2LocalPassPercent": null}]}}""").quiz!.topic!;

        Assert.Equal((-1, -1), (topics[0].round1LocalPassPercent, topics[0].round2LocalPassPercent));
        Assert.Equal((80, 0), (topics[1].round1LocalPassPercent, topics[1].round2LocalPassPercent));
    }

    [Fact]
    public void An_empty_object_resets_every_member()
    {
        var root = Fill("{}");
        Assert.Equal((0, null, null, null), (root.version, root.date, root.quiz, root.minigame));
    }

    [Theory]
    [InlineData("""{"date": null}""")]
    [InlineData("""{"DATE": null, "unknown": {"deep": [1, 2]}}""")]
    public void A_key_present_with_null_sets_null_and_unknown_keys_are_ignored(string json)
    {
        var root = new ContentRoot();
        JsonOverwrite.Fill(json, root);
        Assert.Null(root.date);
    }

    [Fact]
    public void Keys_match_ignoring_letter_case_and_enums_and_large_uints_read_from_numbers()
    {
        // 4294967295 does not fit in an int, so uniqueID has to be read as unsigned. "Version",
        // "TOPIC" and "Correct" differ from their fields in letter case only.
        var root = Fill("""{"Version": 12, "quiz": {"TOPIC": [{"questions": [{"uniqueID": 4294967295, "type": 2, "Correct": {"answer": "Yes"}}]}]}}""");

        Assert.Equal(12, root.version);
        var question = Assert.Single(Assert.Single(root.quiz!.topic!).questions!);
        Assert.Equal(uint.MaxValue, question.uniqueID);
        Assert.Equal(QuestionType.SingleAnswer, question.type);
        Assert.Equal("Yes", question.correct!.answer);
        Assert.Null(question.correct.explain);
        Assert.Null(question.wrong);
    }

    [Fact]
    public void Named_nested_records_and_lists_are_created_anew_not_merged()
    {
        var root = new ContentRoot();
        // Keeps the old object so that the test can show the quiz was exchanged, not refilled. The
        // topic added to it must not turn up beside the new one.
        var oldQuiz = root.quiz!;
        oldQuiz.topic!.Add(new QD_Topic { heading = "old" });

        JsonOverwrite.Fill("""{"quiz": {"topic": [{"heading": "new"}]}}""", root);

        Assert.NotSame(oldQuiz, root.quiz);
        Assert.Equal("new", Assert.Single(root.quiz!.topic!).heading);
    }

    [Fact]
    public void A_record_with_only_a_constructor_is_made_from_its_same_named_keys()
    {
        // QD_ExtraSettings has no parameterless constructor. nudgeDelay and dayTypes reach it from
        // their keys, the missing noRoundOne and maxQuestionsPerDay arrive as false and 0, and
        // title is set although it is no parameter.
        var settings = Fill("""{"quiz": {"extraSettings": {"nudgeDelay": 5, "dayTypes": [1, 2], "title": "T"}}}""").quiz!.extraSettings!;

        Assert.Equal((false, 5, 0, "T", null), (settings.noRoundOne, settings.nudgeDelay, settings.maxQuestionsPerDay, settings.title, settings.courseBlurb));
        Assert.Equal([1, 2], settings.dayTypes!);
    }

    [Fact]
    public void A_field_of_a_base_record_type_keeps_only_the_base_members()
    {
        // The same object stands under both keys, so the declared field type alone decides whether
        // customers is kept. The exact type check rules out a derived object in the base field.
        var part = Fill("""{"minigame": {"minigame": {"topicID": 3, "customers": ["x"]}, "minigame_AML": {"topicID": 3, "customers": ["x"]}}}""").minigame!;

        Assert.Equal(typeof(Minigame_data_base), part.minigame!.GetType());
        Assert.Equal(3u, part.minigame.topicID);
        Assert.Equal(["x"], part.minigame_AML!.customers!);
        Assert.Null(part.minigame_AML.headingOverride);
    }

    /// <summary>
    /// The cases are an unclosed object, a missing value, a second object after a complete one, an
    /// array at the root, and no text. The third would leave version at 3 if filling began before
    /// the whole text was checked.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"version": }""")]
    [InlineData("""{"version": 3} {"version": 4}""")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void Malformed_text_fails_clearly_and_leaves_the_record_untouched(string json)
    {
        var root = new ContentRoot();
        Assert.ThrowsAny<JsonException>(() => JsonOverwrite.Fill(json, root));
        Assert.Equal((-1, "1/1/1969"), (root.version, root.date));
    }

    [Fact]
    public void A_text_of_the_wrong_type_for_a_member_fails_clearly()
    {
        // This text is well-formed JSON, so the failure comes from converting the value. Only the
        // exception is checked, not the state of the record afterwards.
        Assert.ThrowsAny<JsonException>(() => Fill("""{"version": "not a number"}"""));
    }

    public class Node
    {
        public string? name;
        public Node? next;
        public List<List<int>>? grid = [];
        /// <summary>
        /// Starts at TrueFalse (1), so a reset to Undefined (0) can be seen.
        /// </summary>
        public QuestionType kind = QuestionType.TrueFalse;
    }

    public class WithState
    {
        /// <summary>
        /// Filled by an initializer, so Seen returns 1 only if construction ran in full.
        /// </summary>
        private readonly List<string> seen = ["made"];
        public int count = 3;

        public int Seen => seen.Count;
    }

    public class Holder
    {
        public Node? node;
        public List<WithState>? states;
    }

    [Fact]
    public void Records_that_contain_themselves_and_lists_of_lists_are_read_whole()
    {
        var holder = new Holder();
        // Here the enum is given by name, not by number. The inner node names neither kind nor
        // grid, so they end as Undefined and null despite their initializers.
        JsonOverwrite.Fill("""{"node": {"name": "a", "grid": [[1, 2], [], [3]], "kind": "SingleAnswer", "next": {"name": "b"}}}""", holder);

        var node = holder.node!;
        Assert.Equal(("a", "b"), (node.name, node.next!.name));
        Assert.Equal([[1, 2], [], [3]], node.grid!);
        Assert.Equal((QuestionType.SingleAnswer, QuestionType.Undefined), (node.kind, node.next.kind));
        Assert.Null(node.next.grid);
        Assert.Null(node.next.next);
    }

    [Fact]
    public void A_record_with_state_of_its_own_is_constructed_and_its_members_still_start_at_zero()
    {
        var holder = new Holder();
        JsonOverwrite.Fill("""{"states": [{}, {"count": 9}]}""", holder);

        // The pair (1, 0) shows both halves: the private list has its one item because the
        // initializer ran, while count was still reset from 3 to 0.
        Assert.Equal([(1, 0), (1, 9)], holder.states!.Select(s => (s.Seen, s.count)));
    }
}
