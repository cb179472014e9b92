/*
 * Checks TypedJson, which writes a $type name into each object so that a list of a base type can
 * be read back as its derived types. Names resolve only through the types given to Allow, plus
 * lists, maps and arrays built from them; other names are refused with a
 * JsonSerializationException. Further tests cover the limits on length and nesting, since a type
 * name comes from the text and may have any size.
 */
using Engine.Platform.Json;
using Engine.Tests.Platform.Support;
using Newtonsoft.Json;

namespace Engine.Tests.Platform.Json;

public sealed class TypedJsonTests
{
    public class KeyHolder
    {
        public string? hashKey;
    }

    public class QueueItem
    {
        public int RetryAttempts;
        public KeyHolder? hashKeyString;
    }

    public class SessionItem : QueueItem
    {
        public string? session;
    }

    public class ScoreItem : QueueItem
    {
        public int score;
        public DateTime timeAdded;
    }

    /// <summary>
    /// Allow returns a TypedJson, so the calls chain. KeyHolder needs its own entry because nested
    /// objects carry a type name too.
    /// </summary>
    private static TypedJson Allowed() => new TypedJson().Allow<QueueItem>().Allow<SessionItem>().Allow<ScoreItem>().Allow<KeyHolder>();

    /// <summary>
    /// Shared by the tests that write it, so a test must not change the list or its items.
    /// </summary>
    private static readonly List<QueueItem> Queue =
    [
        new SessionItem { RetryAttempts = 2, session = "{}", hashKeyString = new KeyHolder { hashKey = "abc" } },
        new ScoreItem { score = 40, timeAdded = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc) },
    ];

    [Fact]
    public void Objects_carry_their_type_first_and_lists_are_type_and_values()
    {
        var json = Allowed().Write(Queue, indented: false);

        // The list has its own form with $type and $values, and its name wraps the item type's
        // name. Inherited fields come before session.
        Assert.StartsWith("""{"$type":"List[QueueItem, Engine.Tests]","$values":[{"$type":"SessionItem, Engine.Tests","RetryAttempts":2,"hashKeyString":{"$type":"KeyHolder, Engine.Tests","hashKey":"abc"},"session":"{}"}""", json);
    }

    [Fact]
    public void Reading_back_rebuilds_each_item_as_its_own_type_in_order()
    {
        var typed = Allowed();
        var back = typed.Read<List<QueueItem>>(typed.Write(Queue))!;

        // The declared item type is QueueItem, so $type is the one thing that can tell a
        // SessionItem from a ScoreItem.
        var session = Assert.IsType<SessionItem>(back[0]);
        Assert.Equal((2, "{}", "abc"), (session.RetryAttempts, session.session, session.hashKeyString!.hashKey));
        var score = Assert.IsType<ScoreItem>(back[1]);
        Assert.Equal((40, DateTimeKind.Utc), (score.score, score.timeAdded.Kind));
    }

    [Fact]
    public void Maps_and_arrays_of_allowed_types_round_trip()
    {
        var typed = Allowed();
        // Neither the map nor the array was passed to Allow; both are accepted because their parts
        // are.
        var map = new Dictionary<int, QueueItem[]> { [7] = [new ScoreItem { score = 1 }] };
        var back = typed.Read<Dictionary<int, QueueItem[]>>(typed.Write(map))!;
        Assert.Equal(1, Assert.IsType<ScoreItem>(Assert.Single(back[7])).score);
    }

    /// <summary>
    /// The cases are two framework types, a type of this class that is not allowed below, and a
    /// list whose item type is not allowed.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("ScoreItem, Engine.Tests")]
    [InlineData("List[System.IO.FileInfo, System.IO.FileSystem]")]
    public void Type_names_outside_the_allow_list_are_refused(string typeName)
    {
        var typed = new TypedJson().Allow<QueueItem>().Allow<SessionItem>();
        var json = $$"""{"$type": "List[QueueItem, Engine.Tests]", "$values": [{"$type": "{{typeName}}", "fileName": "/etc/passwd"}]}""";

        var error = Assert.Throws<JsonSerializationException>(() => typed.Read<List<QueueItem>>(json));
        // Searches ToString() because it includes inner exceptions, wherever the refusal was
        // raised.
        Assert.Contains("not allowed", error.ToString());
    }

    /// <summary>
    /// Wraps "String" depth times. For depth 2 this gives List[List[String]], String[][] or
    /// Dictionary[String][Dictionary[String][String]].
    /// </summary>
    private static string Nested(string shape, int depth)
    {
        var name = "String";
        for (int i = 0; i < depth; i++)
            name = shape switch { "list" => $"List[{name}]", "array" => name + "[]", _ => $"Dictionary[String][{name}]" };
        return name;
    }

    public static TheoryData<string> Shapes => new() { "list", "array", "map" };

    [Theory, MemberData(nameof(Shapes))]
    public void Type_names_nested_up_to_the_limit_read_and_deeper_ones_are_refused(string shape)
    {
        var typed = new TypedJson();
        // Lists and arrays need $values, while a map is a plain object whose entries stand beside
        // $type.
        string Record(int depth) => shape == "map"
            ? $$"""{"$type": "{{Nested(shape, depth)}}"}"""
            : $$"""{"$type": "{{Nested(shape, depth)}}", "$values": []}""";
        Assert.NotNull(typed.Read<object>(Record(TypedJson.MaxNesting)));

        // One level past the limit, which is itself still accepted. The bound of 200 characters on
        // the message keeps a long refused name from being repeated in full.
        var deeper = Record(TypedJson.MaxNesting + 1);
        var error = Assert.Throws<JsonSerializationException>(() => typed.Read<object>(deeper));
        Assert.Contains("not allowed", error.Message);
        Assert.InRange(error.Message.Length, 1, 200);
    }

    [Fact]
    public void An_overlong_type_name_is_refused_before_it_is_taken_apart()
    {
        // The name is registered as allowed, so its length, one character over the limit, is the
        // only ground left for refusing it.
        var typed = new TypedJson().Allow<QueueItem>(new string('Q', TypedJson.MaxNameLength + 1));
        var json = $$"""{"$type": "{{new string('Q', TypedJson.MaxNameLength + 1)}}"}""";
        Assert.Throws<JsonSerializationException>(() => typed.Read<object>(json));
    }

    [Fact]
    public void A_stored_queue_whose_type_name_nests_twenty_thousand_deep_reads_as_none_without_a_crash()
    {
        using var folder = new TempFolder();
        var record = folder.File("queue.json");
        // Each level adds six characters, so the name is about 120,000 long. Taking it apart by
        // unchecked recursion could overflow the stack, which .NET code cannot catch and which
        // ends the process.
        File.WriteAllText(record, $$"""{"$type": "{{Nested("list", 20_000)}}", "$values": []}""");
        Assert.Equal(["refused"], Probe.Run("read-typed", record));
    }

    [Fact]
    public void Writing_a_type_outside_the_allow_list_fails()
    {
        // SessionItem derives from an allowed type, but allowing a base class does not allow its
        // subclasses.
        Assert.Throws<JsonSerializationException>(() => new TypedJson().Allow<QueueItem>().Write(new List<QueueItem> { new SessionItem() }));
    }

    [Fact]
    public void A_name_can_only_stand_for_one_type()
    {
        // With two types under one name, reading could not tell which to create, so the second
        // Allow throws.
        Assert.Throws<ArgumentException>(() => new TypedJson().Allow<SessionItem>("Item").Allow<ScoreItem>("Item"));
    }
}
