/*
 * Drives a device reset end to end, from the payload set on the server to the confirmation that
 * comes back. Each scenario signs the demo student in, plants a payload on the first student,
 * queues a reset query and steps the app until the send queue is empty, so the reply has been
 * handled before the asserts run. Login state, the pending-reset flag and the send queue are
 * static members shared by the app code and the tests, which makes the order of sign-in, query and
 * confirmation matter.
 */
using System.Text.Json.Nodes;
using App.Core;
using App.Net.Queue;
using App.Net.Reset;
using Engine.Diagnostics;
using static App.Net.Reset.ResetRequest;

namespace App.Tests.Net.Reset;

/// <summary>A reset the stand-in asks for: the sign-out it may carry, and the one confirmation per action done that follows the next sign-in.</summary>
public sealed class RemoteResetTests : IAsyncLifetime
{
    private readonly ServerFixture fixture = new(root => root.AddComponent<silentSave>());

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    /// <summary>
    /// The order in the text is fixed by the method and not by the flags: Logout | Local_data gives
    /// logout first, and with all five set logout still comes after questions and before
    /// local_data. None gives an empty text, with no quotes or commas.
    /// </summary>
    public static TheoryData<ResetTypes, string> ConfirmLists => new()
    {
        { ResetTypes.None, "" },
        { ResetTypes.Logout, "\"logout\"" },
        { ResetTypes.Logout | ResetTypes.Local_data, "\"logout\",\"local_data\"" },
        { ResetTypes.Videos | ResetTypes.Subtitles | ResetTypes.Questions | ResetTypes.Local_data | ResetTypes.Logout, "\"videos\",\"subtitles\",\"questions\",\"logout\",\"local_data\"" },
    };

    [Theory]
    [MemberData(nameof(ConfirmLists))]
    public void The_confirm_list_names_the_actions_in_its_own_order(ResetTypes types, string text) =>
        Assert.Equal(text, ResetRequest_ResetTypesToString(types));

    /// <summary>The stand-in asks this student's devices for the payload; the home screen's query carries it in.</summary>
    private void QueryReset(string payload)
    {
        // The payload has to be in place before the query is queued, because the query's reply is
        // what delivers it. The lock is held since the server works on the same data.
        lock (fixture.Server.Data) fixture.Server.Data.Students[0].Reset = JsonNode.Parse(payload)!.AsObject();
        ServerDataSender.AddResetQuery();
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);
    }

    /// <summary>
    /// Every delete entry is 0 and logout is 1, so signing out is the only action done, and the
    /// later confirmation may name nothing else.
    /// </summary>
    private const string LogoutPayload = """{"notification_id":"n7","reset":{"delete":{"videos":0,"subtitles":0,"questions":0,"local_data":0},"logout":1}}""";

    [Fact]
    public void A_logout_payload_signs_the_student_out_and_after_the_next_sign_in_one_confirmation_reaches_the_server()
    {
        // Capture has to start before the query, or the forced-logout warning would be missed.
        using var capture = Log.Capture();
        fixture.UseDemoStudent();
        GeneralData.LoggedIn = true;
        QueryReset(LogoutPayload);

        Assert.False(GeneralData.LoggedIn);
        Assert.True(ResetRequestHandler_Core.needToDoAReset);
        Assert.Contains(capture.Entries, e => e.Kind == LogKind.Warning && e.Message == "Reset force logout");
        // The sign-out ends the student's session as the student's own would: the ids go with it.
        Assert.Null(GeneralData.Public_id);

        // The sign-out cleared the ids, so the student is set up again before the confirmation can
        // be sent in that student's name.
        fixture.UseDemoStudent();
        GeneralData.LoggedIn = true;
        ResetRequestHandler.ResetRequest_SendAllConfirmations();
        // The second call must add nothing: the Single below fails if two PUT requests reach the
        // server.
        ResetRequestHandler.ResetRequest_SendAllConfirmations();
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        var confirmation = Assert.Single(fixture.Server.Log.Entries, e => e.Method == "PUT" && e.Path.StartsWith("/device_reset/", StringComparison.Ordinal));
        Assert.Equal(("n7", "{ \"confirm\":[ \"logout\" ] } ", true), (confirmation.Field("notification_id"), confirmation.Field("data"), confirmation.SignatureHeld));
        // Asking again shows that the confirmation settled the reset: the last reply is 204 and
        // the new sign-in is left alone.
        ServerDataSender.AddResetQuery();
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);
        Assert.Equal(204, fixture.Server.Log.To("/device_reset")[^1].Status);
        Assert.True(GeneralData.LoggedIn);
    }

    [Fact]
    public void A_logout_that_arrives_during_a_sign_in_waits_for_its_end_and_is_confirmed_only_then()
    {
        fixture.UseDemoStudent();
        GeneralData.LoggedIn = true;
        // With this flag up the payload is received but the sign-out is held back, so LoggedIn
        // stays true after the query.
        GeneralData.justSigningIn = true;
        QueryReset(LogoutPayload);

        Assert.True(GeneralData.LoggedIn);
        // Nothing has been carried out yet, so there is nothing to confirm and the queue stays
        // empty.
        ResetRequestHandler.ResetRequest_SendAllConfirmations();
        Assert.Empty(ServerDataSender.dataSendQueue);

        // Ending the sign-in carries out the waiting logout at once, without another query; only
        // then does the next call queue one confirmation.
        ResetRequestHandler.SignInEnded();
        Assert.False(GeneralData.LoggedIn);
        ResetRequestHandler.ResetRequest_SendAllConfirmations();
        Assert.Single(ServerDataSender.dataSendQueue);
    }

    [Fact]
    public void A_payload_without_logout_asks_the_home_screen_to_react_and_deletes_and_confirms_nothing()
    {
        fixture.UseDemoStudent();
        GeneralData.LoggedIn = true;
        // The reverse of the logout payload: every delete entry is 1 and logout is 0. The reset
        // flag still goes up, but no action counts as done, so the confirmation call queues
        // nothing.
        QueryReset("""{"notification_id":"n8","reset":{"delete":{"videos":1,"subtitles":1,"questions":1,"local_data":1},"logout":0}}""");

        Assert.True(ResetRequestHandler_Core.needToDoAReset);
        Assert.True(GeneralData.LoggedIn);
        ResetRequestHandler.ResetRequest_SendAllConfirmations();
        Assert.Empty(ServerDataSender.dataSendQueue);
    }
}
