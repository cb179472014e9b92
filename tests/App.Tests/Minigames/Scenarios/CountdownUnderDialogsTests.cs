/*
 * Checks that four minigames hold their countdown and play time while a dialog covers the
 * question. OnQuestion starts the chosen minigame with a small record and plays until a countdown
 * runs. The test then collects the running timers, opens a dialog, lets five seconds pass and
 * compares the readings, and closes the dialog to see them move again. The timers must be
 * collected before the dialog opens, because the comparison follows those same objects throughout.
 */
using App.Minigames.CustomerCheck;
using App.Minigames.EmailSecurity;
using App.Minigames.SocialFeed;
using App.Minigames.Statements;
using App.Quiz.Timers;
using Engine.Input;

namespace App.Tests.Minigames.Scenarios;

/// <summary>A minigame's countdown and its play time wait while the home dialog or the quit guard covers the question, and go on when it closes.</summary>
public class CountdownUnderDialogsTests
{
    private const string HomeDialog = "Canvas/Dialogs/HomeDialog", QuitDialog = "Canvas/Dialogs/QuitDialog";

    /// <summary>
    /// The test never answers a question from these records; it needs them only to bring up a
    /// countdown.
    /// </summary>
    private static string Customers() => "\"questions\": [" + string.Join(", ", Enumerable.Range(0, 3).Select(i =>
        "{\"QuestionId\": \"c" + i + "\", \"Name\": \"Customer " + i + "\", \"Occupation\": \"Baker\", \"AsksFor\": \"An account\", \"Character\": \"customer_a\", \"CorrectResult\": \"Refer\", "
        + "\"Explanation\": \"Why\", \"Tabs\": [{\"Title\": \"Passport\", \"Icon\": \"document\", \"Text\": \"Checked\", \"Select\": true}]}")) + "]";

    private static string Statements() => "\"questions\": [{\"uniqueID\": 1, \"mainText\": \"Statement\", \"additionalText\": \"Sam\", \"CorrectResult\": 1, \"Explanation\": \"Why\", \"SocialMediaType\": 0}]";

    private static string Posts() => "\"textureSource\": \"feed\", \"questions\": [{\"uniqueID\": 1, \"Name\": \"Poster\", \"Avatar\": \"face_teal\", \"messageText\": \"Post\", \"messageImage\": \"\", \"CorrectResult\": 1, \"Explanation\": \"Why\", \"SocialMediaType\": 0}]";

    private static string Emails() => "\"questions\": [{\"header\": {\"from\": \"Maria Lopez\", \"subject\": \"Minutes\", \"details\": \"From: maria@yourfirm.example\"}, "
        + "\"body\": {\"text\": \"The minutes are attached.\"}, \"answer\": \"Reply\", \"right\": \"Right\", \"wrong\": \"Not so\", \"explanation\": \"Because.\"}]";

    /// <summary>The minigame of that kind started and on its first timed question.</summary>
    private static ScenarioRun OnQuestion(string kind)
    {
        var m = kind switch
        {
            "customer check" => new ScenarioRun(CustomerCheckScene.Mnemonic, "minigame_AML", Customers()),
            "statements" => new ScenarioRun(StatementScene.Mnemonic, "minigame_TCF", Statements()),
            "social feed" => new ScenarioRun(SocialFeedScene.Mnemonic, "minigame_EQUALITY", Posts()),
            _ => new ScenarioRun(EmailSecurityScene.Mnemonic, "minigame_CYBER_SECURITY", Emails()),
        };
        // The customer check has no case because it needs no key press: the wait below is enough
        // to reach its countdown.
        switch (kind)
        {
            case "statements": m.Return(); m.Return(); break;
            case "social feed": m.Return(); break;
            // The practice e-mail comes before the course's own, so it has to be dealt with first.
            // Reporting it is the right answer, which leads on to Email 1 with no explanation to
            // close.
            case "e-mail":
                m.Return();
                m.Return();
                m.Run.Click(m.GamePath + "/Column/Inbox/Practice Email/Toolbar/Report Spam");
                Assert.True(m.Run.Host.StepUntil(() => m.Run.Find(m.GamePath + "/Column/Inbox/Email 1").ActiveInHierarchy, 600), "The first e-mail never came.");
                break;
        }
        Assert.True(m.Run.Host.StepUntil(() => Running(m).Count > 0, 60 * 40), "No countdown started.");
        // Moves the clocks off their starting values, so that a pause is seen in the middle of a
        // countdown.
        m.Run.Host.StepSeconds(1);
        return m;
    }

    /// <summary>
    /// Leaves out timers that are stopped or have run down to zero, so a call made under a dialog
    /// could return fewer timers than one made before it.
    /// </summary>
    private static List<CountdownNumberTimer> Running(ScenarioRun m) =>
        [.. m.Game.GetComponentsInChildren<CountdownNumberTimer>().Where(t => !t.IsStopped() && t.GetCountDownTime() > 0)];

    /// <summary>The play's time so far, as its summary will show it.</summary>
    private static float PlayTime(ScenarioRun m) =>
        m.Game.GetComponent<Minigame_AML>()?.roundTime
        ?? (m.Game.GetComponent<Minigame_TCF>()?.tally ?? m.Game.GetComponent<Minigame_Equality>()?.tally ?? m.Game.GetComponent<Minigame_CyberSecurity>()!.tally).roundTime;

    [Theory]
    [InlineData("customer check", "home")]
    [InlineData("statements", "home")]
    [InlineData("social feed", "home")]
    [InlineData("e-mail", "home")]
    [InlineData("e-mail", "quit guard")]
    public void The_countdown_waits_while_a_dialog_covers_the_question_and_goes_on_when_it_closes(string kind, string cover)
    {
        using var m = OnQuestion(kind);
        // Kept as a list for the whole test: the same timers are read before, during and after the
        // dialog, even if one would no longer count as running.
        var timers = Running(m);
        if (cover == "home") m.Run.Press(Key.Escape);
        else
        {
            // Closing the window brings up the quit guard instead of ending the run; the steps
            // give it time to show.
            m.Run.Host.HeadlessWindow.ClickClose();
            m.Run.Host.Step(3);
        }
        string dialog = cover == "home" ? HomeDialog : QuitDialog;
        Assert.True(m.Run.Find(dialog).ActiveSelf);
        // Read only once the dialog is up, so time spent opening it doesn't count. The values must
        // then match exactly after five seconds.
        var left = timers.Select(t => t.GetCountDownTime()).ToList();
        float played = PlayTime(m);
        m.Run.Host.StepSeconds(5);
        Assert.Equal(left, timers.Select(t => t.GetCountDownTime()));
        Assert.Equal(played, PlayTime(m));

        // Escape closes either dialog, the home dialog that it also opens and the quit guard.
        m.Run.Press(Key.Escape);
        Assert.False(m.Run.Find(dialog).ActiveSelf);
        m.Run.Host.StepSeconds(0.5);
        // Each timer is paired with its own paused reading and must have dropped below it; one
        // that stays frozen fails the test.
        Assert.All(timers.Zip(left), p => Assert.True(p.First.GetCountDownTime() < p.Second, "The countdown did not go on."));
        // The customer check's demonstration is not play time, so its clock only waits here.
        if (played > 0) Assert.True(PlayTime(m) > played, "The play time did not go on.");
    }
}
