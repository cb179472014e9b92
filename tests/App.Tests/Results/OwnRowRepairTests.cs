/*
 * Plants own rows with given scores in the global leaderboards, runs GeneralData.UpdateHighScore,
 * then reads back both the rows and the uploads waiting in the static send queue. Table 0 is used
 * for every course type and table 1 for all but CORE.
 */
using App.Core;
using App.Core.Apps;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Results;
using App.Tests.Core;
using App.Tests.Quiz;
using Row = App.Results.LeaderboardScores.ScoreEntry;

namespace App.Tests.Results;

/// <summary>The student's own leaderboard rows put right after a load where they differ from the saved totals.</summary>
public sealed class OwnRowRepairTests : IDisposable
{
    private readonly QuizFixture quiz = new();

    public void Dispose() => quiz.Dispose();

    private static void MyRow(uint table, int score) =>
        Leaderboards.GetGlobalLeaderboard(table).scores.Add(new Row { score = score, hashKey = GeneralData.hashKeyString!.hashKey!, name = "Me" });

    private static string Rows(uint table) => string.Join(" ", Leaderboards.GetGlobalLeaderboard(table).scores.Select(r => r.score));

    /// <summary>
    /// The saved total is 0 here, so a CORE row of 300 becomes 0 and table 0 is sent, while a row
    /// already at 0 sends nothing. FLOW repairs and sends both tables; NUDGE keeps 300 and 9000 and
    /// sends nothing.
    /// </summary>
    [Theory]
    [InlineData(APPTYPE.CORE, 300, 0, "0", "", "0")]
    [InlineData(APPTYPE.CORE, 0, 0, "0", "", "")]
    [InlineData(APPTYPE.FLOW, 300, 9000, "0", "0", "0 1")]
    [InlineData(APPTYPE.FLOW, 0, 0, "0", "0", "")]
    [InlineData(APPTYPE.NUDGE, 300, 9000, "300", "9000", "")]
    public void Own_rows_that_differ_from_the_saved_total_are_placed_again_and_sent(APPTYPE app, int courseRow, int performanceRow, string course, string performance, string sent)
    {
        AppState.UseCourse(app);
        GeneralData.Public_id = "me";
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 5, 5));
        MyRow(0, courseRow);
        if (app != APPTYPE.CORE) MyRow(1, performanceRow);

        GeneralData.UpdateHighScore();

        Assert.Equal((course, performance), (Rows(0), app == APPTYPE.CORE ? "" : Rows(1)));
        Assert.Equal(sent, string.Join(" ", ServerDataSender.dataSendQueue.OfType<SendLeaderboardData>().Select(s => s.topicID)));
    }
}
