using App.Composition;
using App.Core;
using App.Nudges.Surveys;

namespace App.Tests.Nudges.Surveys;

/// <summary>A course's end opening the survey its content carries, and the survey handing back when it is left.</summary>
public class CourseEndSurveyTests
{
    private const string Stored = """
        { "title": "End of course", "orders": [ { "type": 0, "partake": "A word on the course?" }, { "type": 3, "radio": { "question": "Useful?", "options": ["Yes", "No"] } } ] }
        """;

    [Fact]
    public void Opened_over_a_screen_the_survey_plays_and_leaving_it_calls_back_and_goes_on_to_the_next_screen()
    {
        using var run = new AppRun();
        AppStart.GoOffline();
        run.Start();
        run.Host.Step(2);
        // The course's survey, as its content brings it and as a build without a server stores it.
        App.Core.Content.Game.data.quiz!.survey = Survey.ReadContent(Stored);
        GeneralData.courseDataLoader!.courseData.surveyJson = Stored;
        // The home screen stands in for the course's end, the screen that opens the survey and is its next one.
        var home = run.Find("Canvas/Screens/ContinueWelcome");
        home.SetActive(true);
        run.Host.Step(2);
        bool done = false;

        var survey = Survey.Of(run.Host)!;
        survey.Open(home, home, () => done = true);
        run.Host.Step(2);
        Assert.Equal((true, false, Survey.Order.OrderType.partake), (survey.Object.ActiveSelf, home.ActiveSelf, survey.survey?.currentOrder?.type));
        Assert.Equal(["Useful?"], GeneralData.surveySendData.radio.Select(r => r.question));

        // "No Thanks" leaves: the course's end hears it and its next screen comes up.
        run.Click("Canvas/Screens/Survey/Card/Buttons/BackButton");
        Assert.True(run.Host.StepUntil(() => home.ActiveInHierarchy && !survey.Object.ActiveSelf, 240), "The next screen never came.");
        Assert.True(done);
    }
}
