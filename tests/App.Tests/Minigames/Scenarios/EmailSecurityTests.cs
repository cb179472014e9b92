/*
 * Checks the e-mail security minigame's scoring, stored times, name placeholder and time limit.
 * Each test starts a one-e-mail course with Start, passes the intro with ToPractice and answers
 * the practice e-mail, which is right when reported. Most then wait for the course's e-mail and
 * answer it or let its time run out. Results are read from the running tally during play, and from
 * the stored entry, whose final totals are there only after Finish.
 */
using App.Core;
using App.Minigames.EmailSecurity;
using App.Quiz.Scoring;
using Engine.Ui.Text;

namespace App.Tests.Minigames.Scenarios;

/// <summary>The e-mail security minigame played as a student plays it: a practice e-mail, then the course's e-mails, each replied to or reported.</summary>
public class EmailSecurityTests
{
    private const string Practice = "/Column/Inbox/Practice Email", First = "/Column/Inbox/Email 1";

    /// <summary>
    /// The doubled backslash leaves \n in the JSON text, where it is read as a line break between
    /// the From and To lines.
    /// </summary>
    private static string Record(string answer, string body = "Hello %USER%, the minutes are attached.") =>
        "\"questions\": [{\"header\": {\"from\": \"Maria Lopez\", \"subject\": \"Minutes\", \"details\": \"From: maria@yourfirm.example\\nTo: %EMAIL%\"}, "
        + "\"body\": {\"text\": \"" + body + "\"}, \"answer\": \"" + answer + "\", \"right\": \"Right\", \"wrong\": \"Not so\", \"explanation\": \"Because.\"}]";

    /// <summary>
    /// Only null falls back to the default name; an empty one is passed on as it is. The name is
    /// set in the callback that ScenarioRun calls after loading the content and before it starts
    /// playing.
    /// </summary>
    private static ScenarioRun Start(string answer, string? userName = null) =>
        new(EmailSecurityScene.Mnemonic, "minigame_CYBER_SECURITY", Record(answer), () => GeneralData.UserName = userName ?? "Ann Example");

    private static Minigame_CyberSecurity Play(ScenarioRun m) => m.Game.GetComponent<Minigame_CyberSecurity>()!;

    /// <summary>Past the two intro lines, on the practice e-mail.</summary>
    private static void ToPractice(ScenarioRun m)
    {
        m.Return();
        m.Return();
        Assert.True(m.Run.Find(m.GamePath + Practice).ActiveInHierarchy);
    }

