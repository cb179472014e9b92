using App.Core.Translation;
using App.Ui;

namespace App.Tests.Nudges;

/// <summary>The nudge home's review mark: once a topic with documents waits for review, the home says so and the library button's label takes the review colour.</summary>
public class NudgeReviewMarkTests
{
    [Fact]
    public async Task A_missed_question_bookmarks_its_topic_and_the_home_shows_the_review_mark()
    {
        await using var day = new NudgeDayRun();
        await day.StartAsync();
        day.WaitForDay();
        var nudge = day.Home.nudge;
        Assert.Equal(("", Theme.Colors.Ink), (nudge.learningText!.Text, nudge.learningImageText!.Color));

        // Every question missed, so each of the day's topics waits for review, those with documents among them.
        day.PlayDay(_ => false);
        day.Until(() => day.Results.done, "the day's bookkeeping");
        Assert.True(day.Run.Events.Click(day.Results.continueButton!));
        day.Until(() => day.Sign.HomeShown && day.InfoTitle == "You're up to date", "the home screen up to date");

        Assert.Equal((translate.ConvertString("Bookmark continue"), Theme.Colors.Partial), (nudge.learningText.Text, nudge.learningImageText.Color));
    }
}
