/*
 * Follows an edited question from one device to the server and down to another. The first run
 * downloads the course, changes a question in Game.data, uploads the set and decodes the reply;
 * the second starts with empty preferences on the same server state and must receive the edit. The
 * theory tests the decoding alone, without a server.
 */
using App.Core;
using App.Core.Content;
using Engine.Platform.Http;
using Engine.Platform.Storage;
using StandInServer;

namespace App.Tests.Downloads;

/// <summary>The authoring upload against the stand-in: the edited topics go up signed, the content takes the version the server gives, and the next download serves the edit.</summary>
public sealed class AuthoringUploadTests
{
    [Fact]
    public async Task Edited_topics_go_up_signed_the_content_takes_the_servers_new_version_and_another_device_downloads_the_edit()
    {
        // Carries the server's state out of the first run, whose app and server are disposed at
        // the end of the block.
        StandInData server;
        const string Edited = "Which record must a firm keep for five years?";
        await using (var run = await ContentRun.StartAsync())
        {
            // The course start has to finish first, so that the content to edit is in place.
            run.StepUntil(() => !run.CourseStarting);
            var before = Game.data.version;
            Game.data.quiz!.topic![0].round![0]!.questionGroup![0]!.question![0]!.question = Edited;

            HttpResponse? reply = null;
            // The true result comes before any reply; the callback delivers the response while
            // frames run.
            Assert.True(GeneralData.SendServerQuestionsData((_, response) => reply = response));
            run.StepUntil(() => reply is not null);

            Assert.Equal(200, reply!.StatusCode);
            // Decoding is a separate call, and it is what raises the local version.
            Assert.True(GeneralData.DecodeSendServerJsonResponse(reply.Text));
            Assert.Equal(before + 1, Game.data.version);
            var upload = run.Server.Log.Entries.Single(e => e.Method == "PUT" && e.Path.StartsWith("/questions/", StringComparison.Ordinal));
            Assert.Equal("/questions/" + Game.data.id + "/" + GeneralData.Public_id, upload.Path);
            Assert.Equal(["question[id]", "question[quiz]", "question[active]", "question[description]", "auth_token"], upload.Fields.Select(f => f.Key));
            Assert.Equal(("false", true), (upload.Field("question[active]"), upload.SignatureHeld));
            server = run.Server.Data;
        }

        // With new preferences nothing is stored on this device, so the edited text can only come
        // from the server.
        await using var second = await ContentRun.StartAsync(preferences: new MemoryPreferences(), data: server);
        second.StepUntil(() => !second.CourseStarting);
        Assert.Equal(Edited, Game.data.quiz!.topic![0].round![0]!.questionGroup![0]!.question![0]!.question);
    }

    /// <summary>
    /// The version starts at 7: a readable reply makes it 42, and an unreadable one returns false
    /// and leaves it at 7.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"ok\",\"version\":42}", true, 42)]
    [InlineData("not json", false, 7)]
    public void The_reply_sets_the_content_version_only_when_it_can_be_read(string reply, bool read, int version)
    {
        using var state = new App.Tests.Core.AppState();
        Game.data.version = 7;
        Assert.Equal(read, GeneralData.DecodeSendServerJsonResponse(reply));
        Assert.Equal(version, Game.data.version);
    }
}
