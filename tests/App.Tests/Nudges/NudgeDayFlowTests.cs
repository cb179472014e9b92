namespace App.Tests.Nudges;

/// <summary>A nudge day as the nudge student plays it against the stand-in, from the home screen to the day results and back.</summary>
public sealed class NudgeDayFlowTests
{
    [Fact]
    public async Task The_day_opens_with_its_questions_plays_its_rounds_and_ends_up_to_date_with_everything_sent()
    {
        await using var day = new NudgeDayRun();
        await day.StartAsync();
        day.WaitForDay();
        Assert.Equal("Today you have 5 questions from", day.InfoTitle);
        // A course with documents or videos to read is named in colour.
        Assert.Matches("^(Anti-money-laundering refresher|Data protection refresher)( and Data protection refresher)?\\.$", System.Text.RegularExpressions.Regex.Replace(day.InfoText, "<[^>]+>", ""));

        day.PlayDay(i => i != 1);
        day.Until(() => day.Results.done, "the day's bookkeeping");
        Assert.Equal(("4", "1"), (day.Results.correctTotal!.Text, day.Results.incorrectTotal!.Text));

        Assert.True(day.Run.Events.Click(day.Results.continueButton!));
        day.Until(() => day.Sign.HomeShown && day.InfoTitle == "You're up to date", "the home screen up to date");
        // Monday's right answers come back on Tuesday.
        Assert.Equal("Please come back tomorrow, Tuesday, 06 January 2026, for your next questions.", day.InfoText);

        var log = day.Sign.Server.Log;
        day.Until(() => log.To("/session/" + NudgeDayRun.NudgePublicId).Any(e => e.Method == "PUT") && App.Net.Queue.ServerDataSender.dataSendQueue.Count == 0, "everything sent");
        Assert.Equal(5, log.To("/stats").Count(e => e.Field("nudges_guid") is "nudge-aml-0001" or "nudge-dp-0002"));
        Assert.Contains(log.To("/nudges/session/" + NudgeDayRun.NudgePublicId), e => e.Method == "PUT" && e.Field("days_until_next_nudge") == "1");
        Assert.Equal(["0", "1", "2", "3", "4"], log.To("/nudges/scores").Where(e => e.Method == "PUT").Select(e => e.Field("table")).Distinct().Order());
    }
}
