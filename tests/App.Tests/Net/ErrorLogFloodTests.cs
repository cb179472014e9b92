using App.Net.Addresses;
using App.Net.ErrorLog;
using App.Quiz.Scoring;
using App.Tests.Net.Login;
using App.Tests.Quiz.Play;
using Newtonsoft.Json.Linq;

namespace App.Tests.Net;

/// <summary>A signed-in student plays a course whose score table lacks the rounds' rows: the error log stays within its budget.</summary>
public sealed class ErrorLogFloodTests
{
    private const string LogPath = "/00000000-0000-0000-0000-000000000000/app.log";
    /// <summary>
    /// Compared with the app's message exactly. Summaries cut long texts short, so it must also be
    /// short enough to appear there whole.
    /// </summary>
    private const string MissingRow = "No score row 0 in the score table";

    [Fact]
    public async Task A_minute_of_questions_without_a_score_row_posts_within_the_budget_and_summarises_the_repeats()
    {
        await using var s = new SignInRunHolder();
        await s.Run.StartAsync(beforeFirstFrame: () => APIUrls.SetErrorLogURL(s.Run.Server.BaseAddress + LogPath));
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.EnterPin(SignInRun.DemoPin);
        s.Run.StepUntil(() => s.Run.HomeShown, "the course's home screen");
        // Emptied after the course is up and before the first question, so every question of the
        // round meets the gap.
        ScoreSystem.scoreValues.round = [];
        s.Run.ContinueToFirstQuestion();

        var play = new RoundRun(s.Run.Run);
        var clock = s.Run.Run.Host.Clock;
        var start = clock.ElapsedSeconds;
        int answered = 0;
        // Each of the round's questions stays up for most of its time: a minute of questions in all.
        var roundEnd = s.Run.Find("Canvas/Screens/RoundEnd");
        while (!roundEnd.ActiveSelf)
        {
            s.Run.StepUntil(() => play.Player.TimeCountdown || roundEnd.ActiveSelf, "the next question");
            // The wait above also ends when the round does, and then there is no question left to
            // answer.
            if (roundEnd.ActiveSelf) break;
            s.Run.StepUntil(() => QuestionUpFor(12), "twelve seconds of the question");
            play.AnswerRight();
            answered++;
        }
        // Repeats arrive only with a summary after the minute, hence the long limit. Accounted
        // takes the last word before " × " and the message, so "3 × No score row 0…" adds 3 and a
        // post of its own adds 1.
        s.Run.StepUntil(() => Accounted(Received()) >= answered, "every missing row sent or summarised", clockSeconds: 150);

        // Guards the test itself: a shorter round would stay within the budget without proving
        // anything.
        Assert.True(clock.ElapsedSeconds - start >= 60 && answered >= 5, answered + " questions answered");
        var posts = s.Run.Server.Log.To(LogPath).Select(p => (p.At, Message: (string)JObject.Parse(p.Field("json")!)["message"]!)).ToList();
        // Looks at the minute that begins with each post. The post itself makes the lower bound 1,
        // and the extra one at the top leaves room for the summary.
        Assert.All(posts, post => Assert.InRange(posts.Count(p => p.At >= post.At && p.At < post.At.AddSeconds(ErrorLogBudget.Minute)), 1, ErrorLogBudget.EntriesPerMinute + 1));
        var rowPosts = posts.Where(p => p.Message == MissingRow).Select(p => p.At).ToList();
        // Pairs each post of the missing row with the next one; two of them must be at least a
        // minute apart.
        Assert.All(rowPosts.Zip(rowPosts.Skip(1)), pair => Assert.True((pair.Second - pair.First).TotalSeconds >= ErrorLogBudget.Minute));
        // More rows accounted for than posted means that a summary carried the rest.
        Assert.True(Accounted(posts.Select(p => p.Message)) > rowPosts.Count, "No repeat was summarised.");

        bool QuestionUpFor(double seconds) => play.Run.Host.Time.Time - play.Player.dateTime >= seconds;

        // How many of the missing rows arrived: sent, or counted in a summary.
        static int Accounted(IEnumerable<string> messages) => messages.Sum(m =>
            m == MissingRow ? 1
            : m.StartsWith(ErrorLogBudget.SummaryHeading, StringComparison.Ordinal) && m.Contains(" × " + MissingRow, StringComparison.Ordinal)
                ? int.Parse(m.Split(" × " + MissingRow)[0].Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture)
            : 0);

        List<string> Received()
        {
            // Copied into a new list under the lock, so parsing and counting work on entries that
            // no longer change.
            lock (s.Run.Server.Data) return [.. s.Run.Server.Data.ErrorLog.Select(e => (string)JObject.Parse(e)["message"]!)];
        }
    }
}
