using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Tests.Hub;
using App.Tests.Quiz.Play;
using Engine.Input;
using static App.Core.GeneralData;

namespace App.Tests.Minigames;

/// <summary>A student plays a course whose content has a minigame: after the last quiz topic the minigame's intro and game follow, and its end leads through its summary to the course's end.</summary>
public class MinigameFlowTests
{
    public const string Intro = "Canvas/Screens/MinigameIntro_amll", GamePanel = "Canvas/Screens/Minigame_amll", CourseEnd = "Canvas/Screens/CourseEnd", Summary = "Canvas/Screens/MinigameSummary";

    /// <summary>
    /// The topic id written into the content, which the app must report as current once the intro
    /// shows.
    /// </summary>
    public const uint MinigameTopic = 900;

    /// <summary>The demo course's topics with a customer-check minigame of two customers.</summary>
    public static string CourseWithMinigame() =>
        "{\"version\": 1, \"quiz\": " + QuizQuestionsData.Serialize(Game.data.quiz!) + ", \"minigame\": {\"minigame_AML\": {\"topicID\": " + MinigameTopic
        + ", \"headingOverride\": \"Customer checks\", \"questions\": [{\"QuestionId\": \"c1\", \"Name\": \"Ann Example\"}, {\"QuestionId\": \"c2\", \"Name\": \"Bo Example\"}]}}}";

    [Fact]
    public void After_the_last_quiz_topic_the_minigame_opens_on_its_intro_and_its_end_leads_through_its_summary_to_the_course_end()
    {
        using var run = new AppRun();
        TestMinigameScene.Register(run.Host);
        using var home = new HomeRun(run: run, state: entries =>
        {
            Assert.True(Game.DataFromJson(CourseWithMinigame()));
            // Every entry but the last is marked as played and passed, which leaves the student
            // one to play before the minigame is due.
            for (int i = 0; i < entries.Count - 1; i++) HomeRun.Played(entries, i, passed: true);
        });
        var student = new KeyboardStudent(run);
        var intro = run.Find(Intro);
        var minigame = Game.data.minigame!.minigame!;
        Assert.IsType<Minigame_AML_Data>(minigame);
        Assert.Equal([0, 1], Minigame_data_base.QuestionIndexes!.Order()); // the order of its two customers is made with the content

        Assert.True(student.PlayUntil(() => intro.ActiveInHierarchy), "The minigame's intro never showed: " + student.Where());
        Assert.Equal(MinigameTopic, ComplianceGame.GetCurrentTopicID());
        Assert.Same(intro, Of(AppHost.Current)!.panelMinigameIntro);
        // The game's data has been loaded once by the time its intro shows, before the game panel
        // itself opens.
        Assert.Equal(1, run.Find(GamePanel).GetComponent<TestMinigameScene.CountingMinigame>()!.loads);

        // Thirty steps pass between a panel showing and the key press, here and at the later
        // panels.
        run.Host.Step(30);
        run.Press(Key.Return);
        // Waits for the new panel to show and the old one to be switched off, as both can be
        // active during the change. The limit is 240 steps.
        Assert.True(run.Host.StepUntil(() => run.Find(GamePanel).ActiveInHierarchy && !intro.ActiveSelf, 240), "The minigame never followed its intro: " + student.Where());

        run.Host.Step(30);
        run.Press(Key.Return);
        Assert.True(run.Host.StepUntil(() => run.Find(Summary).ActiveInHierarchy && !run.Find(GamePanel).ActiveSelf, 240), "The summary never followed the minigame: " + student.Where());

        // Return skips to the buttons, and Continue goes on to the course's end.
        run.Host.Step(30);
        run.Press(Key.Return);
        // The first Return only moves the focus to the Continue button; it takes a second one to
        // leave the summary.
        Assert.Same(run.Find(Summary + "/Card/Closing/Comment/Buttons/ContinueButton"), run.Events.CurrentSelected);
        run.Press(Key.Return);
        Assert.True(run.Host.StepUntil(() => run.Find(CourseEnd).ActiveInHierarchy && !run.Find(Summary).ActiveSelf, 240), "The course's end never followed the summary: " + student.Where());
    }

    [Fact]
    public void Content_decoded_again_chooses_the_taken_scene_again_and_content_without_the_minigame_chooses_none()
    {
        using var run = new AppRun();
        TestMinigameScene.Register(run.Host);
        // Decoded twice before the scene has loaded: it is taken once.
        using var home = new HomeRun(run: run, state: _ => Assert.True(Game.DataFromJson(CourseWithMinigame()) && Game.DataFromJson(CourseWithMinigame())));
        var text = CourseWithMinigame();
        // Ten steps let the scene load, after which its intro is the panel the app holds.
        run.Host.Step(10);
        var intro = Of(AppHost.Current)!.panelMinigameIntro;
        Assert.Same(run.Find(Intro), intro);

        // The scene is already in the app at this decode, so the same two panel objects must be
        // chosen again and no second intro may appear among the screens.
        Assert.True(Game.DataFromJson(text));
        Assert.Same(intro, Of(AppHost.Current)!.panelMinigameIntro);
        Assert.Same(run.Find(GamePanel), Of(AppHost.Current)!.panelMinigame);
        Assert.Single(run.Find("Canvas/Screens").Children, c => c.Name == "MinigameIntro_amll");
        // Three decodes give two loads, since the two made before the scene arrived count as one.
        Assert.Equal(2, run.Find(GamePanel).GetComponent<TestMinigameScene.CountingMinigame>()!.loads);

        // The quiz is kept and the minigame key left out, so both panel references must go back to
        // null.
        Assert.True(Game.DataFromJson("{\"version\": 2, \"quiz\": " + QuizQuestionsData.Serialize(Game.data.quiz!) + "}"));
        Assert.Equal((null, null), (Of(AppHost.Current)!.panelMinigameIntro, Of(AppHost.Current)!.panelMinigame));
    }
}
