using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Net.Reachability;
using App.Net.Signing;
using App.Tests.Core;
using Engine.Platform.Http;
using Newtonsoft.Json.Linq;

namespace App.Tests.Net;

/// <summary>The stand-in as the training server: one student on two courses, a registration and a public id for each.</summary>
public sealed class StandInRegistrationsTests : IAsyncLifetime
{
    private const string Email = "demo.student@example.com";
    private const string Pin = "1234";
    private const string FirstCourse = "compliance_essentials";
    private const string SecondCourse = "data_protection_basics";

    /// <summary>
    /// The component is added before the scene starts, so the upload queue is worked off as the
    /// fixture steps frames.
    /// </summary>
    private readonly ServerFixture fixture = new(root => root.AddComponent<silentSave>());

    public async Task InitializeAsync()
    {
        await fixture.InitializeAsync();
        // Server exists only once the fixture is initialised, and its data is shared with the
        // threads that answer requests, hence the order and the lock.
        lock (fixture.Server.Data) fixture.Server.Data.Students.First(s => s.Email == Email).Courses.Add(SecondCourse);
    }

    public Task DisposeAsync() => fixture.DisposeAsync();

    /// <summary>
    /// A null signingId sends the request without a token; otherwise the id given need not match
    /// the path or fields, which lets a test sign wrongly on purpose.
    /// </summary>
    private HttpRequest Exchange(RequestMethod method, string path, string? signingId, params (string Name, string Value)[] fields)
    {
        var request = new HTTPRequest_Authentication_Token(APIUrls.URL_HEADER + path, method, null);
        foreach (var (name, value) in fields) request.AddField(name, value);
        var sent = request.Send(signingId is null ? null : new HashKeyHash { hashKey = signingId });
        fixture.RunUntil(() => sent.IsDone);
        return sent;
    }

    /// <summary>Both sign-in steps on a course, as the sign-in screens take them; the registration's public id.</summary>
    private string SignIn(string course)
    {
        // Registration goes unsigned because no public id exists yet. The verification that
        // follows is signed with the id this reply returns.
        var registered = Exchange(RequestMethod.Post, "/player_registrations", null, ("email", Email), ("course_mnemonic", course));
        Assert.Equal(201, registered.Response!.StatusCode);
        var id = (string)JObject.Parse(registered.Response.Text)["player_registration"]!["public_id"]!;
        var verified = Exchange(RequestMethod.Put, "/player_verify/" + id, id, ("confirmation_code_response", Pin));
        Assert.Equal(201, verified.Response!.StatusCode);
        Assert.Equal(id, (string)JObject.Parse(verified.Response.Text)["player_registration"]!["public_id"]!);
        return id;
    }

    [Fact]
    public void A_student_on_two_courses_has_a_public_id_for_each_uploads_from_both_and_a_re_keyed_item_goes_out_under_its_new_id()
    {
        var first = SignIn(FirstCourse);
        var second = SignIn(SecondCourse);
        Assert.Equal(ServerFixture.DemoPublicId, first);
        Assert.NotEqual(first, second);

        // Each registration's own queries: its course's content, its own session, no sign-out.
        Assert.Equal(3, (int)JObject.Parse(Exchange(RequestMethod.Get, "/questions/version/" + second, null).Response!.Text)["version"]!);
        Assert.Equal(1, (int)JObject.Parse(Exchange(RequestMethod.Get, "/questions/version/" + first, null).Response!.Text)["version"]!);
        // A 204 means that the registration is known but has nothing to hand back, which differs
        // from the 404 given for an unknown id.
        Assert.Equal(204, Exchange(RequestMethod.Get, "/session/" + second, null).Response!.StatusCode);
        Assert.Equal(204, Exchange(RequestMethod.Get, "/device_reset/" + second + "/device-1", null).Response!.StatusCode);

        // The queue uploads from both, each item signed with its registration's key; one made for the first course is re-keyed to the second before it goes.
        PingAPI.alwaysFail = true;
        // A queued item takes the public id in force when it is added, so elements 11 and 12
        // belong to the first registration and the session to the second.
        GeneralData.Public_id = first;
        ServerDataSender.AddStatsData("", 11, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        // New stats go to the tail of the queue, so the last entry is element 11. The reference
        // must be taken before element 12 is added.
        var rekeyed = ServerDataSender.dataSendQueue[^1];
        ServerDataSender.AddStatsData("", 12, 1, 0, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, null);
        GeneralData.Public_id = second;
        ServerDataSender.AddPlayerSession();
        // The id is changed while the failing ping still holds the queue back, so the item's first
        // send already uses the new key.
        rekeyed.public_id = second;
        PingAPI.alwaysFail = false;
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 10);

        // Entries with a null SignatureHeld carry no verdict on a signature and are left out;
        // passing them on would fail the assertion.
        Assert.All(fixture.Server.Log.Entries.Where(e => e.SignatureHeld is not null), e => Assert.True(e.SignatureHeld, e.ToString()));
        List<(string Path, string Id)> uploads;
        lock (fixture.Server.Data) uploads = [.. fixture.Server.Data.Uploads.Select(u => (u.Path, u.PublicId))];
        // Re-keying does not move an item: element 11 still goes first but under the second id,
        // element 12 keeps the first id, and the session comes last.
        Assert.Equal([("/stats", second), ("/stats", first), ("/session/" + second, second)], uploads);
    }

