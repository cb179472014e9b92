using App.Net.Queue.Items;
using App.Quiz.Judging;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Quiz.Answering;

/// <summary>
/// What an answer came to: its verdict, its table points and time bonus, and what its statistics
/// item reports. The game shows, tallies and adds the points its own way.
/// </summary>
public sealed record AnswerOutcome(Verdict Verdict, bool Right, int Points, int TimeBonus)
{
    public StatsResult Result { get; init; }

    /// <summary>The chosen position the statistics report: a slot, or the game's code for what was picked.</summary>
    public int ChosenPosition { get; init; }

    /// <summary>The points the statistics report; not always those the game adds.</summary>
    public int ReportedPoints { get; init; }

    /// <summary>The content answer numbers the statistics report; none leaves the field out.</summary>
    public IReadOnlyList<int>? AnswerIndex { get; init; }

    /// <summary>How each slot is to be marked on its button.</summary>
    public IReadOnlyList<Judgement.SlotMark> Marks { get; init; } = [];

    /// <summary>The answer's share of time left goes into the topic's latest score entry.</summary>
    public bool StoresAnswerTime { get; init; }
}
