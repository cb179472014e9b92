using App.Core;
using App.Core.Apps;
using App.Core.Storage;
using App.Results;
using App.Tests.Core;
using App.Tests.Net;
using StandInServer;

namespace App.Tests.Results;

/// <summary>Leaderboard tables fetched from the stand-in over real HTTP: the queries, the rows kept, the student's row, the store and the refresh's pace.</summary>
public sealed class LeaderboardServerTests : IAsyncLifetime
{
    private const string Demo = ServerFixture.DemoPublicId;

    private readonly ServerFixture fixture = new();

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    private StandInData Data => fixture.Server.Data;

    /// <summary>A student on the demo course, with a score uploaded for topic 3 in <paramref name="milliseconds"/>.</summary>
    private void Rival(string name, string avatar, int score, int milliseconds)
    {
        // Students are added and not removed here, so the current count gives each rival a
        // different id.
        var id = "rival-" + Data.Students.Count;
        Data.Students.Add(new StandInData.Student { Name = name, PublicId = id, Avatar = avatar, Courses = ["compliance_essentials"] });
        Data.Uploads.Add(new StandInData.Upload
        {
            Method = "PUT",
            Path = "/topic_scores",
            PublicId = id,
            Fields = [new("topic_id", "3"), new("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture)), new("app_duration", milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture))],
        });
    }

    /// <summary>
    /// Sets the app type and course before the demo student, and marks the student as logged in
    /// last; the refusal test relies on that flag being true at the start.
    /// </summary>
    private void SignIn(APPTYPE appType)
    {
        AppState.UseCourse(appType, "compliance_essentials");
        fixture.UseDemoStudent();
        GeneralData.LoggedIn = true;
    }

    [Fact]
    public void A_topic_table_is_asked_for_with_its_query_and_keeps_only_rows_with_a_time_a_name_and_an_avatar()
    {
        // Ada and Bo remain. Quick's 999 ms is just under one second and is dropped, while Bo's
        // 1000 ms is kept as 1 s; the other two lack a name or an avatar.
        SignIn(APPTYPE.CORE);
        Rival("Ada", "owl", 900, 45_000);
        Rival("Quick", "fox", 950, 999);
        Rival("", "cat", 800, 30_000);
        Rival("Nameless avatar", "", 700, 30_000);
        Rival("Bo", "bee", 600, 1000);

        // The table comes back before the answer does and is filled in place. The 1 asked for here
        // still goes out as results=100, as the query below shows.
        var table = Leaderboards.GetLeaderboardFromServer(3, 1);
        fixture.RunUntil(() => table.scores.Count > 0);

        var request = Assert.Single(fixture.Server.Log.To("/topic_scores"));
        Assert.Equal(("GET", "?public_id=" + Demo + "&topic_id=3&offset=0&results=100"), (request.Method, request.Query));
        Assert.Equal([("Ada", 45f), ("Bo", 1f)], table.scores.Select(r => (r.name, r.timeInSeconds)));
        Assert.False(GeneralData.GetServerData_Error);
    }

    [Fact]
    public void The_course_table_places_the_student_and_is_announced()
    {
        SignIn(APPTYPE.CORE);
        // Topic 0 stands for the whole course: the request goes to /scores and carries no
        // topic_id.
        var table = Leaderboards.GetLeaderboardFromServer(0, 100);
        fixture.RunUntil(() => table.scores.Count > 0);

        Assert.Equal("?public_id=" + Demo + "&offset=0&results=100", Assert.Single(fixture.Server.Log.To("/scores")).Query);
        // The demo student's row from the server is the student's own, kept as the last own row.
        var own = Assert.Single(table.scores, r => r.hashKey == GeneralData.hashKeyString!.hashKey);
        Assert.Same(own, LeaderboardScores.myLastScore[0]);
    }

    [Fact]
    public void A_nudge_table_is_asked_for_by_table_and_keeps_the_second_ranking_value()
    {
        SignIn(APPTYPE.NUDGE);
        Data.Uploads.Add(new StandInData.Upload { Method = "PUT", Path = "/nudges/scores", PublicId = Demo, Fields = [new("table", "2"), new("score", "450"), new("stars", "7")] });

        var table = Leaderboards.GetLeaderboardFromServer(2, 20);
        // Rows alone are not enough, as the query is read from the log afterwards; waiting for
        // both makes sure the entry at index 0 exists.
        fixture.RunUntil(() => fixture.Server.Log.To("/nudges/scores").Count > 0 && table.scores.Count > 0);

        // The nudge request sends the 20 it was given, unlike the topic request, where 1 became
        // 100.
        Assert.Equal("?public_id=" + Demo + "&table=2&results=20&offset=0", fixture.Server.Log.To("/nudges/scores")[0].Query);
        var row = Assert.Single(table.scores);
        Assert.Equal((450, 7), (row.score, row.stars));
    }

    [Fact]
    public void A_refused_student_is_signed_out()
    {
        SignIn(APPTYPE.CORE);
        // The fault applies to one request, so a single 403 has to be enough to sign the student
        // out.
        fixture.Server.Faults.Set("/topic_scores", new Fault { Status = 403, Times = 1 });

        Leaderboards.GetLeaderboardFromServer(3, 100);
        fixture.RunUntil(() => !GeneralData.LoggedIn);

        Assert.True(GeneralData.GetServerData_Error);
        Assert.Equal(403, GeneralData.GetServerData_ErrorCode);
    }

    [Fact]
    public void The_tables_are_saved_and_read_back_under_Leaderboards()
    {
        SignIn(APPTYPE.CORE);
        Leaderboards.AddMyScore(3, 420, 2, 61, false);
        Leaderboards.Save();
        // Empties the tables in memory, so the row found after Load can have come from the store
        // alone.
        Leaderboards.scores = [];

        Leaderboards.Load();

        var row = Assert.Single(Leaderboards.GetLeaderboardFromTopicID(3)!.scores);
        Assert.Equal((420, 2, 61f), (row.score, row.stars, row.timeInSeconds));
        // Reads the store directly by its key, which shows that the tables are kept as one
        // dictionary under that name.
        Assert.NotNull(playerPrefsLoadSave.Load<Dictionary<uint, LeaderboardScores>>(Leaderboards.keyName));
    }

    [Fact]
    public void The_refresh_fetches_at_most_every_300_s_and_every_600_s_after_a_failure()
    {
        SignIn(APPTYPE.CORE);
        // Counts the requests that reached the server, so a failed one counts as well.
        int Fetches() => fixture.Server.Log.To("/scores").Count;
        void RefreshAt(double seconds)
        {
            // Takes a time since the start and advances the clock by the difference, so calls must
            // go forward in time. The requests are settled before returning, so the count is
            // final.
            fixture.Host.Clock.Advance(seconds - fixture.Host.Clock.ElapsedSeconds);
            GeneralData.GetScoreData();
            fixture.SettleRequests();
        }

        // The first call fetches at 10 s. At 200 s only 190 s have passed, so nothing is sent; at
        // 311 s it is 301 s and the second fetch goes out.
        RefreshAt(10);
        RefreshAt(200);
        Assert.Equal(1, Fetches());
        RefreshAt(311);
        Assert.Equal(2, Fetches());

        fixture.Server.Faults.Set("/scores", new Fault { Status = 500, Times = 1 });
        // 301 s after the last fetch a request goes out and fails, which doubles the wait. At 913
        // s another 301 s are now too few, and at 1213 s, 601 s after the failure, the fourth
        // fetch is made.
        RefreshAt(612);
        Assert.Equal(3, Fetches());
        Assert.True(GeneralData.GetServerData_Error);
        RefreshAt(913);
        Assert.Equal(3, Fetches());
        RefreshAt(1213);
        Assert.Equal(4, Fetches());
    }
}
