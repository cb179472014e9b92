/*
 * Checks how addresses are joined and extended, which server addresses are accepted as the base,
 * and which HTTP statuses count as errors. The base and the offline flag are static, so one test's
 * change could reach the next. The test framework makes a new instance for each case, so the
 * AppState field and Dispose bracket every one of them.
 */
using App.Core.Wexa;
using App.Net.Addresses;
using App.Tests.Core;

namespace App.Tests.Net;

public sealed class AddressTests : IDisposable
{
    private readonly AppState state = new();

    public void Dispose()
    {
        APIUrls.Reset();
        state.Dispose();
    }

    /// <summary>
    /// Slashes and backslashes where two parts meet collapse into a single "/", so \x\ in the
    /// middle comes out as x. The last part keeps its own ending, and an empty last part still
    /// leaves the joining slash, as in "a/".
    /// </summary>
    [Theory]
    [InlineData(new[] { "base/session/", "/ab12" }, "base/session/ab12")]
    [InlineData(new[] { "a", "" }, "a/")]
    [InlineData(new[] { "a/", "/b/" }, "a/b/")]
    [InlineData(new[] { "https://h.example/", "\\x\\", "y" }, "https://h.example/x/y")]
    [InlineData(new string[0], "")]
    public void Combine_joins_with_one_slash_and_keeps_the_last_parts_tail(string[] parts, string expected) =>
        Assert.Equal(expected, Url.Combine(parts));

    [Fact]
    public void AddField_appends_unescaped_pairs_with_question_mark_then_ampersand()
    {
        // Url converts from a string implicitly and back with a cast, and AddField returns a Url,
        // so calls can be chained.
        Url url = "https://h.example/questions/7";
        Assert.Equal("https://h.example/questions/7?version=12&public_id=ab", (string)url.AddField("version", 12).AddField("public_id", "ab"));
        // A "?" that came in with an earlier value still counts, and nothing is escaped.
        Assert.Equal("https://h.example/q?a=x?y&b=1&2", (string)new Url("https://h.example/q").AddField("a", "x?y").AddField("b", "1&2"));
    }

    [Fact]
    public void Every_address_is_the_current_base_and_its_path_and_follows_a_change_of_base()
    {
        // The base is given with a trailing slash and the address still has only one before
        // "session".
        Assert.True(APIUrls.SetServerURL("http://127.0.0.1:5080/"));
        Assert.Equal("http://127.0.0.1:5080/session", APIUrls.PlayerSessionURL);
        Assert.Equal("http://127.0.0.1:5080/session/ab12", Url.Combine(APIUrls.PlayerSessionURL, "ab12"));
        Assert.True(APIUrls.SetServerURL("https://api.example.org"));
        Assert.Equal("https://api.example.org/common/rewards/certificates", APIUrls.CertficateURL);
        Assert.Equal("https://api.example.org/ping", APIUrls.PingAPIURL);
        Assert.Equal(APIUrls.NudgeSession_URL, APIUrls.GameMarkers_URL);
    }

    [Theory]
    [InlineData("https://api.example.org", true)]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://localhost:5080", true)]
    [InlineData("http://[::1]:5080", true)]
    [InlineData("http://api.example.org", false)]
    [InlineData("http://10.0.0.5:5080", false)]
    [InlineData("ftp://api.example.org", false)]
    [InlineData("api.example.org", false)]
    [InlineData(null, false)]
    public void Only_https_or_plain_http_to_this_machine_becomes_the_base(string? address, bool allowed)
    {
        Assert.Equal(allowed, APIUrls.SetServerURL(address));
        // After a refusal the default base is still in force, since Dispose has reset whatever an
        // earlier case set.
        Assert.Equal(allowed ? address!.TrimEnd('/') : APIUrls.DefaultServerURL, APIUrls.URL_HEADER);
    }

    [Theory]
    [InlineData(200, false)]
    [InlineData(204, false)]
    [InlineData(299, false)]
    [InlineData(304, false)]
    [InlineData(199, true)]
    [InlineData(300, true)]
    [InlineData(302, true)]
    [InlineData(404, true)]
    [InlineData(500, true)]
    public void Statuses_other_than_2xx_and_304_are_errors_unless_offline(int status, bool error)
    {
        Assert.Equal(error, APIHelpers.IsStatusAnError(status));
        // Set only after the first check, because with this flag on even a 500 is no error.
        APIHelpers.devVersion_NoInternet = true;
        Assert.False(APIHelpers.IsStatusAnError(status));
    }

    [Fact]
    public void The_device_identifier_stays_the_same_within_a_run() => Assert.Equal(APIHelpers.UniqueID, APIHelpers.UniqueID);
}
