using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Tests.Net;

/// <summary>Signed requests over real HTTP to the stand-in, which checks each signature as the training server does.</summary>
public sealed class SignedExchangeTests : IAsyncLifetime
{
    private readonly ServerFixture fixture = new();

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    [Theory]
    [InlineData(RequestMethod.Put, "/session/" + ServerFixture.DemoPublicId)]
    [InlineData(RequestMethod.Post, "/stats")]
    public void A_signed_upload_carries_a_last_auth_token_that_the_server_accepts(RequestMethod method, string path)
    {
        // The demo id must be set before hashKeyString is read, because with no public id the
        // holder is null and the upload would go out unsigned.
        fixture.UseDemoStudent();
        var request = Exchange(method, path, GeneralData.hashKeyString, ("public_id", ServerFixture.DemoPublicId), ("questions_version", "3"), ("question_round", "1"));
        Assert.Equal(200, request.Response!.StatusCode);
        var logged = Assert.Single(fixture.Server.Log.Entries);
        Assert.True(logged.SignatureHeld);
        // The comparison is ordered, so it also proves that the token is appended after the
        // caller's fields.
        Assert.Equal(["public_id", "questions_version", "question_round", "auth_token"], logged.Fields.Select(f => f.Key));
    }

    [Fact]
    public void A_long_value_goes_as_multipart_and_is_still_signed_over_the_same_text()
    {
        fixture.UseDemoStudent();
        // The comma and colon also separate fields in the signed text, and é takes two bytes in
        // UTF-8, so a difference in escaping or encoding would break the signature.
        var request = Exchange(RequestMethod.Put, "/session/" + ServerFixture.DemoPublicId, GeneralData.hashKeyString, ("session", new string('x', 300) + ",:é"));
        Assert.Equal(200, request.Response!.StatusCode);
        Assert.Equal(new string('x', 300) + ",:é", fixture.Server.Log.Entries[0].Field("session"));
    }

    [Fact]
    public void A_get_goes_out_unsigned_even_with_a_key_holder()
    {
        fixture.UseDemoStudent();
        Exchange(RequestMethod.Get, "/ping", GeneralData.hashKeyString);
        Assert.DoesNotContain(fixture.Server.Log.Entries[0].Fields, f => f.Key == HTTPRequest_Authentication_Token.TokenField);
    }

    [Fact]
    public void An_unsigned_or_wrongly_signed_upload_gets_401()
    {
        fixture.UseDemoStudent();
        Assert.Equal(401, Exchange(RequestMethod.Post, "/stats", null, ("public_id", ServerFixture.DemoPublicId)).Response!.StatusCode);
        var stranger = new HashKeyHash { hashKey = "someone-else" };
        Assert.Equal(401, Exchange(RequestMethod.Post, "/stats", stranger, ("public_id", ServerFixture.DemoPublicId)).Response!.StatusCode);
        Assert.All(fixture.Server.Log.Entries, e => Assert.False(e.SignatureHeld));
    }

    private HttpRequest Exchange(RequestMethod method, string path, HashKeyHash? key, params (string Name, string Value)[] fields)
    {
        // Send only starts the request. Its completion needs frames, which RunUntil runs with the
        // clock still, throwing after ten real seconds.
        var request = new HTTPRequest_Authentication_Token(APIUrls.URL_HEADER + path, method, null);
        foreach (var (name, value) in fields) request.AddField(name, value);
        var sent = request.Send(key);
        fixture.RunUntil(() => sent.IsDone);
        return sent;
    }
}
