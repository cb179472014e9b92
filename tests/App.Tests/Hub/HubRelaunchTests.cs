using App.Core;
using App.Core.Apps;
using App.Downloads.Content;
using App.Hub;
using App.Tests.Net.Login;
using Engine.Diagnostics;

namespace App.Tests.Hub;

/// <summary>The hub's starts and launches: a course launched from it opens every time, and the hub itself never begins a course.</summary>
public class HubRelaunchTests
{
    [Fact]
    public async Task A_course_launched_left_and_launched_again_opens_each_time()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        for (var launch = 1; launch <= 3; launch++)
        {
            s.Open(CourseLoaders.DemoMnemonic);
            // Its stored content is current from the second launch on, so only the branding pictures pass through the download queue.
            s.StepUntil(() => s.Inner.HomeShown, "the course's home screen, launch " + launch);
            HUB_Main.ReturnToHub();
            s.StepUntil(() => s.HubShown && App.Core.AppHost.Http.ActiveConnections == 0, "the hub after launch " + launch);
        }
    }

    [Fact]
    public async Task Two_courses_launched_in_turn_each_open_on_their_own_content_and_each_card_gets_its_own_progress()
    {
        await using var s = new HubRun();
        using var log = Log.Capture();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        foreach (var (mnemonic, firstTopic) in new[] { (CourseLoaders.DemoMnemonic, "Anti-money-laundering"), ("conduct_cards", "Speaking up"), (CourseLoaders.DemoMnemonic, "Anti-money-laundering") })
        {
            s.Open(mnemonic);
            s.StepUntil(() => s.Inner.HomeShown, "the home screen of " + mnemonic);
            Assert.Equal((mnemonic, firstTopic), (GeneralData.CourseMnemonic, App.Quiz.Cursor.QuizQuestionsData.GetTopicNameByIndex(0)));
            HUB_Main.ReturnToHub();
            s.StepUntil(() => s.HubShown && App.Core.AppHost.Http.ActiveConnections == 0, "the hub after " + mnemonic);
        }
        // The hub's next poll fetches the cards' records again.
        int Fetches() => s.Server.Log.To("/progress").Count(r => r.Method == "GET");
        var before = Fetches();
        s.StepUntil(() => Fetches() >= before + 2 && App.Core.AppHost.Http.ActiveConnections == 0, "the cards' fetches", clockSeconds: 90);
        s.Run.Host.StepSeconds(1); // the answers reach the cards on the frames after
        // Both courses posted their records, and each card's fetch was answered with its own course's.
        Assert.Equal(["/progress/" + SignInRun.DemoPublicId, "/progress/" + SignInRun.DemoPublicId + "-conduct_cards"],
            s.Server.Log.To("/progress").Where(r => r.Method == "POST").Select(r => r.Path).Distinct().Order());
        Assert.DoesNotContain(log.Messages, m => m.Contains("OnGetProgressFinished", StringComparison.Ordinal));
        Assert.Equal([CourseLoaders.DemoMnemonic, "conduct_cards"], HUB_Main.sortedList.Take(2).Select(c => c.card!.feedback.data?.mnemonic));
    }

    [Fact]
    public async Task A_hub_started_signed_in_lands_on_its_cards_with_no_course_start_behind_them()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        s.Server.Log.Clear();
        // What a start already signed in finds: the state object's first frame begins a signed-in student's course.
        GeneralData.Of(AppHost.Current)!.GetComponent<OnlineContentStart>()!.Begin();
        s.Run.Host.StepSeconds(5);
        Assert.Empty(s.Server.Log.To("/session"));
        Assert.False(s.Run.Find("Canvas/ServerPanel/ServerErrorDialog").ActiveSelf);
        Assert.True(s.HubShown);
    }

    [Fact]
    public async Task A_hub_started_again_signed_in_shows_its_rooms_unlocked_places_from_its_first_frame()
    {
        var folder = Directory.CreateTempSubdirectory("hub-restart-");
        try
        {
            var device = new DeviceStores(new Engine.Platform.Storage.MemoryPreferences(), new Engine.Platform.Secrets.MemorySecretStore(), folder.FullName);
            await using (var first = new HubRun(device: device))
            {
                await first.StartAsync();
                first.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
                first.StepUntil(() => App.Core.AppHost.Http.ActiveConnections == 0, "the first run's requests");
            }
            await using var again = new HubRun(device: device);
            await again.StartAsync();
            // The demo student's score unlocks the room's first two places; a frame of the hub shows them locked no more.
            var lockedFrames = new List<int>();
            int frame = 0;
            again.StepUntil(() =>
            {
                frame++;
                if (HUB_Main.Of(App.Core.AppHost.Current) is { Object.ActiveInHierarchy: true } && App.Hub.Room.SelectableObjects.Of(App.Core.AppHost.Current) is { } room
                    && room.courses.Take(2).Any(c => c.selectableObject is not { locked: false, Object.ActiveInHierarchy: true })) lockedFrames.Add(frame);
                return again.HubShown && App.Core.AppHost.Http.ActiveConnections == 0 && frame > 120;
            }, "the hub of the next run");
            Assert.Empty(lockedFrames);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
