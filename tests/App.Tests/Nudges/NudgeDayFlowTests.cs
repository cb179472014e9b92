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

        // Five questions of two courses hold three of one: half of that course is played, and the award reached the stand-in.
        var award = Assert.Single(log.To("/common/rewards/certificates/" + NudgeDayRun.NudgePublicId), e => e.Method == "POST");
        Assert.Equal("play_course", award.Field("reward_type"));
        day.Until(() => App.Net.Rewards.RewardsHandler.rewards is { rewards.Count: 1 }, "the stand-in's awards");
        var list = day.OpenCertificates();
        Assert.Equal("1 of 7 certificates awarded", list.completeText!.Text);
        // The awarded certificate's document opens in the app's document panel.
        list.ShowPDF(list.list.Single(r => r.certificate?.Done() == true));
        var viewer = day.Run.Find(DocumentPanel).GetComponentInChildren<App.Core.Apps.IDocumentViewer>(includeInactive: true)!;
        // The pages are drawn by other programs in real time, so the frames are paced.
        day.Sign.StepUntil(() => day.Run.Find(DocumentPanel).ActiveInHierarchy && viewer.IsLoaded, "the certificate document on show", clockSeconds: 3600, pace: TimeSpan.FromMilliseconds(5));
    }

    private const string DocumentPanel = "Canvas/Screens/DocumentPanel";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_home_screens_second_button_opens_the_document_library_which_leads_home_by_back_or_Escape(bool escape)
    {
        await using var day = new NudgeDayRun();
        await day.StartAsync();
        day.WaitForDay();
        var button = day.Home.replayButton!.GetComponent<Engine.Ui.Controls.Button>()!;
        day.Until(() => button.Object.ActiveInHierarchy && button.IsPressable, "the library button");
        Assert.True(day.Run.Events.Click(button.Object));
        var library = day.Run.Find("Canvas/Screens/Library");
        day.Until(() => library.ActiveInHierarchy && !day.Sign.HomeShown, "the document library");
        Assert.True(library.GetComponent<App.Core.Content.QuestionHelp>()!.NumberOfElements() > 0);
        var back = library.GetComponentsInChildren<Engine.Ui.Controls.Button>().Single(b => b.Name == "BackButton");
        day.Until(() => back.IsPressable, "the library taking presses");
        // Opened with the mouse, nothing has the focus: Escape still leaves the library rather than opening the home dialog.
        if (escape) day.Run.Press(Engine.Input.Key.Escape);
        else Assert.True(day.Run.Events.Click(back.Object));
        day.Until(() => day.Sign.HomeShown && !library.ActiveSelf, "the home screen again");
        Assert.False(day.Run.Find("Canvas/Dialogs/HomeDialog").ActiveSelf);
    }

    [Fact]
    public async Task Escape_on_the_certificate_list_goes_back_home_and_no_further()
    {
        await using var day = new NudgeDayRun();
        await day.StartAsync();
        day.WaitForDay();
        day.OpenCertificates();
        var list = day.Run.Find(NudgeDayRun.CertificatesPath);
        var back = list.GetComponentsInChildren<Engine.Ui.Controls.Button>().Single(b => b.Name == "BackButton");
        day.Until(() => back.IsPressable, "the list taking presses");
        day.Run.Press(Engine.Input.Key.Escape);
        day.Until(() => day.Sign.HomeShown && !list.ActiveSelf, "the home screen again");
        // The one Escape closed the list; it did not also ask whether to leave the course.
        Assert.False(day.Run.Find("Canvas/Dialogs/HomeDialog").ActiveSelf);
    }
}
