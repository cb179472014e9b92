/*
 * Runs the panels shown around a round inside a MotionFixture and checks their labels, the objects
 * they switch on or off and the state they save. A test builds its scene in the callback given to
 * Start, then triggers the panel by a method call, a click handler or activation. Where a panel
 * has to close before the next one appears, the test steps the host's time past the length of the
 * motion. Saved markers, the send queue and the current host are static, so AppState and the
 * explicit assignments set the starting point.
 */
using App.Core;
using App.Core.Content;
using App.Core.GameState;
using App.Core.Translation;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Intros;
using App.Quiz.Scoring;
using App.Tests.Core;
using App.Tests.Ui;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Tests.Quiz.Intros;

/// <summary>The panels around the rounds: the finished round's figures, the round intro and the choice of play.</summary>
public class RoundPanelsTests
{
    /// <summary>
    /// Gives the component its labels and pie as children of the parent. The labels start empty, so
    /// any text asserted later was written by the component. No next panel is set, so this suits
    /// tests of the figures only.
    /// </summary>
    private static round1stats Stats(SceneObject parent)
    {
        TextGraphic Text(string name) => PlainLabel(new SceneObject(name, parent), "", 20, Color.Black, TextAnchor.MiddleLeft);
        return parent.AddComponent<round1stats>(s =>
        {
            s.verbalRating = Text("Rating");
            s.roundScore = Text("Score");
            s.CorrectPercent = Text("Correct");
            s.WrongPercent = Text("Wrong");
            s.DontKnowPercent = Text("DontKnow");
            s.OutOfTimePercent = Text("OutOfTime");
            s.Ranking = Text("Ranking");
            s.pieCorrect = Box(new SceneObject("Pie", parent), Color.Black);
        });
    }

    /// <summary>
    /// Each share is the count over the sum of all four counts, cut to a whole number. Two right
    /// and three timed out give 2/5 = 40 and 3/5 = 60. One each of three kinds gives 33 three
    /// times, so the shares can add up to 99.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 120, 0, 60, 20, 20, 0)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(1, 1, 0, 0, 1, 33, 33, 0, 33)] // truncated
    [InlineData(2, 0, 0, 40, 3, 40, 0, 0, 60)] // the time-outs have their share
    [InlineData(4, 0, 0, 90, 0, 100, 0, 0, 0)]
    public void The_figures_are_whole_shares_of_every_answer_and_a_round_without_answers_shows_zero(
        int correct, int wrong, int dontKnow, int score, int outOfTime, int correctPercent, int wrongPercent, int dontKnowPercent, int outOfTimePercent)
    {
        using var state = new AppState();
        using var log = Log.Capture();
        using var f = new MotionFixture();
        round1stats stats = null!;
        f.Start(f =>
        {
            // The translations are in place before the figures are made, so SetStats runs with the
            // app's own wording.
            f.Canvas.AddComponent<translate>(t => t.translations = TextAsset.ShippedTranslations());
            stats = Stats(f.Canvas);
        });

        stats.SetStats(correct, wrong, dontKnow, score, outOfTime);

        Assert.Equal($"Round Score: {score}", stats.roundScore!.Text);
        Assert.Equal($"Correct: {correctPercent}%", stats.CorrectPercent!.Text);
        Assert.Equal($"Wrong: {wrongPercent}%", stats.WrongPercent!.Text);
        Assert.Equal($"Didn't know: {dontKnowPercent}%", stats.DontKnowPercent!.Text);
        Assert.Equal($"Out of time: {outOfTimePercent}%", stats.OutOfTimePercent!.Text);
        // The rating is looked up from the truncated percentage, not from the exact share.
        Assert.Equal(ScoreSystem.GetVerbalStringFromScore(correctPercent), stats.verbalRating!.Text);
        Assert.Equal("Company Ranking: 1/1", stats.Ranking!.Text);
        // The pie is filled from the truncated figure as well: one right out of three gives 0.33,
        // and 0.3333 would fail at five decimals.
        Assert.Equal(correctPercent / 100f, stats.pieCorrect!.FillAmount, 5);
        // Comparing two booleans checks both directions: the message must be logged when there are
        // no answers and must be absent otherwise.
        Assert.Equal(correct + wrong + dontKnow + outOfTime == 0, log.Entries.Any(e => e.Message == "oops - divisor was zero"));
    }

    [Fact]
    public void The_figures_panel_goes_on_once_every_motion_it_had_at_creation_is_closed()
    {
        using var state = new AppState();
        using var f = new MotionFixture();
        SceneObject next = null!;
        round1stats stats = null!;
        f.Start(f =>
        {
            var panel = f.Panel("Stats", seconds: 0.5f);
            // This motion is on the panel before the component is added, but it is inactive.
            f.Motion("Late", panel, active: false);
            next = new SceneObject("Next", f.Canvas, active: false);
            stats = panel.AddComponent<round1stats>(s => s.nextObject = next);
        });
        f.Host.Step();
        // Only the active motion was collected. The inactive one is left out, so the panel does
        // not wait for it to close.
        Assert.Single(stats.ocmList);
        stats.ocmList[0].Open(true);

        stats.PanelButtonPressed();
        // Closing takes 0.5 seconds, so at 0.25 the next panel must still be hidden. The following
        // step brings the total to 0.75, past the end of the motion.
        f.Host.StepSeconds(0.25);
        Assert.False(next.ActiveSelf);
        f.Host.StepSeconds(0.5);
        Assert.True(next.ActiveSelf);
        Assert.False(stats.Object.ActiveSelf);
    }

