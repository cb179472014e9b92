using App.Core;
using App.Core.Apps;
using App.Hub;
using App.Tests.Net.Login;
using Engine.Diagnostics;
using Newtonsoft.Json.Linq;

namespace App.Tests.Hub;

/// <summary>The hub against the stand-in, typed and pressed as a student does: signing in, launching a course and coming back.</summary>
public class HubFlowTests
{
    /// <summary>
    /// Must equal the registration id the app puts in the path of its PIN request after the hub
    /// login.
    /// </summary>
    private const string DemoHubRegistration = "demo-hub-registration-0001";

    [Fact]
    public async Task Signing_in_to_the_hub_receives_the_course_list_and_opens_the_hub_once_the_silent_sign_ins_are_answered()
    {
        await using var s = new HubRun();
        // Capturing begins before the start, so the check for leaked ids at the end covers the
        // start-up and the whole sign-in.
        using var log = Log.Capture();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        // Read directly after SignInAs returns: a later look could find an answer that came only
        // after the hub had opened.
        bool silentAnsweredWhenHubOpened = s.Server.Log.To("/player_registrations").Any(r => r.Status == 200);

        var login = Assert.Single(s.Server.Log.To("/hub/login"));
        // Compares sequences, so a field that is added, missing or moved fails here.
        Assert.Equal(["send_pin_confirm", "email", "course_mnemonic", "metadata"], login.Fields.Select(f => f.Key));
        Assert.Equal(("true", SignInRun.DemoEmail, "com.compliance.app.hub", 200), (login.Field("send_pin_confirm"), login.Field("email"), login.Field("course_mnemonic"), login.Status));
        // Properties() keeps the order of the JSON text, so index 9 is the tenth member and ^1 the
        // fifty-eighth.
        var metadata = JObject.Parse(login.Field("metadata")!).Properties().ToList();
        // Every member of the device description, in its order (58 named ones, the count its list gives).
        Assert.Equal((58, "ApplicationVersion", "copyTextureSupport", "graphicsDeviceID"), (metadata.Count, metadata[0].Name, metadata[9].Name, metadata[^1].Name));
        // The type has to travel as a JSON number; a quoted "1" would parse as a string and fail.
        Assert.Equal(JTokenType.Integer, metadata.Single(p => p.Name == "deviceType").Value.Type);

        // The PIN step, then the hub's first poll as it shows.
        var verify = s.Server.Log.To("/hub/verify")[0];
        // Polls use this address too, so the PIN step is the first entry, not the only one.
        Assert.Equal(("POST", "/hub/verify/" + DemoHubRegistration, 200), (verify.Method, verify.Path, verify.Status));
        Assert.Equal(["confirmation_code_response"], verify.Fields.Select(f => f.Key));

        // The started course without a public id was signed in to silently, under the hub's first public id; the one that opens later was not.
        var silent = Assert.Single(s.Server.Log.To("/player_registrations"));
        // The comparison is case-sensitive: this sign-in sends "True", while a launch from a card
        // sends "true".
        Assert.Equal(("conduct_cards", "True", true), (silent.Field("course_mnemonic"), silent.Field("suppress_pin_confirm"), silent.SignatureHeld));
        Assert.True(silentAnsweredWhenHubOpened);

        Assert.True(GeneralData.LoggedIn);
        Assert.Equal((SignInRun.DemoPublicId, "Demo Student", "avatar_1"), (GeneralData.Public_id, GeneralData.UserName, GeneralData.AvatarSpriteName));
        Assert.Equal((APPTYPE.CORE_HUB, GeneralData.HubMnemonic), (GeneralData.AppType, GeneralData.CourseMnemonic));
        // This list and the two below it run in parallel: index 2 is culture_pulse, with an empty
        // public id and the type PULSE_SURVEY.
        Assert.Equal(["compliance_essentials", "conduct_cards", "culture_pulse"], HUB_Main.sortedList.Select(c => c.mnemonic));
        // Each registration has its own public id: the silent sign-in to the cards course gets one of its own.
        Assert.Equal([SignInRun.DemoPublicId, SignInRun.DemoPublicId + "-conduct_cards", ""], HUB_Main.sortedList.Select(c => c.publicID));
        Assert.Equal([APPTYPE.CORE, APPTYPE.CARDS, APPTYPE.PULSE_SURVEY], HUB_Main.sortedList.Select(c => c.type));
        Assert.False(s.SignIn.Object.ActiveSelf);
        // Neither the PIN nor the replies, which carry it and every public id, reach the log.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("pin_code") || e.Message.Contains("\"" + SignInRun.DemoPublicId) || e.Message.Contains("hub_registration_id\""));
    }

