using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Input;

namespace App.Tests.Nudges.Surveys;

/// <summary>The survey's top row: the logo the survey names, and Done, which leaves without sending.</summary>
public class SurveyTopTests
{
    [Fact]
    public async Task The_logo_the_survey_names_shows_once_fetched_and_the_older_form_without_one_keeps_it_hidden()
    {
        // Each run has its own block, so the first is disposed before the second opens.
        await using (var s = new SurveyRun())
        {
            await s.OpenAsync();
            var logo = Assert.Single(s.Survey.logos);
            Assert.True(logo.Object.ActiveInHierarchy);
            Assert.EndsWith("/media/demo/logo-large", logo.Sprite!.Name);
            Assert.Single(s.Server.Log.To("/media/demo/logo-large.png"));
        }
        await using (var s = new SurveyRun())
        {
            await s.OpenAsync("culture_pulse_older.json");
            Assert.False(Assert.Single(s.Survey.logos).Object.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Done_or_Escape_leaves_the_survey_for_the_hub_and_sends_nothing(bool escape)
    {
        await using var s = new SurveyRun();
        await s.OpenAsync();
        // Moves on and picks an answer first, so there is something that could wrongly be sent.
        s.Next();
        s.Choose("Department", "Finance");
        if (escape) s.Run.Press(Key.Escape);
        else s.Run.Click(SurveyRun.Path + "/Card/Top/DoneButton");
        s.StepUntil(() => s.Hub.HubShown, "the hub");
        // Three more steps give a dialog opened by the same key press time to show.
        s.Run.Host.Step(3);
        Assert.False(s.Run.Find(SurveyRun.Path).ActiveSelf);
        // The key closed the survey and nothing else: no quit or home dialog over the hub.
        Assert.False(s.Run.Find("Canvas/Dialogs/QuitDialog").ActiveSelf || s.Run.Find("Canvas/Dialogs/HomeDialog").ActiveSelf);
        Assert.Null(s.Survey.survey);
        Assert.Equal(0, s.Delivered());
        Assert.Empty(ServerDataSender.dataSendQueue.OfType<SurveyAnswersSend>());
    }
}