    /// <summary>
    /// An expected "Round two" means the title was left alone, as that is the text the label is
    /// created with. An empty replay title counts as none, and a core topic ignores the replay
    /// title even when there is one.
    /// </summary>
    [Theory]
    [InlineData(QD_Topic.TopicType.acronym, "Replay!", "Replay!")]
    [InlineData(QD_Topic.TopicType.wordfill, "Replay!", "Replay!")]
    [InlineData(QD_Topic.TopicType.wordfill, "", "Round two")]
    [InlineData(QD_Topic.TopicType.core, "Replay!", "Round two")]
    // A card topic with a branching script gives its scenario's title; without one, or with an empty title, none.
    [InlineData(QD_Topic.TopicType.cards, "Replay!", "Calls and messages", "Calls and messages")]
    [InlineData(QD_Topic.TopicType.cards, "Replay!", "Round two", "")]
    [InlineData(QD_Topic.TopicType.cards, "Replay!", "Round two", null)]
    public void A_round_intro_takes_the_replay_title_when_the_first_topic_is_a_word_game(QD_Topic.TopicType firstType, string replayTitle, string expected, string? scenarioTitle = "none")
    {
        using var state = new AppState();
        using var log = Log.Capture();
        // One string stands for three set-ups. "none" gives the topic no card data; null gives
        // card data that has a title but no branching script, so the title must not be used; any
        // other value is the title, with branching left at its default.
        var cards = scenarioTitle switch
        {
            "none" => null,
            null => new App.Core.Content.MinigameData.Minigame_Cards_Data { title = "Calls and messages", branching = null },
            _ => new App.Core.Content.MinigameData.Minigame_Cards_Data { title = scenarioTitle },
        };
        // The second topic is there to show that the first one alone decides the title.
        Game.data.quiz = new QD_Topics { replayTitle = replayTitle, topic = [new QD_Topic { topicType = (int)firstType, cards = cards }, new QD_Topic()] };
        using var f = new MotionFixture();
        SceneObject panel = null!, on = null!, off = null!;
        f.Start(f =>
        {
            // The panel is created inactive, so the intro does its work when the test activates
            // it, after the title and both lists have been assigned.
            panel = new SceneObject("Intro", f.Canvas, active: false);
            on = new SceneObject("On", f.Canvas, active: false);
            off = new SceneObject("Off", f.Canvas);
            var title = PlainLabel(new SceneObject("Title", panel), "Round two", 20, Color.Black, TextAnchor.MiddleLeft);
            panel.AddComponent<RoundIntro>(r =>
            {
                r.titleText = title;
                // The null entry checks that an empty slot in the list is passed over and does not
                // stop the activation.
                r.forceOn = [on, null];
                r.forceOff = [off];
            });
        });

        panel.SetActive(true);

        Assert.Equal(expected, panel.GetComponent<RoundIntro>()!.titleText!.Text);
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
        // The panel has no ObjectInitialState, which is logged; the assertions above show that the
        // intro does its work all the same.
        Assert.Contains(log.Entries, e => e.Message == "ObjectInitialState missing: Intro");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_choice_of_play_sets_the_mode_keeps_the_marker_with_its_time_and_queues_the_markers(bool ninja)
    {
        using var state = new AppState();
        using var f = new MotionFixture();
        AppHost.Current = f.Host; // the queued marker takes its time from the app's host, not from one an earlier test left
        SceneObject normal = null!, ninjaPanel = null!;
        difficultyLevelPanel choice = null!;
        f.Start(f =>
        {
            var panel = f.Panel("Choice", seconds: 0.25f);
            normal = new SceneObject("Normal", f.Canvas, active: false);
            ninjaPanel = new SceneObject("Ninja", f.Canvas, active: false);
            choice = panel.AddComponent<difficultyLevelPanel>(d =>
            {
                d.nextPanelNormal = normal;
                d.nextPanelNinja = ninjaPanel;
            });
        });
        // The flag starts as the opposite of the expected value, so the later check passes only if
        // the click writes it.
        GeneralData.savedData.markerData.ninjaModeChosen = !ninja;
        GeneralData.DateTimeNow = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);
        // Gives the panel's 0.25 second motion time to finish before the click.
        f.Host.StepSeconds(1);

        if (ninja) choice.OnClick_Ninja();
        else choice.OnClick_Normal();
        f.Host.StepSeconds(2);

        Assert.Equal(ninja ? GameMode.Ninja : GameMode.Normal, GeneralData.GameMode);
        Assert.Equal(ninja, GeneralData.savedData.markerData.ninjaModeChosen);
        // Only the part down to the seconds is compared, so any fraction or offset after it does
        // not matter. The second stepped before the click does not show, since the time was
        // assigned by hand.
        Assert.StartsWith("2026-03-04T05:06:07", GeneralData.savedData.markerData.ninjaModeChosen_time);
        // Items of other types in the queue are ignored, but a second marker item would fail the
        // test.
        var queued = Assert.Single(ServerDataSender.dataSendQueue.OfType<ServerDataSender_SendMarkers>());
        // Spaces are removed so the check does not depend on how the JSON is laid out. The value
        // has to be a bare true or false, not a quoted string.
        Assert.Contains($"\"ninjaModeChosen\":{(ninja ? "true" : "false")}", queued.markerData!.Replace(" ", ""));
        Assert.True((ninja ? ninjaPanel : normal).ActiveSelf);
        // The panel of the mode not chosen has to stay hidden, so opening both would fail.
        Assert.False((ninja ? normal : ninjaPanel).ActiveSelf);
    }
}
