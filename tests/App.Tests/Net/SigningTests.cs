using App.Core;
using App.Core.Utilities;
using App.Net.Signing;
using Engine.Platform.Http;
using StandInServer;

namespace App.Tests.Net;

public sealed class SigningTests
{
    /// <summary>
    /// Plain ordinal order would fail here: in ASCII the digits come before the underscore, and
    /// capitals before lower case, so "a0" would precede "a_b" and "Public_id" would precede
    /// "app_duration". The last row shows that a name sorts before a longer one it begins.
    /// </summary>
    [Theory]
    [InlineData("question_round", "questions_version")]
    [InlineData("answer_index", "answer_time_millisecs")]
    [InlineData("a_b", "a0")]
    [InlineData("a9", "aa")]
    [InlineData("app_duration", "Public_id")]
    [InlineData("score", "score_x")]
    public void Field_names_sort_underscore_then_digits_then_letters_ignoring_case(string first, string second)
    {
        Assert.True(FormFieldOrder.Instance.Compare(first, second) < 0);
        Assert.True(FormFieldOrder.Instance.Compare(second, first) > 0);
    }

    /// <summary>
    /// Equal names leave their order to the sort, which must therefore be stable: the form with
    /// answer, Answer, answer has to keep its values as 2, 3, 1.
    /// </summary>
    [Fact]
    public void Names_that_differ_only_in_case_compare_equal() => Assert.Equal(0, FormFieldOrder.Instance.Compare("Score", "score"));

    [Fact]
    public void The_token_is_the_hmac_of_the_sorted_fields_and_matches_the_peers_computation()
    {
        var request = Post(("public_id", "ab12"), ("score", "40"), ("app_duration", "61000"));
        var key = HashKeyHash.GetHashingKey("ab12");
        Assert.Equal("749d7048edd2de31c2c7a88d4d196254", key);
        // app_duration:61000,public_id:ab12,score:40, Base64, then HMAC-SHA256 keyed with the hex key's ASCII bytes.
        Assert.Equal("45234b21e4ae90c8f61151da7a08cd3601122074a39b6d34d811fdc43a4b0197", request.Generate_Token(key));
        // The value holds both separator characters and uid is empty. Sorting swaps the first two
        // fields, since after "question" the underscore comes before the "s".
        var tricky = Post(("questions_version", "3"), ("question_round", "a,b:c"), ("uid", ""));
        Assert.Equal(SignatureCheck.Token(tricky.Request.Fields, "ab12"), tricky.Generate_Token(key));
    }

    public static TheoryData<string, (string Name, string Value)[]> Forms => new()
    {
        { "no fields", [] },
        { "empty names and values", [("", ""), ("b", ""), ("", "x")] },
        { "text beyond ASCII and a lone surrogate", [("name", "Zoë – 日本語 😀"), ("comment", "a,b:c"), ("text", "\ud800x")] },
        { "one name given three times keeps its order", [("answer", "2"), ("Answer", "3"), ("answer", "1"), ("a", "0")] },
        { "a long value", [("session", new string('x', 100_000) + "é"), ("public_id", "ab12")] },
        { "more fields than fit on the stack", Enumerable.Range(0, 70).Reverse().Select(i => ("f" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), i.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray() },
    };

    /// <summary>Signed under one id, another, then the first again: the same tokens as the peer's own computation every time.</summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void Every_form_gets_the_token_the_peer_computes_under_each_of_two_keys(string form, (string Name, string Value)[] fields)
    {
        // One request is signed three times, so generating a token must not change the fields it
        // covers. Returning to the first id would expose key state left over from the second.
        var request = Post(fields);
        foreach (var id in new[] { "ab12", "demo-public-id-0001", "ab12" })
            Assert.True(SignatureCheck.Token(request.Request.Fields, id) == request.Generate_Token(HashKeyHash.GetHashingKey(id)), form + " under " + id);
    }

    [Fact]
    public void A_get_or_a_missing_key_gives_no_token()
    {
        // The key is valid here, so the missing token is due to the method alone; the two posts
        // below lack only a key.
        var get = new HTTPRequest_Authentication_Token("https://h.example/x", RequestMethod.Get, null);
        get.AddField("public_id", "ab12");
        Assert.Null(get.Generate_Token(HashKeyHash.GetHashingKey("ab12")));
        Assert.Null(Post(("public_id", "ab12")).Generate_Token(""));
        Assert.Null(Post(("public_id", "ab12")).Generate_Token(null));
    }

    [Fact]
    public void The_key_holder_hashes_the_public_id_and_follows_a_change_of_id()
    {
        using var state = new App.Tests.Core.AppState();
        GeneralData.Public_id = "ab12";
        var holder = GeneralData.hashKeyString;
        Assert.Equal("749d7048edd2de31c2c7a88d4d196254", holder!.hashKey);
        GeneralData.Public_id = "cd34";
        // The holder is the same object after the change, so code that kept a reference to it
        // signs with the new id's key. Only clearing the id makes the property null.
        Assert.Same(holder, GeneralData.hashKeyString);
        Assert.Equal(HashKeyHash.GetHashingKey("cd34"), holder.hashKey);
        GeneralData.Public_id = null;
        Assert.Null(GeneralData.hashKeyString);
    }

    private static HTTPRequest_Authentication_Token Post(params (string Name, string Value)[] fields)
    {
        var request = new HTTPRequest_Authentication_Token("https://h.example/x", RequestMethod.Post, null);
        foreach (var (name, value) in fields) request.AddField(name, value);
        return request;
    }
}
