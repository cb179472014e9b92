using App.Core;
using App.Core.Apps;
using App.Hub;
using App.Quiz.Sequencer;
using App.Results.Progress;
using App.Tests.Hub;
using App.Tests.Net.Login;
using App.Tests.Quiz.Play;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace App.Tests.Results.Progress;

/// <summary>A course launched from the hub whose app is killed in the middle of a topic's replay keeps its completed topic.</summary>
public class ReplayKillTests
{
    private const string Replay = "Canvas/Screens/ReplayLevel";

    [Fact]
    public async Task A_kill_during_a_replay_leaves_the_completed_topic_on_the_home_screen_of_the_next_run_against_a_fresh_server()
    {
        var folder = Directory.CreateTempSubdirectory("replay-kill-");
        try
        {
            await KillDuringReplayThenStartAgain(new DeviceStores(new MemoryPreferences(), new MemorySecretStore(), folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task KillDuringReplayThenStartAgain(DeviceStores device)
    {
        DeviceStores onDisk;
        await using (var first = new HubRun(device: device))
        {
            await first.StartAsync();
            first.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
            first.Open(CourseLoaders.DemoMnemonic);
            first.StepUntil(() => first.Inner.HomeShown, "the course's home screen");
            var student = new KeyboardStudent(first.Run);
            Assert.True(student.PlayUntil(() => GeneralData.savedData.ScoreEntry_TopicsCompleted() == 1 && first.Inner.HomeShown), "The first topic never came home: " + student.Where());

            var replay = first.Run.Find("Canvas/Screens/ContinueWelcome/Card/Buttons/ReplayButton");
            first.StepUntil(() => replay.GetComponent<Engine.Ui.Controls.Button>()!.IsPressable, "Replay taking presses");
            first.Run.Click(replay.Path);
            var row = () => first.Run.Find(Replay).GetComponentInChildren<ProgressItemList>()!.list[0].GetComponent<ProgressItem>()!.buttonPlay!;
            first.StepUntil(() => first.Run.Find(Replay).ActiveInHierarchy && row().IsPressable, "the replay list");
            first.Run.Click(row().Object.Path);
            Assert.True(ComplianceGame.ReplayingTopic());
            Assert.True(student.PlayUntil(() => first.Inner.QuestionShown && GeneralData.Round == 0 && first.Run.Find("Canvas/Screens/QuizPanel").ActiveInHierarchy, 400), "The replay's first question never came: " + student.Where());

            // The kill: what the device held at this frame is all the next run finds; nothing of the quit path runs first.
            onDisk = device with { Preferences = Copy(device.Preferences) };
        }

        await using var again = new HubRun(device: onDisk);
        await again.StartAsync();
        // The device signs in by itself with what it kept.
        again.StepUntil(() => again.HubShown || again.Inner.HomeShown, "the hub of the next run");
        if (!again.Inner.HomeShown) again.Open(CourseLoaders.DemoMnemonic);
        again.StepUntil(() => again.Inner.HomeShown, "the course's home screen of the next run");
        // The fresh server holds no session, so what the home screen counts is the device's own.
        var home = again.Run.Find("Canvas/Screens/ContinueWelcome").GetComponent<Continue_Welcome>()!;
        again.StepUntil(() => home.information.progressRatio!.Text.StartsWith("1/", StringComparison.Ordinal), "the home screen counting the first topic done");
        Assert.True(GeneralData.savedData.scoresList[0].bTopicCompleted);
    }

    /// <summary>Every value of the store, as a new store.</summary>
    private static MemoryPreferences Copy(MemoryPreferences from)
    {
        var copy = new MemoryPreferences();
        foreach (var key in from.Keys())
        {
            const string none = "\u0000";
            if (from.GetString(key, none) is var text && text != none) copy.SetString(key, text);
            else if (from.GetInt(key, int.MinValue) is var number && number != int.MinValue) copy.SetInt(key, number);
            else copy.SetFloat(key, from.GetFloat(key));
        }
        return copy;
    }
}
