/*
 * Drives the home screen's Replay button in a running course whose first topic is passed and
 * second failed. One test clicks through to the list and compares its rows with the saved entries;
 * the other uses only the keyboard, replays the first topic to its end and checks that the course
 * returns to where it was. Each step waits until the control can be pressed, as screens take some
 * frames to change.
 */
using App.Core;
using App.Core.Translation;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results.Progress;
using App.Tests.Hub;
using App.Tests.Quiz.Play;
using Engine.Input;

namespace App.Tests.Results.Progress;

/// <summary>The home screen's Replay: the topics listed with their state, the reached ones played again from their row, and back home after.</summary>
public class ReplayScreenTests
{
    private const string Replay = "Canvas/Screens/ReplayLevel";

    /// <summary>
    /// Keys for translation, not the shown texts. States has one for each of the six topics,
    /// Buttons one for each of the two reached.
    /// </summary>
    private static readonly string[] States = ["Passed", "Failed", "Not Started", "Not Started", "Not Started", "Not Started"], Buttons = ["Replay", "Start"];

    /// <summary>
    /// The saved entries are filled in while the home run is being set up, so the home screen
    /// already opens in its welcome-back state.
    /// </summary>
    private static HomeRun FirstPassedSecondFailed() => new(state: entries =>
    {
        HomeRun.Played(entries, 0, passed: true);
        HomeRun.Played(entries, 1, passed: false, stars: 1);
        GeneralData.SetGameStateModeTo_WelcomeBack();
    });

    /// <summary>
    /// Looked up again on each call, so it gives the row the list holds at that moment.
    /// </summary>
    private static ProgressItem Row(HomeRun home, int index) => home.Run.Find(Replay).GetComponentInChildren<ProgressItemList>()!.list[index].GetComponent<ProgressItem>()!;

    [Fact]
    public void The_list_shows_each_topic_s_state_and_only_the_reached_topics_can_be_played()
    {
        using var home = FirstPassedSecondFailed();
        var replay = home.Run.Find(HomeRun.HomePath + "/Card/Buttons/ReplayButton");
        Assert.True(home.Run.Host.StepUntil(() => replay.GetComponent<Engine.Ui.Controls.Button>()!.IsPressable, 240));
        home.Run.Click(replay.Path);
        // Waits for the home screen to be gone too, not just for the list to appear.
        Assert.True(home.Run.Host.StepUntil(() => home.Run.Find(Replay).ActiveInHierarchy && !home.Home.Object.ActiveSelf, 240));

        var rows = home.Run.Find(Replay).GetComponentInChildren<ProgressItemList>()!.list;
        Assert.Equal(GeneralData.savedData.scoresList.Select(e => e.topic), rows.Select(r => r.Name));
        Assert.Equal(States.Select(translate.ConvertString), rows.Select(r => r.GetComponent<ProgressItem>()!.passfailText!.Text));
        Assert.Equal(Buttons.Select(translate.ConvertString), rows.Take(2).Select(r => r.GetComponent<ProgressItem>()!.buttonText!.Text));
        // A failed topic can be played again, but it does not open the one after it.
        Assert.Equal([true, true, false, false, false, false], rows.Select(r => r.GetComponent<ProgressItem>()!.buttonPlay!.Object.ActiveSelf));
        // The score is padded to five digits, so 950 would read 00950.
        Assert.Equal(GeneralData.savedData.ScoreEntry_Score(0).ToString("00000", System.Globalization.CultureInfo.InvariantCulture), Row(home, 0).UI_Score!.Text);
        Assert.False(Row(home, 2).UI_Score!.Enabled);
        // Index 0 is skipped; the other three stars are lit for the passed topic.
        Assert.Equal([true, true, true], Row(home, 0).progressStars!.Skip(1).Select(s => s.starOnOff![0].Enabled));
    }

    [Fact]
    public void A_topic_replayed_by_keyboard_leaves_the_course_s_score_and_ends_back_home_with_the_course_where_it_was()
    {
        using var home = FirstPassedSecondFailed();
        // Taken before the replay starts, since starting it changes both the current topic and the
        // score.
        var current = ComplianceGame.GetCurrentTopicID();
        int before = ScoreSystem.GetScore();
        var replayed = GeneralData.savedData.scoresList[0];
        // Replay is the first stop of the keyboard ring; Return opens the list, whose first playable row has the focus.
        var replay = home.Run.Find(HomeRun.HomePath + "/Card/Buttons/ReplayButton");
        Assert.True(home.Run.Host.StepUntil(() => replay.GetComponent<Engine.Ui.Controls.Button>()!.IsPressable, 240));
        // Stops as soon as Replay has the focus. The limit of three presses keeps a broken ring
        // from looping for good, and the assert after it reports the miss.
        for (int presses = 0; presses < 3 && home.Run.Events.CurrentSelected != replay; presses++) home.Run.Press(Key.UpArrow);
        Assert.Same(home.Run.Find(HomeRun.HomePath + "/Card/Buttons/ReplayButton"), home.Run.Events.CurrentSelected);
        home.Run.Press(Key.Return);
        Assert.True(home.Run.Host.StepUntil(() => home.Run.Find(Replay).ActiveInHierarchy && Row(home, 0).buttonPlay!.IsPressable, 240));
        Assert.Same(Row(home, 0).buttonPlay!.Object, home.Run.Events.CurrentSelected);
        home.Run.Press(Key.Return);

        Assert.True(ComplianceGame.ReplayingTopic());
        Assert.Equal(replayed.topicID, ComplianceGame.GetCurrentTopicID());
        // During a replay the score leaves out what the replayed topic had earned, so those points
        // are not counted twice.
        Assert.Equal(before - replayed.GetTotalScore(), ScoreSystem.GetScore());
        var student = new KeyboardStudent(home.Run);
        // Both conditions are needed: the list closed and the home screen back.
        Assert.True(student.PlayUntil(() => !home.Run.Find(Replay).ActiveInHierarchy && home.Home.Object.ActiveInHierarchy), "The replay never came home: " + student.Where());
        Assert.False(ComplianceGame.ReplayingTopic());
        // The replay moved the current topic to the first one; coming home must put it back.
        Assert.Equal(current, ComplianceGame.GetCurrentTopicID());
        Assert.True(GeneralData.savedData.scoresList[0].bTopicPassed);
    }
}
