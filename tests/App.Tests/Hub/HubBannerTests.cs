/*
 * Checks the hub's rolling banner on two levels. The theory calls Build directly with made-up
 * courses and seeded randomness, and compares the texts an entry can give with the full set
 * allowed. The other tests run the hub against a server through HubRun, sign a student in, and
 * follow the banner, its index and the leaderboard request behind its scores. Entry numbers run
 * from -2: two welcomes, then 0 for the counts, 1 for the total score and higher numbers for news
 * of a course.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Utilities;
using App.Hub;
using App.Results;
using App.Tests.Net.Login;
using Engine.Timing;
using static App.Hub.HUB_Feedback;
using static App.Hub.RollingInfoEntries;

namespace App.Tests.Hub;

/// <summary>The hub's rolling information banner: what each entry says, and the cycle it runs through while the hub is up.</summary>
public class HubBannerTests
{
    /// <summary>
    /// Short markers in place of real colour tags, so that the expected texts show which colour was
    /// used. Blue is &lt;b2&gt; to keep it apart from the bold tag &lt;b&gt; in the same texts.
    /// </summary>
    private static readonly HUB_Main.RollingInfo Colours = new() { red = "<r>", green = "<g>", blue = "<b2>", yellow = "<y>" };

    /// <summary>
    /// Used both as the link's public ID and as the default source of a row's hash key, which is
    /// what makes a leaderboard row the student's own.
    /// </summary>
    private const string MyId = "my-public-id";

    /// <summary>A card's progress link with a record of the course (or none) and the leaderboard row found for it (or none).</summary>
    private static Feedback Link(Status? status = null, APPTYPE type = APPTYPE.CORE, int progress = 0, int days = 0, int? ownScore = null, int ranking = 0, string rowKeyOf = MyId)
    {
        // Without a status the link keeps no record, which is how a course not yet started is
        // told.
        var link = new Feedback { publicID = MyId };
        // Half a day is added away from zero, so 3 becomes 3.5 days ahead and -2 becomes 2.5 days
        // past. The whole number of days then stays the same while the test runs; 0 stays exactly
        // now.
        if (status is { } s) link.data = new Feedback.Data("course", type) { status = s, progress = progress, day = GeneralData.DateTimeNow.AddDays(days + Math.Sign(days) * 0.5).Ticks };
        // A rowKeyOf other than MyId hashes to another key, giving a row that was found but is not
        // the student's. The ranking counts from zero: 1 is shown as “Ranking: 2”.
        if (ownScore is { } score) (link.myLastScore, link.ranking) = (new LeaderboardScores.ScoreEntry { hashKey = HashKeyHash.GetHashingKey(rowKeyOf), score = score }, ranking);
        return link;
    }

    /// <summary>
    /// Keeps the rows below short; a course without a link is one for which no progress is known.
    /// </summary>
    private static Course C(string name, Feedback? link = null) => new(name, link);

    /// <summary>
    /// The entry each situation gives, as one of the texts it may show: "title|text", "-" for an entry
    /// that builds nothing (the text stays hidden, the title unchanged) and "fallback" for one that hands over to the counts or the total.
    /// </summary>
    public static TheoryData<string, int, Course[], bool, bool, string[]> Entries => new()
    {
        { "first welcome", -2, [], false, false, ["Welcome|Compliance Trainer"] },
        { "second welcome", -1, [C("A")], false, false, ["Welcome|Can't see a course you are enrolled on? Ask your training team."] },
        { "one of three passed", 0, [C("A", Link(Status.passed)), C("B", Link(Status.inProgress)), C("C")], false, false,
            ["<y>PASSED</color>|1 out of 3 courses", "<r>INCOMPLETE</color>|2 out of 3 courses"] },
        { "own scores of cards with a record", 1, [C("A", Link(Status.passed, ownScore: 120)), C("B", Link(Status.inProgress, ownScore: 30)), C("C", Link(ownScore: 500)), C("D", Link(Status.passed, ownScore: 999, rowKeyOf: "someone-else"))], false, false,
            ["<y>LEADERBOARD SCORE</color>|00150"] },
        { "ghost's total", 1, [C("A", Link(Status.passed, ownScore: 120))], true, false, ["<y>LEADERBOARD SCORE</color>|N/A - Ghost User"] },
        { "total without network", 1, [C("A", Link(Status.passed, ownScore: 120))], false, true, ["-"] },
        { "no cards", 3, [], false, false, ["-"] },
        { "course without a record", 2, [C("Data protection")], false, false, ["<r>COURSE NOT STARTED </color>|<b>Data protection</b>"] },
        { "course in progress", 4, [C("AML", Link(Status.inProgress, progress: 40, days: 3))], false, false,
            ["<b2>COURSE IN PROGRESS </color>|<b>AML</b>\n<b2>Days remaining: 3 </color>", "<b2>COURSE IN PROGRESS </color>|<b>AML</b>\nProgress: 40%"] },
        { "course overdue", 5, [C("AML", Link(Status.inProgress, progress: 40, days: -2))], false, false,
            ["<b2>COURSE IN PROGRESS </color>|<b>AML</b>\n<r>Days overdue: 2 </color>", "<b2>COURSE IN PROGRESS </color>|<b>AML</b>\nProgress: 40%"] },
        { "course passed with a leaderboard row", 2, [C("AML", Link(Status.passed, ownScore: 120, ranking: 1))], false, false,
            ["<g>COURSE COMPLETE</color>|<b>AML</b>\nRanking: 2", "<g>COURSE COMPLETE</color>|<b>AML</b>\nScore: 00120"] },
        { "course passed by a ghost", 2, [C("AML", Link(Status.passed, ownScore: 120))], true, false, ["<g>COURSE COMPLETE</color>|Score: N/A - Ghost User"] },
        { "course passed without a row of the student's", 2, [C("AML", Link(Status.passed, ownScore: 120, rowKeyOf: "someone-else"))], false, false, ["<g>COURSE COMPLETE</color>|You have passed “AML”."] },
        { "nudge course", 3, [C("Daily", Link(Status.inProgress, APPTYPE.NUDGE))], false, false, ["fallback"] },
        { "course failed", 3, [C("AML", Link(Status.failed))], false, false, ["fallback"] },
        { "course in progress without a figure", 3, [C("AML", Link(Status.inProgress, progress: -1))], false, false, ["fallback"] },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_of_the_cycle_tells_its_news(string situation, int index, Course[] courses, bool ghost, bool offline, string[] allowed)
    {
        using var app = new AppRun().Start();
        var seen = new HashSet<string>();
        // Some entries pick one of two texts at random. Twelve fixed seeds bring out each of them
        // while giving the same result on every run.
        for (int seed = 0; seed < 12; seed++)
        {
            var entry = Build(index, courses, Colours, new SeededRandom(seed), new Situation(ghost, offline));
            // The fallback is looked at first, so that an entry handing over is not mistaken for
            // one that builds nothing.
            seen.Add(entry.FallsBack ? "fallback" : entry.Title is null && entry.Text is null ? "-" : entry.Title + "|" + entry.Text);
        }
        // The sets must be equal both ways: a text outside the allowed ones fails, and so does an
        // allowed text that no seed produced.
        Assert.True(seen.SetEquals(allowed), situation + ": " + string.Join(" / ", seen));
    }

    [Fact]
    public async Task The_banner_rolls_through_two_welcomes_the_counts_the_total_and_news_of_courses_and_each_showing_of_the_hub_moves_it_on()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        var banner = s.Hub.rollingInfo!;
        var shown = new List<string>();
        void NextOpen()
        {
            // Waits for the banner to be fully open before reading it, and below for it to leave
            // that state; without the second wait the next call would record the same showing
            // again. Both waits allow five seconds beyond the time a banner is shown.
            s.StepUntil(() => banner.info!.motionState == App.Ui.Motion.EMBaseMotion.MotionState.Open, "the banner open", HubBanner.ShownSeconds + 5);
            shown.Add(banner.title!.Text + "|" + (banner.textObject!.ActiveSelf ? banner.text!.Text : "-"));
            s.StepUntil(() => banner.info!.motionState != App.Ui.Motion.EMBaseMotion.MotionState.Open, "the banner to go", HubBanner.ShownSeconds + 5);
        }
        // Nine showings cover one whole round: two welcomes, the counts, the total, four pieces of
        // course news, and the counts again. The welcomes do not come back.
        for (int i = 0; i < 9; i++) NextOpen();

        Assert.Equal(["Welcome|Compliance Trainer", "Welcome|Can't see a course you are enrolled on? Ask your training team."], shown[..2]);
        // The counts entry picks at random between the passed and the incomplete courses, so
        // either text is right. With nothing passed, they are 0 and 3 of the three courses.
        const string counts = "^(PASSED</color>\\|0 out of 3 courses|INCOMPLETE</color>\\|3 out of 3 courses)$";
        Assert.Matches(counts, Plain(shown[2]));
        Assert.Equal("LEADERBOARD SCORE</color>|00000", Plain(shown[3]));
        // The range 4..8 leaves out index 8, so it takes four entries. Which course each one names
        // is left open.
        Assert.All(shown[4..8], entry => Assert.Matches("^COURSE NOT STARTED </color>\\|<b>(Compliance essentials|Conduct cards|Culture pulse)</b>$", Plain(entry)));
        Assert.Matches(counts, Plain(shown[8]));

        // Back from a course, the hub shows the entry after the last one at once.
        s.Open(CourseLoaders.DemoMnemonic);
        s.StepUntil(() => s.Inner.HomeShown, "the course's home screen");
        HUB_Main.ReturnToHub();
        // The last entry seen was the counts, entry 0, so the total, entry 1, follows. The index
        // reads 2 because it already points at the entry to show next.
        Assert.Equal(("<color=#FFD54F>LEADERBOARD SCORE</color>", 2), (banner.title!.Text, s.Hub.rollingInfoIndex));
    }

    [Fact]
    public async Task A_cards_leaderboard_from_the_server_gives_the_students_own_row_and_place_to_the_banner()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        // The server answers requests on other threads, so its data is changed under the lock, and
        // before the sign-in that makes the app ask for it.
        lock (s.Server.Data)
        {
            // The other learners the demo seeds are left out, so the table holds the two students alone.
            s.Server.Data.Courses.First(c => c.Mnemonic == CourseLoaders.DemoMnemonic).Leaderboard = "";
            // With 300 against the rival's 500 the student comes second, which gives the ranking 1
            // expected below, counted from zero.
            s.Server.Data.Students[0].HubCourses[0].Score = 300;
            s.Server.Data.Students.Add(new StandInServer.StandInData.Student
            {
                Email = "rival@example.com",
                Name = "Rival",
                PublicId = "rival-public-id",
                HubCourses = [new() { Mnemonic = CourseLoaders.DemoMnemonic, PublicId = "rival-course-id", Score = 500 }],
            });
        }
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);

        // The record matters for the total as well: scores of courses without one are left out, as
        // the theory's row with 120, 30 and an uncounted 500 shows.
        var link = new Feedback { publicID = SignInRun.DemoPublicId, data = new Feedback.Data(CourseLoaders.DemoMnemonic, APPTYPE.CORE) { status = Status.passed } };
        link.GetLeaderboard();
        // The request is answered some frames later, so the rows can be read only once the
        // student's own has been found.
        s.StepUntil(() => link.myLastScore is not null, "the leaderboard");

        Assert.Equal([500, 300], link.scores.Select(r => r.score));
        Assert.Equal((300, 1, "Demo Student"), (link.OwnScore!.score, link.ranking, link.OwnScore.name));
        Assert.Equal(300, TotalScore([new Course("Compliance essentials", link)]));
        // A single entry in the log shows that this link's request was the only one for scores,
        // even though the hub is up with its cards.
        var request = Assert.Single(s.Server.Log.To("/scores"));
        Assert.Equal(("GET", "?public_id=" + SignInRun.DemoPublicId + "&offset=0&results=100"), (request.Method, request.Query));
    }

    [Fact]
    public async Task A_course_entry_with_nothing_to_tell_shows_the_counts_or_the_total_instead_and_the_cycle_goes_on_one_past_it()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        // Each card carries the record that is replaced next, so all of them must exist first.
        s.StepUntil(() => HUB_Main.sortedList.All(e => e.card is not null), "the cards");
        foreach (var entry in HUB_Main.sortedList)
            entry.card!.feedback.data = new Feedback.Data(entry.mnemonic, APPTYPE.NUDGE) { status = Status.inProgress };
        // By now all the courses are nudge courses in progress, which have nothing to tell, so the
        // entry falls back whichever course it lands on.
        var banner = s.Hub.rollingInfo!;

        // Entry 3 is a course entry. RollingInfoInit shows it at once, so no waiting is needed
        // before the title is read.
        s.Hub.rollingInfoIndex = 3;
        s.Hub.RollingInfoInit();

        Assert.Matches("^<color=#[0-9A-F]{6}>(PASSED|INCOMPLETE|LEADERBOARD SCORE)</color>$", banner.title!.Text);
        Assert.True(banner.textObject!.ActiveSelf);
        // A course entry shown in the normal way would have moved the index from 3 to 4; after a
        // fallback it must stay within 2 and 3.
        Assert.InRange(s.Hub.rollingInfoIndex, 2, 3);
    }

    /// <summary>The entry without its colour start tag, which comes with the screen.</summary>
    private static string Plain(string entry) => System.Text.RegularExpressions.Regex.Replace(entry, "^<color=#[0-9A-F]{6}>", "");
}
