/*
 * Follows the course sequencer as it picks the next topic, the panel to open and the way on after
 * a round. The sequencer's static topicID names what is being played, a quiz topic or the
 * minigame, while the question cursor keeps its own topic index; several tests check that the two
 * are brought into line. Completion is read from the score entries, which the fixture creates per
 * quiz topic and marks through Complete. Scene-based tests add a TestScene after the fixture and
 * register its root as the current app before asking for panels. The last test drives the
 * round-end handler through its combinations of round, misses, replay and last topic.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.GameState;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Results.CourseEnd;
using App.Tests.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace App.Tests.Quiz;

public class SequencerTests
{
    [Fact]
    public void After_a_topic_the_course_goes_on_with_the_first_uncompleted_topic_then_the_minigame_then_nothing()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseThreeTopics();
        QuizQuestionsData.SetupTopic();
        Assert.Equal(1u, ComplianceGame.topicID);

        // Advancing looks for the first uncompleted topic from the start of the course, not for
        // the one after the current.
        ComplianceGame.AdvanceTopic(); // A left uncompleted: offered again
        Assert.Equal(1u, ComplianceGame.topicID);
        QuizFixture.Complete(1);
        ComplianceGame.AdvanceTopic();
        // Advancing moves the sequencer's id and the cursor's index together: id 2 is index 1.
        Assert.Equal((2u, 1), (ComplianceGame.topicID, QuizQuestionsData.TopicIndex));

        QuizFixture.Complete(2);
        QuizFixture.Complete(3);
        // The minigame is added only once all three topics are completed, because it is offered
        // after them; entering it also sets the round to 0.
        QuizFixture.UseMinigame(50, questions: 2);
        ComplianceGame.AdvanceTopic();
        Assert.Equal(50u, ComplianceGame.topicID);
        Assert.Equal(0, GeneralData.Round);

        // A minigame with no questions counts as absent, so nothing remains and the id becomes
        // NoTopic.
        QuizFixture.UseMinigame(50, questions: 0);
        ComplianceGame.AdvanceTopic();
        Assert.Equal(ComplianceGame.NoTopic, ComplianceGame.topicID);
    }

    [Fact]
    public void The_one_topic_switch_goes_straight_to_the_minigame()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseThreeTopics();
        // Topics 2 and 3 are uncompleted here, yet the switch makes advancing skip them.
        GeneralData.debugInfo.oneTopicOnly = true;
        ComplianceGame.topicID = 1;
        ComplianceGame.AdvanceTopic();
        Assert.Equal(1u, ComplianceGame.topicID); // no minigame: unchanged
        QuizFixture.UseMinigame(50, questions: 1);
        ComplianceGame.AdvanceTopic();
        Assert.Equal(50u, ComplianceGame.topicID);
    }

    // Panels: "quiz0".."quiz2" and "cards0".."cards2"; the last entry serves topics without questions.
    [Theory]
    [InlineData(APPTYPE.CORE, QD_Topic.TopicType.core, true, 1, "quiz1")]
    [InlineData(APPTYPE.CORE, QD_Topic.TopicType.core, false, 1, "quiz1")]
    [InlineData(APPTYPE.CORE, QD_Topic.TopicType.cards, true, 0, "cards0")]
    [InlineData(APPTYPE.CORE, QD_Topic.TopicType.cards, false, 0, "cards2")]
    [InlineData(APPTYPE.CARDS, QD_Topic.TopicType.core, false, 0, "quiz2")]
    [InlineData(APPTYPE.CARDS, QD_Topic.TopicType.wordfill, true, 1, "quiz1")]
    [InlineData(APPTYPE.CUSTOM, QD_Topic.TopicType.core, false, 1, "quiz2")]
    [InlineData(APPTYPE.CUSTOM, QD_Topic.TopicType.acronym, true, 1, "intro1")]
    public void The_panel_of_the_current_topic_follows_its_type_and_the_app_type(APPTYPE appType, QD_Topic.TopicType type, bool hasQuestions, int round, string panel)
    {
        using var quiz = new QuizFixture();
        using var scene = new TestScene(appType, "course", [appType.ToString()]);
        var root = scene.Root(appType.ToString());
        // Panels are only named and never shown; the test identifies the chosen one by its name.
        SceneObject Panel(string name) => new(name, root.Object, active: false);
        // Round intros belong to the course entry, and the CUSTOM acronym case takes its panel
        // from here instead of from the two arrays.
        root.courses = [new AppType.Course { courseMnemomic = "course", roundIntros = [Panel("intro0"), Panel("intro1")] }];
        SceneObject?[] quizPanels = [Panel("quiz0"), Panel("quiz1"), Panel("quiz2")];
        SceneObject?[] cardPanels = [Panel("cards0"), Panel("cards1"), Panel("cards2")];
        // Zero groups in both rounds make a topic without questions. A core topic in a CORE app
        // still gets its round's panel then, while the other empty cases get the last one.
        var topic = QuizFixture.Topic(2, hasQuestions ? 2 : 0, hasQuestions ? 2 : 0);
        topic.topicType = (int)type;
        // The tested topic comes second, so that the cursor, which starts at 0, has to move.
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 1, 1), topic);
        GeneralData.app = root;
        ComplianceGame.topicID = 2;

        Assert.Equal(panel, ComplianceGame.GetPanelFromCurrectTopicID(round, quizPanels, cardPanels)?.Name);
        // Asking for the panel has a side effect: it points the cursor at the topic named by
        // topicID.
        Assert.Equal(1, QuizQuestionsData.TopicIndex);
    }

    [Fact]
    public void Anything_but_a_quiz_topic_leads_to_the_minigame_intro()
    {
        using var quiz = new QuizFixture();
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE"]);
        var intro = new SceneObject("MinigameIntro", scene.App);
        scene.State.panelMinigameIntro = intro;
        QuizFixture.UseThreeTopics();
        QuizFixture.UseMinigame(50, questions: 3);

        using var log = Log.Capture();
        ComplianceGame.topicID = 50;
        // The panel arrays hold only null, so the intro can come from nowhere but the scene state.
        Assert.Same(intro, ComplianceGame.GetPanelFromCurrectTopicID(0, [null], [null]));
        ComplianceGame.topicID = ComplianceGame.NoTopic;
        Assert.Same(intro, ComplianceGame.GetPanelFromCurrectTopicID(0, [null], [null]));
        // One message for two look-ups: id 50 is recognised as the minigame and stays silent,
        // while NoTopic, the largest uint, matches nothing and is logged.
        Assert.Equal(["unable to find topicID 4294967295 in the game data so triggering minigame"], log.Messages);
    }

    [Fact]
    public void Topic_counts_passes_and_the_last_topic_include_the_minigame_as_the_course_plays_it()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 1, 1), QuizFixture.Topic(2, 1, 1), QuizFixture.Topic(3, 1, 1), QuizFixture.Topic(4, 1, 1));
        QuizFixture.UseMinigame(50, questions: 2);
        // The fixture makes score entries for quiz topics only, so the minigame's entry is added
        // by hand, already passed.
        GeneralData.savedData.scoresList.Add(new GeneralData.ScoreEntry(50) { bTopicPassed = true });
        Assert.Equal(5, ComplianceGame.GetNumberOfTopics());
        Assert.True(ComplianceGame.MinigamePassed());
        Assert.True(ComplianceGame.IsTopicValid(50) && ComplianceGame.IsMinigameTopic(50));

        ComplianceGame.topicID = 4;
        // Topic 4 is the last quiz topic and counts as last although the minigame exists; the
        // minigame's own id does not.
        Assert.True(ComplianceGame.IsLastTopic());
        ComplianceGame.topicID = 50;
        Assert.False(ComplianceGame.IsLastTopic());

        // Only the minigame's entry is passed at this point; all five must be before the answer
        // turns true.
        Assert.False(ComplianceGame.HasPlayerPassedAllTopics());
        foreach (var entry in GeneralData.savedData.scoresList) entry.bTopicPassed = true;
        Assert.True(ComplianceGame.HasPlayerPassedAllTopics());
        // In Ninja mode the minigame counts only with its switch on, so the total falls from 5 to
        // 4.
        GeneralData.GameMode = GameMode.Ninja;
        GeneralData.addNinjaMinigame = false;
        Assert.Equal(4, ComplianceGame.GetNumberOfTopics());
        GeneralData.addNinjaMinigame = true;
    }

    [Fact]
    public void A_replay_remembers_the_topic_and_its_end_moves_the_cursor_to_the_current_topic()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseThreeTopics();
        ComplianceGame.topicID = 3;
        // Remembering must come before the jump to topic 1, since it stores whatever topicID holds
        // at that moment.
        ComplianceGame.RememberCurrentTopicID();
        ComplianceGame.SetTopicByID(1);
        Assert.True(ComplianceGame.ReplayingTopic());
        Assert.Equal(3u, ComplianceGame.GetRemeberedTopicID());

        // The id is changed to 2 so that three outcomes can be told apart: the replayed topic has
        // index 0, the current one 1 and the remembered one 2. Restoring ends the replay and picks
        // 1.
        ComplianceGame.topicID = 2;
        ComplianceGame.RestoreTopic();
        Assert.False(ComplianceGame.ReplayingTopic());
        Assert.Equal(1, QuizQuestionsData.TopicIndex);
    }

    [Fact]
    public void A_second_sequencer_destroys_itself_and_the_first_keeps_the_cursor_alive()
    {
        using var quiz = new QuizFixture();
        SceneObject? second = null;
        quiz.Host.Start("Sequencer", scene =>
        {
            // The first component claims the shared role; the second finds it taken and removes
            // its whole scene object without clearing the cursor.
            new SceneObject("Game", scene).AddComponent<ComplianceGame>();
            second = new SceneObject("Again", scene);
            second.AddComponent<ComplianceGame>();
        });
        Assert.NotNull(ComplianceGame.qqd);
        Assert.Equal("Game", ComplianceGame.Of(AppHost.Current)!.Name);
        Assert.True(second!.IsDestroyed);
    }

    // round2: the handler follows round two; misses: the round-three list is not empty; last: GameOverCheck on the last topic without minigame.
    [Theory]
    [InlineData(true, true, false, false, "round3", false, false)]
    [InlineData(true, false, true, false, "next", true, false)]
    [InlineData(true, false, false, true, "end", true, false)]
    [InlineData(true, false, false, false, "next", true, true)]
    [InlineData(false, true, true, false, "next", false, false)]
    [InlineData(false, false, false, true, "end", false, false)]
    [InlineData(false, true, false, false, "next", false, true)]
    public void The_round_end_handler_decides_where_the_course_goes(bool round2, bool misses, bool replay, bool last, string opened, bool scoresUpdated, bool advanced)
    {
        using var quiz = new QuizFixture();
        using var scene = new TestScene(APPTYPE.CORE, "course", ["CORE"]);
        var root = scene.Root("CORE");
        root.panelFailed = new SceneObject("End", root.Object, active: false).AddComponent<Panel_Failed>();
        GeneralData.app = root;
        QuizFixture.UseThreeTopics();
        // Cursor and sequencer are set to the same topic, as the handler relies on both. Index 2
        // is id 3, the last topic of the course.
        QuizQuestionsData.SetTopicIndex(last ? 2 : 0);
        ComplianceGame.topicID = last ? 3u : 1u;
        // Completing the topic first lets an advance from 1 land on 2.
        QuizFixture.Complete(ComplianceGame.topicID);
        // The best entries' first-round scores are zeroed so that the 100 checked below can only
        // have come from the latest entry.
        GeneralData.savedData.scoresList.ForEach(e => e.roundScores[0] = 0);
        var latest = GeneralData.GetLastScoreEntryFromTopicID(ComplianceGame.topicID);
        // The third slot starts at 3, so its change to -1 reveals that round three was marked as
        // not played.
        latest.correctAnswers = [5, 4, 3];
        latest.roundScores = [100, 50, 30];
        if (misses) QuizQuestionsData.AddRound3Question(QuizFixture.Question(1));
        // A remembered topic is what marks the run as a replay.
        if (replay) ComplianceGame.rememberedTopic = 2;
        GeneralData.gameStateMode = GeneralData.GameStateMode.FirstTime;
        var handler = new SceneObject("Handler", scene.App).AddComponent<TopicOrMinigameHandler>(h =>
        {
            // The three flags are set on every run; only the round varies, since misses open round
            // three after round two and are ignored after any other.
            h.thisIsRound2 = round2;
            h.AdvanceTopic = true;
            h.GameOverCheck = true;
            h.nextObjectRound3 = new SceneObject("round3", scene.App, active: false);
            h.nextObjectNewTopic = new SceneObject("next", scene.App, active: false);
        });

        handler.PanelButtonPressed();

        var panels = new[] { handler.nextObjectRound3!, handler.nextObjectNewTopic!, root.panelFailed.Object };
        // Comparing the full list of active panels proves that exactly one was opened. The failed
        // panel's name is mapped to the lower-case form used in the cases.
        Assert.Equal([opened], panels.Where(p => p.ActiveSelf).Select(p => p.Name == "End" ? "end" : p.Name));
        // Scores are updated only when round two ends without misses, because then no third round
        // follows.
        Assert.Equal(scoresUpdated, latest.correctAnswers[2] == -1);
        Assert.Equal(scoresUpdated, GeneralData.savedData.scoresList.First(e => e.topicID == latest.topicID).roundScores[0] == 100);
        // A replay also opens the next panel but leaves the mode at FirstTime, so the panel alone
        // does not decide it.
        var continued = !replay && opened == "next";
        Assert.Equal(continued ? GeneralData.GameStateMode.Continue : GeneralData.GameStateMode.FirstTime, GeneralData.gameStateMode);
        // The run starts on topic 1 or 3, so id 2 can only result from an advance.
        Assert.Equal(advanced, ComplianceGame.topicID == 2);
    }
}
