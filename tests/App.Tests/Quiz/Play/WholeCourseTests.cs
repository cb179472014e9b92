using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Results.CourseEnd;
using App.Tests.Downloads;
using Engine.Ui.Text;

namespace App.Tests.Quiz.Play;

/// <summary>A student signed in to the stand-in plays the demo course from its home screen to its end with the keyboard alone.</summary>
public class WholeCourseTests
{
    private const string Home = "Canvas/Screens/ContinueWelcome", CourseEnd = "Canvas/Screens/CourseEnd", Passed = "Canvas/Screens/CourseEndPassed", Branding = "Canvas/Screens/BrandingGameOver";

    [Fact]
    public async Task Every_topic_of_the_demo_course_is_passed_by_keyboard_and_its_end_sends_every_answer_score_and_the_course_result_then_leads_home_through_the_branding()
    {
        await using var run = await ContentRun.StartAsync();
        var app = run.App;
        run.StepUntil(() => app.Find(Home).ActiveInHierarchy, 60);
        var student = new KeyboardStudent(app);
        Assert.True(student.PlayUntil(() => app.Find(CourseEnd).ActiveInHierarchy), "The course never came to its end: " + student.Where());

        // Every topic, whatever its kind, is passed with all three stars.
        var topics = Game.data.quiz!.topic!;
        var best = GeneralData.savedData.scoresList;
        Assert.Equal(topics.Select(t => t.topicID), best.Select(e => e.topicID));
        Assert.Equal([QD_Topic.TopicType.core, QD_Topic.TopicType.cards, QD_Topic.TopicType.wordfill], topics.Select(t => (QD_Topic.TopicType)t.topicType).Distinct());
        Assert.All(best, e => Assert.Equal((e.topic, true, 3), (e.topic, e.bTopicPassed, e.numStars)));

        // The end says so and sends the course result; its overlay holds the screen until every upload has gone.
        var end = app.Find(CourseEnd).GetComponent<Panel_Failed>()!;
        Assert.Equal("COURSE COMPLETE", end.gameOver!.Text);
        // The header's score says what the card says, the last topic's stars included.
        var courseScore = GeneralData.savedData.ScoreEntry_ScoreTotal(0);
        Assert.Equal("Your course score: " + courseScore, end.scoreText!.Text);
        Assert.Equal(courseScore, App.Quiz.Scoring.ScoreSystem.GetScore());
        Assert.True(end.ServerSendDataPanel!.ActiveSelf);
        run.StepUntil(() => !end.ServerSendDataPanel.ActiveSelf, 60);
        Assert.Empty(ServerDataSender.dataSendQueue);

        var log = run.Server.Log;
        int answers = best.Sum(e => Enumerable.Range(0, 3).Where(r => e.correctAnswers[r] != -1)
            .Sum(r => e.correctAnswers[r] + e.wrongAnswers[r] + e.timeOutAnswers[r] + e.dontKnowAnswers[r]));
        Assert.Equal(answers, log.To("/stats").Count(r => r.Status == 200));
        var scores = log.To("/topic_scores").Where(r => r.Method == "PUT" && r.Status == 200).ToList();
        Assert.Equal(topics.Select(t => t.topicID.ToString(System.Globalization.CultureInfo.InvariantCulture)), scores.Select(s => s.Field("topic_id")));
        Assert.All(scores.Zip(best), p => Assert.Equal((p.Second.GetTotalScore().ToString(System.Globalization.CultureInfo.InvariantCulture), "3", "True"),
            (p.First.Field("score"), p.First.Field("star_count"), p.First.Field("passed"))));
        var result = Assert.Single(log.To("/player_registration_results"), r => r.Method == "POST");
        Assert.Equal(("True", "True", GeneralData.savedData.ScoreEntry_ScoreTotal(0).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (result.Field("passed"), result.Field("passed_normal"), result.Field("score")));

        // Continue: the customer's end-of-course page with its exit message, the passed panel with every topic passed, then home, where the course shows as complete.
        Assert.Same(app.Find(CourseEnd + "/Card/ContinueButton"), app.Events.FirstSelected);
        var branding = app.Find(Branding);
        Assert.True(student.PlayUntil(() => branding.ActiveInHierarchy, 20), "The branding never showed: " + student.Where());
        Assert.Equal(Game.data.GetBranding()!.customer!.message!.app_exit, branding.Find("Background/CompanyText")!.GetComponentInChildren<TextGraphic>()!.Text);
        Assert.True(student.PlayUntil(() => app.Find(Passed).ActiveInHierarchy, 20), "The passed panel never came: " + student.Where());
        Assert.All(app.Find(Passed).GetComponentInChildren<App.Results.Progress.ProgressItemList>()!.list,
            row => Assert.Equal("Passed", row.GetComponent<App.Results.Progress.ProgressItem>()!.passfailText!.Text));
        Assert.True(student.PlayUntil(() => app.Find(Home).ActiveInHierarchy, 20), "The way home never came: " + student.Where());
        Assert.Equal(GeneralData.GameStateMode.Passed, GeneralData.gameStateMode);
    }
}
