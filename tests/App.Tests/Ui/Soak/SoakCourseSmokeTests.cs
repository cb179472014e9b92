using App.Core;
using App.Tests.Downloads;
using Engine.Diagnostics;
using static App.Core.GeneralData;

namespace App.Tests.Ui.Soak;

/// <summary>The smoke run of a developer build: switched on, the soak tester plays the stand-in's demo course unattended from its home to the course end.</summary>
public class SoakCourseSmokeTests
{
    private const string CourseEnd = "Canvas/Screens/CourseEnd";

    [Fact]
    public async Task Switched_on_the_app_plays_the_demo_course_by_itself_through_quiz_card_and_word_topics_to_the_course_end()
    {
        using var capture = Log.Capture();
        await using var run = await ContentRun.StartAsync(beforeStart: _ =>
        {
            AppHost.Current.Services.Add(new DeveloperBuild(true));
            debugInfo.gameSoakTest = true;
            numberOfTopicsForSoak = 100;
        });
        var end = run.App.Find(CourseEnd);

        run.StepUntil(() => end.ActiveInHierarchy, 3 * 60 * 60);

        Assert.All(savedData.scoresList, e => Assert.True(e.bTopicCompleted, e.topic + " was not completed."));
        // Each kind of topic was left through its own screens: the quiz rounds, the card deck's both passes, the word game.
        var flow = capture.Entries.Select(e => e.Message).Where(m => m.StartsWith("Screen flow: ", StringComparison.Ordinal)).ToList();
        string[] ways = ["QuizPanel → TopicResults", "CardsIntro → CardGame", "CardsQuestions → CardGame", "CardResults → ContinueWelcome", "WordFillPanel → WordFillResults", "WordFillResults → CourseEnd"];
        Assert.All(ways, way => Assert.Contains(flow, m => m.Contains(way, StringComparison.Ordinal)));
        Assert.True(debugInfo.gameSoakTest, "The soak tester switched itself off before the course end.");
    }
}