    [Fact]
    public async Task A_card_launches_its_course_in_this_program_with_a_silent_sign_in_and_the_course_comes_back_to_the_hub()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        // Added before the sign-in, because the cards are built from the list the sign-in brings.
        lock (s.Server.Data)
            s.Server.Data.Students[0].HubCourses.Add(new StandInServer.StandInData.HubCourse { Mnemonic = "../outside", Name = "Outside", PublicId = "x", PlayerStatus = "in_progress" });
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);

        using (var log = Log.Capture())
        {
            // A mnemonic that climbs out of a folder must be refused within the frame of the
            // click, with the hub still showing.
            s.Open("../outside");
            Assert.Contains(log.Entries, e => e.IsProblem && e.Message.Contains("../outside"));
            Assert.Equal((APPTYPE.CORE_HUB, true), (GeneralData.AppType, s.Hub.Object.ActiveSelf));
        }

        // The sign-in already logged a silent registration for conduct_cards, which would break
        // the single-entry check below.
        s.Server.Log.Clear();
        s.Open(CourseLoaders.DemoMnemonic);
        Assert.False(s.Hub.Object.ActiveSelf);
        Assert.True(HUB_Main.suspendPoll);
        Assert.Equal((CourseLoaders.DemoMnemonic, APPTYPE.CORE, SignInRun.DemoPublicId, "Compliance essentials"),
            (GeneralData.CourseMnemonic, GeneralData.AppType, GeneralData.Public_id, GeneralData.courseDataLoader!.courseData.courseName));
        s.StepUntil(() => s.Run.Find("Canvas/Screens/ContinueWelcome").ActiveInHierarchy && s.Server.Log.To("/player_verify").Count == 1, "the course's home screen");
        var login = Assert.Single(s.Server.Log.To("/player_registrations"));
        Assert.Equal((CourseLoaders.DemoMnemonic, "true"), (login.Field("course_mnemonic"), login.Field("suppress_pin_confirm")));
        Assert.Single(s.Server.Log.To("/player_verify"));
        // Passes when the panel is either inactive or not in the open state; only both together
        // mean it is showing.
        Assert.False(s.Inner.Screens.signIn!.Object.ActiveInHierarchy && s.Inner.Screens.signIn.state == global::App.Ui.Transitions.OpenClose.State.open);
        // A poll answer while the course runs changes nothing.
        var list = GeneralData.HubCourseData;
        // Called directly, the poll goes out even though suspendPoll is set; it is the answer that
        // must be dropped, so the list stays the same instance.
        HUB_Main.PollCourseList();
        s.StepUntil(() => s.Server.Log.To("/hub/verify").Count == 1 && App.Core.AppHost.Http.ActiveConnections == 0, "the poll's answer");
        s.Run.Host.Step();
        Assert.Same(list, GeneralData.HubCourseData);

        s.Server.Log.Clear();
        HUB_Main.ReturnToHub();
        // No frame has run since ReturnToHub, so the switch of state is immediate.
        Assert.Equal((APPTYPE.CORE_HUB, GeneralData.HubMnemonic, true, false), (GeneralData.AppType, GeneralData.CourseMnemonic, s.Hub.Object.ActiveSelf, HUB_Main.suspendPoll));
        // A negative time is already past, which makes the poll due at once.
        Assert.True(s.Hub.nextPolltime < 0);
        s.Run.Host.Step();
        Assert.True(s.Hub.nextPolltime > 0); // polled on the first frame of the hub
        s.StepUntil(() => s.Server.Log.To("/hub/verify").Count == 1, "the poll");
        Assert.True(s.Server.Log.To("/hub/verify")[0].SignatureHeld);
        s.StepUntil(() => App.Core.AppHost.Http.ActiveConnections == 0 && s.HubShown, "the poll's answer");
        // The student's three courses plus "../outside": a refused launch does not remove the
        // entry.
        Assert.Equal(4, GeneralData.HubCourseData!.player_registrations!.Length);
    }

    [Fact]
    public async Task A_card_of_a_course_without_a_public_id_asks_the_server_for_neither_its_progress_nor_its_leaderboard()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        // The first cards, then a poll's refresh of the same cards.
        s.StepUntil(() => HUB_Main.sortedList.All(e => e.card is not null) && App.Core.AppHost.Http.ActiveConnections == 0, "the cards' fetches");
        HUB_Main.PollCourseList();
        s.Run.Host.Step();
        s.StepUntil(() => App.Core.AppHost.Http.ActiveConnections == 0, "the refresh's fetches");

        // Proves that a card without a public id exists; otherwise the absence checks below would
        // pass without testing anything.
        Assert.Contains("", HUB_Main.sortedList.Select(c => c.publicID));
        Assert.Contains(s.Server.Log.To("/progress"), r => r.Method == "GET" && r.Path == "/progress/" + SignInRun.DemoPublicId);
        // An empty id appended to the address would leave one of these two bare paths.
        Assert.DoesNotContain(s.Server.Log.To("/progress"), r => r.Path is "/progress" or "/progress/");
        Assert.DoesNotContain(s.Server.Log.To("/scores"), r => r.Query.Contains("public_id=&", StringComparison.Ordinal));
    }
}
