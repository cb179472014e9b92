/*
 * Fills a leaderboard with random rows when the fetch methods choose made-up tables over the
 * server. The request starts a delayed routine on the current state object, which builds the table
 * and then announces it through ScoreUpdated, so listeners get their news late, as after a real
 * fetch. Values are drawn to suit the kind of app, and the student's own row goes in last, once
 * the list is sorted.
 */
using System.Collections;
using App.Core;
using App.Net.Addresses;
using App.Nudges;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using Engine.Scenes;

namespace App.Results;

public partial class LeaderboardScores
{
    private static readonly string[] GivenNames = ["Amara", "Ben", "Chloe", "Dev", "Elena", "Farid", "Grace", "Hugo", "Isla", "Jonas", "Kemi", "Leo", "Maya", "Noah"];

    private static readonly string[] Surnames =
        ["Adeyemi", "Brooks", "Costa", "Dubois", "Evans", "Fischer", "Garcia", "Haddad", "Ivanova", "Jensen", "Khan", "Lindqvist", "Morgan", "Novak", "Okafor", "Patel", "Quinn", "Rossi", "Silva", "Tanaka"];

    /// <summary>Without the server: after a moment, a made-up table of 100 rows with the student's row placed, announced as a fetched one would be.</summary>
    public void DEBUG_SimulateHighScoreChanges(uint topicID)
    {
        if (GeneralData.Of(AppHost.Current) is not { } state) return;
        state.StartRoutine(SimulateAfterAWhile(topicID));
    }

    private IEnumerator SimulateAfterAWhile(uint topicID)
    {
        yield return Wait.Seconds(0.1 + AppHost.Random.Value() * 9.9);
        GenerateDummyData(topicID);
        GeneralData.ScoreUpdated(topicID);
    }

    /// <summary>Fills the table with 100 made-up rows and places the student's kept row.</summary>
    public void GenerateDummyData(uint topicID)
    {
        var random = AppHost.Random;
        scores.Clear();
        for (var i = 0; i < maxNumberOfScores; i++)
        {
            var row = new ScoreEntry { name = GivenNames[random.Range(0, GivenNames.Length)] + " " + Surnames[random.Range(0, Surnames.Length)], ninja = random.Range(0, 3) == 0 };
            MadeUpValues(row, topicID);
            scores.Add(row);
        }
        SortScores();
        // Only tables with a slot in myLastScore get an own row, a zero row if none is kept;
        // outside nudge apps that is table 0. The row comes on top of the 100, making 101.
        AddMyLastScore(topicID, false);
    }

    private static void MadeUpValues(ScoreEntry row, uint topicID)
    {
        var random = AppHost.Random;
        if (GeneralData.IsNudge)
        {
            var days = random.Range(0, 365);
            for (var d = 0; d < days; d++) row.score += random.Range(0, NudgeData.maxScoreIndex - 1) * 10 + NudgeData.scorePerAnswer;
            row.stars = row.score / random.Range(50, 200);
            // The lifetime table shows an average per day: 3000 points over 30 days become 100,
            // while the stars still come from the 3000. Zero days would divide by zero.
            if (topicID == (uint)NudgeData.TableType.lifetime && days > 0) row.score /= days;
            return;
        }
        if (GeneralData.IsFlow)
        {
            row.score = random.Range(5000, 10000);
            return;
        }
        var topic = QuizQuestionsData.GetTopicFromTopicID(topicID);
        var (first, second) = (QuizQuestionsData.GetQuestionsPerRound(0), QuizQuestionsData.GetQuestionsPerRound(1));
        var most = ScoreSystem.Score(topic, 0, ScoreData.Type.correct) * first + ScoreSystem.Score(topic, 1, ScoreData.Type.correct) * second;
        var seconds = (first + second) * 30;
        // Table 0 sums the whole course: 10 and 5 questions give 450 seconds for a topic, and 1800
        // with four topics.
        if (topicID == 0) (most, seconds) = (most * QuizQuestionsData.GetTopicCount(), seconds * QuizQuestionsData.GetTopicCount());
        var offline = APIHelpers.DontAccessInternet;
        // With a maximum of 200, scores start at 20 without server access, but at -200 under the
        // developer switch alone. Math.Max keeps the range from being empty when the maximum is 0.
        row.score = random.Range(offline ? most / 10 : -most, Math.Max(most, 1));
        row.timeInSeconds = random.Range(offline ? seconds * 9 / 10 : 1, Math.Max(seconds, 2));
    }
}
