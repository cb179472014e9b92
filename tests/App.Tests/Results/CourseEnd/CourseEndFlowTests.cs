using System.Globalization;
using App.Core;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Results;
using App.Results.CourseEnd;
using App.Tests.Downloads;
using App.Tests.Hub;
using App.Tests.Quiz.Play;
using App.Ui.Flow;

namespace App.Tests.Results.CourseEnd;

/// <summary>A course of the stand-in ending with a topic not passed: the end sends everything, and its Continue starts the course again.</summary>
public class CourseEndFlowTests
{
    private const string Home = "Canvas/Screens/ContinueWelcome", CourseEnd = "Canvas/Screens/CourseEnd";

    [Fact]
    public async Task A_course_failed_in_normal_mode_places_its_total_sends_every_upload_then_restarts_at_its_first_topic_with_score_0()
    {
        await using var run = await ContentRun.StartAsync();
        var app = run.App;
        run.StepUntil(() => app.Find(Home).ActiveInHierarchy, 60);
        var entries = GeneralData.savedData.scoresList;
        for (int i = 0; i < entries.Count; i++) HomeRun.Played(entries, i, passed: i != 1, stars: i != 1 ? 3 : 1);
        ScoreSystem.ForceScoreAfterLoad(GeneralData.savedData.ScoreEntry_ScoreTotal(0));
        int total = GeneralData.savedData.ScoreEntry_ScoreTotal(0);

        ScreenFlow.Of(app.Host).Go(app.Find(Home), app.Find(CourseEnd), LeaveStyle.Switch);
        var end = app.Find(CourseEnd).GetComponent<Panel_Failed>()!;
        Assert.Equal("COURSE NOT PASSED", end.gameOver!.Text);
        Assert.True(end.gameOver.Object.ActiveSelf);
        Assert.False(end.gameOverNinja!.Object.ActiveSelf);
        // A course on its own has no hub to go back to.
        Assert.False(end.hubButton!.ActiveSelf);
        // The course's total is the student's row of the course table.
        Assert.True(Leaderboards.GetLeaderboardFromTopicID(0)!.FindMyScore(GeneralData.hashKeyString?.hashKey, out var mine));
        Assert.Equal(total, mine!.score);
        // The list shows the topics as they ended, before the restart.
        var rows = end.list!.GetComponent<App.Results.Progress.ProgressItemList>()!.list;
        Assert.Equal(entries.Count, rows.Count);
        Assert.Equal("Failed", rows[1].GetComponent<App.Results.Progress.ProgressItem>()!.passfailText!.Text);

        // The overlay holds the screen until the stand-in took everything; the shown score stays meanwhile.
        Assert.True(end.ServerSendDataPanel!.ActiveSelf);
        run.StepUntil(() => !end.ServerSendDataPanel.ActiveSelf, 60);
        Assert.Empty(ServerDataSender.dataSendQueue);
        Assert.Equal(total, ScoreSystem.GetScore());
        var result = Assert.Single(run.Server.Log.To("/player_registration_results"), r => r.Method == "POST");
        Assert.Equal(("False", "True", "False"), (result.Field("passed"), result.Field("completed_normal"), result.Field("passed_normal")));
        Assert.Equal(0, QuizQuestionsData.GetTopicIndex());

        Assert.True(new KeyboardStudent(app).PlayUntil(() => app.Find(Home).ActiveInHierarchy, 20));
        Assert.Equal(0, ScoreSystem.GetScore());
        Assert.Equal(0, QuizQuestionsData.GetTopicIndex());
        Assert.All(GeneralData.savedData.scoresList, e => Assert.False(e.bTopicCompleted));
        var markers = GeneralData.savedData.markerData;
        Assert.True(markers.ninjaModeFailed);
        Assert.Equal(GeneralData.DateTimeNow.Date, DateTime.Parse(markers.ninjaModeFailed_time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).Date);
        run.StepUntil(() => run.Server.Log.To("/game_markers").Any(r => r.Status == 200), 20);
    }
}