    /// <summary>
    /// The lower-case rows show that the match is case-sensitive: "spam" counts like any other
    /// answer, so reporting is wrong and replying is right.
    /// </summary>
    [Theory]
    [InlineData("Spam", true, true)]
    [InlineData("Spam", false, false)]
    [InlineData("spam", true, false)]
    [InlineData("spam", false, true)]
    [InlineData("Reply", false, true)]
    public void Only_the_answer_Spam_written_exactly_makes_reporting_right_and_a_right_e_mail_stores_its_time_at_its_place(string answer, bool report, bool right)
    {
        using var m = Start(answer);
        ToPractice(m);
        m.Run.Click(m.GamePath + Practice + "/Toolbar/Report Spam");
        Assert.True(m.Run.Host.StepUntil(() => m.Run.Find(m.GamePath + First).ActiveInHierarchy, 600));
        m.Run.Host.Step(60);

        m.Run.Click(m.GamePath + First + "/Toolbar/" + (report ? "Report Spam" : "Reply"));
        var tally = Play(m).tally;
        // The practice e-mail was reported correctly and adds nothing, so the tally holds this one
        // answer: (1, 0) or (0, 1).
        Assert.Equal((right ? 1 : 0, right ? 0 : 1), (tally.correctAnswers, tally.wrongAnswers));
        // A practice e-mail got right is not counted, so the course's first e-mail is the first answer.
        var times = m.MinigameEntry.answerTimes!;
        Assert.Equal(right, times[0] >= 0);
        // A place with no answer time holds -1, which is also why a wrong answer fails the >= 0
        // test above.
        Assert.Equal(-1, times[1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_recorded_score_of_a_play_is_the_one_its_summary_showed_whether_the_practice_was_got_right_or_not(bool practiceRight)
    {
        using var m = Start("Reply");
        ToPractice(m);
        m.Run.Click(m.GamePath + Practice + "/Toolbar/" + (practiceRight ? "Report Spam" : "Reply"));
        // A wrong practice answer opens an explanation that must be closed before the first e-mail
        // can come.
        if (!practiceRight) m.Return(); // Got it
        Assert.True(m.Run.Host.StepUntil(() => m.Run.Find(m.GamePath + First).ActiveInHierarchy, 600));
        m.Run.Host.Step(60);
        m.Run.Click(m.GamePath + First + "/Toolbar/Reply");
        m.Finish("the inbox");

        var summary = m.Run.Find(ScenarioRun.Summary).GetComponent<App.Minigames.Summary.MinigameSummary>()!;
        // Guards the comparison below: unless the score exceeds that of a right answer without a
        // bonus, the equality would not show that the time bonus was recorded too.
        Assert.True(summary.roundScoreNoStars > ScoreSystem.Score(null, 3, ScoreData.Type.correct), "the right e-mail earned no time bonus");
        // The summary's figure excludes stars, so the star bonus is taken off the recorded total
        // before comparing.
        Assert.Equal(summary.roundScoreNoStars, m.MinigameEntry.GetTotalScore() - m.MinigameEntry.StarBonus());
    }

    [Fact]
    public void The_practice_e_mail_scores_nothing_when_got_right_and_scores_a_wrong_answer_when_got_wrong()
    {
        // Each play has its own block, so the first run is disposed before the second starts.
        using (var m = Start("Reply"))
        {
            ToPractice(m);
            // Taken just before the click, so that the comparison covers only what the practice
            // answer does to the score.
            int before = ScoreSystem.GetScore();
            m.Run.Click(m.GamePath + Practice + "/Toolbar/Report Spam");
            Assert.Equal((0, 0, before), (Play(m).tally.correctAnswers, Play(m).tally.wrongAnswers, ScoreSystem.GetScore()));
            // No stored time may take any of three forms: no array, an empty one, or one holding
            // only negative values.
            Assert.True(m.MinigameEntry.answerTimes is null or { Length: 0 } || m.MinigameEntry.answerTimes.All(t => t < 0));
        }
        using (var m = Start("Reply"))
        {
            ToPractice(m);
            m.Run.Click(m.GamePath + Practice + "/Toolbar/Reply");
            Assert.Equal((0, 1), (Play(m).tally.correctAnswers, Play(m).tally.wrongAnswers));
            Assert.Equal(Minigame_CyberSecurity.WrongTitle, m.Run.Find(m.GamePath + "/Explanation/Card/Title").GetComponent<TextGraphic>()!.Text);
        }
    }

    [Theory]
    [InlineData("Ann Example", "Hello Ann Example, the minutes are attached.")]
    [InlineData("", "Hello User, the minutes are attached.")]
    public void The_students_name_goes_into_the_shown_e_mail_once_and_the_content_keeps_its_placeholder(string name, string shown)
    {
        using var m = Start("Reply", name);
        ToPractice(m);
        m.Run.Click(m.GamePath + Practice + "/Toolbar/Report Spam");
        Assert.True(m.Run.Host.StepUntil(() => m.Run.Find(m.GamePath + First).ActiveInHierarchy, 600));
        var body = m.Run.Find(m.GamePath + First).SelfAndDescendants().First(o => o.Name == "Body Text").GetComponent<TextGraphic>()!;
        Assert.Equal(shown, body.Text);
        // Read after the e-mail has been shown: the name must go into the displayed text only,
        // leaving the loaded content reusable.
        Assert.Contains("%USER%", App.Core.Content.Game.data.minigame!.minigame_CYBER_SECURITY!.questions![0].body.text);
    }

    [Fact]
    public void Running_out_of_time_shows_out_of_time_once_with_one_wrong_score_and_the_inbox_then_ends_on_the_summary()
    {
        using var m = Start("Reply");
        ToPractice(m);
        m.Run.Click(m.GamePath + Practice + "/Toolbar/Report Spam");
        Assert.True(m.Run.Host.StepUntil(() => m.Run.Find(m.GamePath + First).ActiveInHierarchy, 600));
        // Goes two seconds past the limit, so a timeout that fired again in that time would show
        // as a second wrong answer in the tally.
        m.Run.Host.StepSeconds(Play(m).countDownTime + 2);
        Assert.Equal(Minigame_CyberSecurity.OutOfTimeTitle, m.Run.Find(m.GamePath + "/Explanation/Card/Title").GetComponent<TextGraphic>()!.Text);
        Assert.Equal((0, 1), (Play(m).tally.correctAnswers, Play(m).tally.wrongAnswers));

        m.Return(); // Got it
        m.Finish("the inbox");
        // The stored entry must agree with the tally, so closing the explanation and finishing add
        // no further answer.
        Assert.Equal((0, 1), (m.MinigameEntry.correctAnswers[0], m.MinigameEntry.wrongAnswers[0]));
    }
}
