/*
 * Runs the whole app through a HomeRun and checks what the course home screen shows when the
 * student returns to it: after a topic is played through, at the next start, and at a start with
 * outdated stored results. Each test compares the texts on screen with the static state in
 * GeneralData, such as savedData and gameStateMode. The HomeRun must therefore be made first, as
 * it starts the app and fills that state. Score entries are changed in its state callback, which
 * runs before the course opens.
 */
using App.Core.Content;
using App.Tests.Quiz.Play;
using Engine.Ui;
using Engine.Ui.Controls;
using static App.Core.GeneralData;

namespace App.Tests.Hub;

/// <summary>Coming back to the course home screen: at the end of a topic, and at the next start.</summary>
public class HomeReturnTests
{
    private const string RoundEnd = "Canvas/Screens/RoundEnd", TopicEnd = "Canvas/Screens/TopicResults";

    [Fact]
    public void Continue_plays_the_current_topic_and_its_end_brings_the_home_screen_back_with_the_new_progress()
    {
        using var home = new HomeRun();
        var run = home.Run;
        var info = home.Home.information;
        var bar = info.progress!.Object.GetComponent<Image>()!;
        // The starting point for the later checks: nothing is played yet, and the bar is black
        // rather than in the progress colour.
        Assert.Equal(("0/6", "Progress: 0%", Color.Black), (home.Shown("Figures/Ratio"), home.Shown("Figures/Percentage"), bar.Color));

        var play = new RoundRun(run);
        play.PressWhenReady(HomeRun.ContinuePath);
        // The loop below ends as soon as the home screen is active, so it would end before a
        // single question if this wait were left out.
        Assert.True(run.Host.StepUntil(() => !home.Home.Object.ActiveSelf, 300), "The home screen never left.");
        Button Continue(string screen) => run.Find(screen == TopicEnd ? Results.TopicResults.TopicResultsFlowTests.Continue : screen + "/Card/ContinueButton").GetComponent<Button>()!;
        // Being visible is not enough: the button must also take presses, or the click would come
        // too early.
        bool Ready(string screen) => run.Find(screen).ActiveInHierarchy && Continue(screen).IsPressable;
        for (int step = 0; !home.Home.Object.ActiveSelf; step++)
        {
            Assert.True(step < 40, "The topic never came to its end.");
            // The home screen is one of the conditions because after the last click neither a
            // question nor an end screen follows.
            Assert.True(run.Host.StepUntil(() => play.Player.TimeCountdown || Ready(RoundEnd) || Ready(TopicEnd) || home.Home.Object.ActiveSelf, 600), "Neither a question nor a round's end came.");
            if (Ready(RoundEnd)) play.Click(Continue(RoundEnd));
            else if (Ready(TopicEnd)) play.Click(Continue(TopicEnd));
            else if (play.Player.TimeCountdown)
            {
                play.AnswerRight();
                play.StepSeconds(3);
            }
        }
        run.Host.Step(2);

        var topics = Game.data.quiz!.topic!;
        Assert.Equal(GameStateMode.Continue, gameStateMode);
        // One topic of six is 16.67 %, and the screen shows 16, so the figure is cut off rather
        // than rounded.
        Assert.Equal(("1/6", "Progress: 16%"), (home.Shown("Figures/Ratio"), home.Shown("Figures/Percentage")));
        Assert.Equal(info.progressColor, bar.Color);
        Assert.Contains(topics[0].heading!, home.Shown("TopText"), StringComparison.Ordinal);
        Assert.True(info.starRow!.ActiveInHierarchy);
        // Every answer right: the topic is passed with all three stars lit.
        Assert.Equal("TOPIC COMPLETE", home.Shown("TopTitle"));
        Assert.Equal((3, true), (savedData.scoresList[0].numStars, savedData.scoresList[0].bTopicPassed));
        Assert.All(info.stars, star => Assert.Equal(App.Hub.Continue_Welcome.StarOn, star.Color));
        Assert.Equal(topics[1].topicID, App.Quiz.Sequencer.ComplianceGame.GetCurrentTopicID());
        Assert.Same(run.Find(HomeRun.ContinuePath), run.Events.FirstSelected);
    }

    [Fact]
    public void The_course_start_greets_the_student_back_rather_than_repeating_the_last_topics_result()
    {
        // As the end of the first topic left the course: completed, not passed, the mode on that topic.
        using var home = new HomeRun(state: entries =>
        {
            HomeRun.Played(entries, 0, passed: false, stars: 0);
            SetGameStateModeTo_Continue(0);
        });
        Assert.Equal("TOPIC FAILED", home.Shown("TopTitle"));

        // The next start: its last step, once the content is ready, opens the course.
        home.Home.Object.SetActive(false);
        // The parent is switched on too, since an object counts as active in the hierarchy only
        // when its parents are active.
        var ready = home.Run.Find("Canvas/ContentDownload/ContentReady");
        ready.Parent!.SetActive(true);
        ready.SetActive(true);
        Assert.True(home.Run.Host.StepUntil(() => home.Home.Object.ActiveInHierarchy, 60), "The course never opened.");
        home.Run.Host.Step(2);

        Assert.Equal(GameStateMode.WelcomeBack, gameStateMode);
        Assert.Equal(("Up next", "You must replay"), (home.Shown("TopTitle"), home.Shown("BottomTitle")));
    }

    [Fact]
    public void A_start_derives_the_stored_stars_and_passes_again_from_their_counts_and_fits_the_rows_to_the_course()
    {
        using var home = new HomeRun(state: entries =>
        {
            // Stars and passes stored by an older rule: all right but one star, and a failed play with three.
            HomeRun.Played(entries, 0, passed: true, stars: 3);
            (entries[0].numStars, entries[0].bTopicPassed) = (1, false);
            // One right of five in round two is 20 %, below the 60 % pass mark, so the counts
            // contradict the three stars stored next.
            HomeRun.Played(entries, 1, passed: false, stars: 0);
            (entries[1].numStars, entries[1].bTopicPassed) = (3, true);
            // A row of a topic the course no longer has, and none for its last topic.
            entries.RemoveAt(entries.Count - 1);
            // One row goes and one comes, so the list keeps its length and only the topic IDs tell
            // that it no longer fits the course.
            entries.Insert(1, new ScoreEntry(99) { topic = "Gone" });
            SetGameStateModeTo_Continue(1);
        });
        var topics = Game.data.quiz!.topic!;
        Assert.Equal(topics.Select(t => t.topicID), savedData.scoresList.Select(e => e.topicID));
        Assert.Equal(topics[^1].heading, savedData.scoresList[^1].topic);
        Assert.Equal((3, true), (savedData.scoresList[0].numStars, savedData.scoresList[0].bTopicPassed));
        Assert.Equal((0, false), (savedData.scoresList[1].numStars, savedData.scoresList[1].bTopicPassed));
        Assert.Equal("TOPIC FAILED", home.Shown("TopTitle"));
        // The mode was set on the second topic (index 1), so the current topic is the one after
        // it, index 2.
        Assert.Equal(topics[2].topicID, App.Quiz.Sequencer.ComplianceGame.GetCurrentTopicID());
    }
}
