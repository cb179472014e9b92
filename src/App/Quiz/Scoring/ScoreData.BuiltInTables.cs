using App.Core;
using App.Core.Apps;
using App.Core.Content;

namespace App.Quiz.Scoring;

public partial class ScoreData
{
    /// <summary>One built-in table: four rows (round one, two, three, minigame) and the star scores.</summary>
    private sealed record BuiltInTable(RowValues[] Rows, int[] Stars);

    /// <summary>A row as correct, incorrect, don't know, timeout, partial, then the time-bonus steps.</summary>
    private sealed record RowValues(int Correct, int Incorrect, int DontKnow, int Timeout, int Partial, params int[] TimeAddScore);

    private static readonly int[] StandardStars = [250, 500, 1000];

    private static readonly RowValues MinigameV1 = new(50, 0, 0, 25, 0, 50, 25, 10);

    private static readonly BuiltInTable V2 = new(
    [
        new(250, -5, 0, -5, 0, 25, 15, 5),
        new(250, -25, 0, -25, 0, 75, 50, 25),
        new(250, -25, 0, -25, 0, 25, 15, 5),
        new(250, 0, 25, 0, 0, 50, 25, 10),
    ], StandardStars);

    private static readonly BuiltInTable V1Core = new(
    [
        new(25, -5, 0, -5, 0, 25, 15, 5),
        new(75, -25, 0, -25, 0, 75, 50, 25),
        new(50, -25, 0, -25, 0, 25, 15, 5),
        MinigameV1,
    ], StandardStars);

    private static readonly BuiltInTable V1Flow = new(
    [
        new(25, -5, 0, -5, 0, 25, 15, 5),
        new(75, -25, 0, -25, 0, 75, 50, 25),
        new(75, -25, 0, -25, 0, 75, 50, 25),
        MinigameV1,
    ], [25, 50, 100]);

    private static readonly BuiltInTable V1CardsDontKnow = new(
    [
        new(100, -50, 0, 0, 50, 100, 0, 0),
        new(100, -50, 0, 0, 50, 100, 0, 0),
        new(100, 0, 0, 0, 50, 100, 0, 0),
        new(50, 0, 0, 0, 0, 50, 25, 10),
    ], StandardStars);

    private static readonly BuiltInTable V1Cards = new(
    [
        new(100, 0, 0, 0, 50, 100, 0, 0),
        new(100, 0, 0, 0, 50, 100, 0, 0),
        new(50, 0, 0, 0, 0, 50, 0, 0),
        MinigameV1,
    ], StandardStars);

    /// <summary>
    /// Fills this table with the built-in one for the course's score version and app type. The
    /// course's own score version, when it has one, first replaces the content's. A score version
    /// other than 1 or 2 leaves the table as it was.
    /// </summary>
    public void InitialiseScores()
    {
        if (GeneralData.courseDataLoader?.courseData.scoreVersion is { } courseVersion and not -1) Game.data.score_version = courseVersion;
        if (BuiltInFor(Game.data.score_version) is not { } table) return;
        round ??= [];
        round.Clear();
        foreach (var row in table.Rows)
            round.Add(new RoundScoreData(row.Correct, row.Incorrect, row.DontKnow, row.Timeout, row.Partial, [.. row.TimeAddScore]));
        starValues = [.. table.Stars];
    }

    private static BuiltInTable? BuiltInFor(int scoreVersion) => scoreVersion switch
    {
        2 => V2,
        1 => GeneralData.AppType switch
        {
            APPTYPE.FLOW => V1Flow,
            APPTYPE.CARDS => Game.data.quiz?.cardDontKnow == true ? V1CardsDontKnow : V1Cards,
            _ => V1Core,
        },
        _ => null,
    };
}
