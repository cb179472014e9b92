namespace App.Quiz.Answering;

/// <summary>
/// One decision of a minigame as it hands it to <see cref="AnswerDesk.Take(MinigameAnswer)"/>. The minigame
/// knows the right decision from its own content, so it comes judged; the desk scores it from the
/// minigame row of the course's score table and records it.
/// </summary>
public sealed record MinigameAnswer(GameKind Game, bool Right, int Place)
{
    /// <summary>The share of the question's time used, 0 to 1: it sets a right answer's time bonus and is stored as its answer time.</summary>
    public float TimeUsed { get; init; }

    /// <summary>A decision that is not right but not wrong either (a reply that leaves the customer unsettled): it earns the row's neutral points.</summary>
    public bool Neutral { get; init; }

    /// <summary>Points the minigame's own rules add to the question (the customer check's judged tabs).</summary>
    public int OwnPoints { get; init; }

    /// <summary>The minigame's statistics record for the question's whole points; queued for the minigame statistics upload when given.</summary>
    public Func<int, object>? Statistics { get; init; }

    /// <summary>For a set of picks not right in full, how many of them were right: it earns that share of a right answer's points and time bonus.</summary>
    public PartCredit? Part { get; init; }
}

/// <summary><paramref name="Right"/> of <paramref name="Asked"/> picks were right.</summary>
public readonly record struct PartCredit(int Right, int Asked)
{
    /// <summary>The share of <paramref name="points"/>, rounded down.</summary>
    public int Of(int points) => Asked > 0 ? points * Right / Asked : 0;
}
