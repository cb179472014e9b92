/*
 * Checks what a form request puts on the wire. Send runs a request to its end through the kit and
 * takes from the server's queue what arrived, so the assertions look at method, target, headers
 * and body as the server read them. The server answers each request with a plain 200.
 */
using Engine.Platform.Http;

namespace Engine.Tests.Platform.Http;

public sealed class HttpFormTests : IDisposable
{
    private readonly HttpTestKit kit = new();
    private readonly LoopbackServer server = new((_, connection, _) => LoopbackServer.Respond(connection, 200, "ok"));

    private async Task<ReceivedRequest> Send(HttpRequest request)
    {
        await kit.SendAndPump(request);
        Assert.Equal(RequestState.Finished, request.State);
        // The server queues a request before it answers, so the entry is there once the request
        // has finished. Taking it out keeps the queue in step with the next call.
        Assert.True(server.Received.TryDequeue(out var received));
        return received;
    }

    [Fact]
    public async Task Fields_go_url_encoded_in_the_order_added_and_the_form_type_replaces_the_senders()
    {
        var request = new HttpRequest(server.Url("/stats"), RequestMethod.Post);
        request.AddField("public_id", "ab 12");
        request.AddField("answer", "a&b=c");
        request.AddField("auth_token", "ff");
        // This is set after the fields and still gives way to the form's own type, while the
        // unrelated X-App header goes through.
        request.SetHeader("Content-Type", "application/json; charset=UTF-8");
        request.SetHeader("X-App", "trainer");

        var received = await Send(request);

        Assert.Equal(("POST", "/stats"), (received.Method, received.Target));
        // The space becomes "+", "&" becomes %26 and "=" becomes %3D. Unescaped, "a&b=c" would
        // read as two fields.
        Assert.Equal("public_id=ab+12&answer=a%26b%3Dc&auth_token=ff", received.BodyText);
        Assert.Equal("application/x-www-form-urlencoded", received.Header("Content-Type"));
        Assert.Equal("trainer", received.Header("X-App"));
    }

    [Theory]
    [InlineData(256, "application/x-www-form-urlencoded")]
    [InlineData(257, "multipart/form-data")]
    public async Task A_value_longer_than_256_characters_sends_the_form_as_multipart(int length, string expectedType)
    {
        // 256 characters is the last length sent URL-encoded, and 257 the first that switches the
        // whole form to multipart.
        var request = new HttpRequest(server.Url("/session"), RequestMethod.Put);
        request.AddField("public_id", "ab12");
        request.AddField("session", new string('x', length));

        var received = await Send(request);

        Assert.Equal("PUT", received.Method);
        // Only the start is compared because a multipart type is followed by its boundary.
        Assert.StartsWith(expectedType, received.Header("Content-Type"));
        if (length > 256)
        {
            Assert.Contains("name=public_id", received.BodyText);
            Assert.Contains(new string('x', length), received.BodyText);
        }
    }

    [Fact]
    public async Task Fields_on_a_get_go_in_the_body()
    {
        // No method is given, so this is a GET. The query stays in the target and the field must
        // not be added to it.
        var request = new HttpRequest(server.Url("/questions/7?version=3"));
        request.AddField("k", "v");

        var received = await Send(request);

        Assert.Equal(("GET", "/questions/7?version=3", "k=v"), (received.Method, received.Target, received.BodyText));
    }

    [Fact]
    public async Task Cache_and_keep_alive_switches_become_headers()
    {
        var request = new HttpRequest(server.Url("/ping")) { DisableCache = true, KeepAlive = false };

        var received = await Send(request);

        Assert.Contains("no-cache", received.Header("Cache-Control"));
        Assert.Equal("no-cache", received.Header("Pragma"));
        Assert.Equal("close", received.Header("Connection"));
    }

    [Fact]
    public async Task The_address_can_change_before_sending_and_a_request_is_sent_only_once()
    {
        var request = new HttpRequest(server.Url("/old"));
        request.Uri = server.Url("/new");

        Assert.Equal("/new", (await Send(request)).Target);
        // The request has already finished, and Send itself throws instead of reporting an error
        // through a callback.
        Assert.Throws<InvalidOperationException>(() => kit.Client.Send(request));
    }

    public void Dispose()
    {
        kit.Dispose();
        server.Dispose();
    }
}
