/*
 * Checks JsonTree, which parses an object into Json.NET tokens, renames properties in place and
 * writes the tree back. RenameProperty looks a member up by name and reports whether it was there,
 * while Rename starts from a token and throws when no property can be renamed.
 */
using Engine.Platform.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Platform.Json;

public sealed class JsonTreeTests
{
    [Fact]
    public void A_renamed_property_keeps_its_value_and_place()
    {
        var root = JsonTree.Parse("""{"a": 1, "minigame": {"topicID": 3}, "c": 3}""");

        Assert.True(JsonTree.RenameProperty(root, "minigame", "minigame_AML"));

        // Order matters here: removing the property and adding it again would move it behind "c".
        Assert.Equal(["a", "minigame_AML", "c"], root.Properties().Select(p => p.Name));
        Assert.Equal("""{"a":1,"minigame_AML":{"topicID":3},"c":3}""", JsonTree.Write(root, indented: false));
    }

    [Fact]
    public void Renaming_through_the_value_renames_its_property_and_a_missing_member_is_reported()
    {
        var root = JsonTree.Parse("""{"survey": [1]}""");
        // The token passed is the array itself; the property to rename is its parent in the tree.
        JsonTree.Rename(root["survey"], "surveyData");

        Assert.Equal([1], root["surveyData"]!.Values<int>());
        Assert.False(JsonTree.RenameProperty(root, "absent", "x"));
    }

    [Fact]
    public void Renaming_fails_for_a_null_token_a_detached_property_and_a_token_outside_a_property()
    {
        var none = Assert.Throws<ArgumentNullException>(() => JsonTree.Rename(null, "x"));
        Assert.Equal("token", none.ParamName);
        Assert.StartsWith("Cannot rename a null token", none.Message);

        // A JProperty just constructed belongs to no object, so there is nothing in which to put a
        // renamed one.
        var detached = Assert.Throws<InvalidOperationException>(() => JsonTree.Rename(new JProperty("p", 1), "x"));
        Assert.Equal("Cannot rename a property with no parent", detached.Message);

        // The parent of an array element is the array, so the element has no name to change.
        var element = JsonTree.Parse("""{"list": [1, 2]}""")["list"]![0];
        var inArray = Assert.Throws<InvalidOperationException>(() => JsonTree.Rename(element, "x"));
        Assert.Contains("parent is not a property", inArray.Message);
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("{\"a\": ")]
    public void Only_a_whole_object_parses(string json)
    {
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => JsonTree.Parse(json));
    }
}