    [Fact]
    public void Each_registration_keeps_and_serves_its_own_progress_record()
    {
        var first = SignIn(FirstCourse);
        var second = SignIn(SecondCourse);
        // The replies are later compared with this exact text, so the server has to return a
        // record unchanged rather than parse and reformat it.
        string Record(string course) => "{\"mnemonic\":\"" + course + "\",\"appType\":0,\"progress\":50}";
        HttpResponse Fetch(string id) => Exchange(RequestMethod.Get, "/progress/" + id, null).Response!;

        Assert.Equal(200, Exchange(RequestMethod.Post, "/progress/" + first, first, ("progress", Record(FirstCourse))).Response!.StatusCode);
        // Only the first registration has posted by now, so a record shared by the whole student
        // would show up here as a 200.
        Assert.Equal(204, Fetch(second).StatusCode);
        Assert.Equal(200, Exchange(RequestMethod.Post, "/progress/" + second, second, ("progress", Record(SecondCourse))).Response!.StatusCode);
        // A post whose signature does not hold is refused and changes nothing.
        Assert.Equal(401, Exchange(RequestMethod.Post, "/progress/" + first, "not-a-key", ("progress", Record(SecondCourse))).Response!.StatusCode);

        Assert.Equal((200, Record(FirstCourse)), (Fetch(first).StatusCode, Fetch(first).Text));
        Assert.Equal((200, Record(SecondCourse)), (Fetch(second).StatusCode, Fetch(second).Text));
        Assert.Equal(204, Fetch("demo-hub-registration-0001").StatusCode);
        Assert.Equal(404, Fetch("nobody").StatusCode);
    }

    [Fact]
    public void A_data_file_with_one_record_per_student_gives_it_to_the_registration_of_its_course_and_writes_it_back_per_registration()
    {
        var folder = Directory.CreateDirectory(TestServices.NewDataFolder()).FullName;
        var path = Path.Combine(folder, "state.json");
        var record = "{\"mnemonic\":\"" + SecondCourse + "\"}";
        // The record is stored as a JSON string inside the JSON file, so CreateString must escape
        // its inner quotes.
        File.WriteAllText(path, "{\"students\":[{\"public_id\":\"p1\",\"courses\":[\"" + FirstCourse + "\",\"" + SecondCourse + "\"],\"progress\":" + JValue.CreateString(record).ToString(Newtonsoft.Json.Formatting.None) + "}]}");

        var student = StandInServer.StandInData.Read(path).Students.Single();
        // The record's mnemonic names the second course, so it is filed under that registration's
        // id: the student's id, a dash and the course, here "p1-data_protection_basics". The first
        // course gets nothing.
        Assert.Equal(new Dictionary<string, string> { ["p1-" + SecondCourse] = record }, student.ProgressRecords);

        new StandInServer.StandInData { Students = [student] }.Write(path);
        // The quotes and colon in the pattern keep it from matching longer member names that
        // merely begin with "progress".
        Assert.DoesNotContain("\"progress\":", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Equal(student.ProgressRecords, StandInServer.StandInData.Read(path).Students.Single().ProgressRecords);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Method, id and signature are chosen to suit each address, with POST for stats and GET for
    /// the others, so the trailing slash is the one thing left to cause the 404.
    /// </summary>
    [Theory]
    [InlineData("/stats/")]
    [InlineData("/questions/version/" + ServerFixture.DemoPublicId + "/")]
    [InlineData("/ping/")]
    public void A_path_with_a_trailing_slash_is_not_an_address(string path) =>
        Assert.Equal(404, Exchange(path.StartsWith("/stats", StringComparison.Ordinal) ? RequestMethod.Post : RequestMethod.Get, path, ServerFixture.DemoPublicId, ("public_id", ServerFixture.DemoPublicId)).Response!.StatusCode);

    [Theory]
    [InlineData("/media/demo/logo-small.png", "image/png")]
    [InlineData("/media/fixture/logo-small.png", "image/png")]
    public void Media_go_out_with_the_type_of_their_extension_and_their_length(string path, string type)
    {
        var reply = Exchange(RequestMethod.Get, path, null).Response!;
        Assert.Equal(200, reply.StatusCode);
        // A missing header becomes an empty string, so the test fails with a plain comparison
        // instead of an exception.
        Assert.Equal(type, reply.Headers.TryGetValue("Content-Type", out var served) ? served : "");
        Assert.Equal(reply.Data.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), reply.Headers.TryGetValue("Content-Length", out var length) ? length : "");
    }

    [Fact]
    public async Task A_media_file_is_served_in_the_part_asked_for_as_a_streaming_video_player_asks()
    {
        using var client = new System.Net.Http.HttpClient();
        using var ask = new System.Net.Http.HttpRequestMessage(System.Net.Http.HttpMethod.Get, APIUrls.URL_HEADER + "/media/demo/logo-small.png");
        // Both ends of an HTTP range are inclusive, so 4 to 13 asks for ten bytes. The C# range
        // 4..14 below excludes its end and picks the same ten.
        ask.Headers.Range = new System.Net.Http.Headers.RangeHeaderValue(4, 13);
        using var reply = await client.SendAsync(ask);
        Assert.Equal(System.Net.HttpStatusCode.PartialContent, reply.StatusCode);
        var whole = await client.GetByteArrayAsync(APIUrls.URL_HEADER + "/media/demo/logo-small.png");
        Assert.Equal(whole[4..14], await reply.Content.ReadAsByteArrayAsync());
    }
}
