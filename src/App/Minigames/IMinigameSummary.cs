using Engine.Scenes;

namespace App.Minigames;

/// <summary>One answer's points on the minigame summary, with how it went.</summary>
public readonly record struct MinigameScore(int score, MinigameScore.ScoreType scoreType)
{
    public enum ScoreType { wrong = 0, neutral = 1, correct = 2 }
}

/// <summary>
/// What a minigame asks of the summary that follows it (<c>MinigameSummary</c>, in <c>Summary</c>): it scores
/// and records each answer while the game runs, and takes the screen when the game ends; the summary
/// then shows the result and leads on to the course's next step.
/// </summary>
public interface IMinigameSummary
{
    /// <summary>The score argument that asks for the score table's points.</summary>
    const int noScore = -9999;

    SceneObject Object { get; }

    /// <summary>The course's next step, where Continue leads.</summary>
    void SetNextPanel(SceneObject? next);

    /// <summary>
    /// The table's points of the answer (with <see cref="noScore"/>; 0 for any other score), plus, for a
    /// right answer, the time bonus of the share of its countdown used when one is given; recorded and returned.
    /// </summary>
    int AddScore(MinigameScore.ScoreType scoreType, float? countdownUsed, int score);

    /// <summary>The table's points of the answer plus a time bonus the game worked out itself, for any answer; recorded and returned.</summary>
    int AddScore(MinigameScore.ScoreType scoreType, int countdownScore, int score);

    /// <summary>The table's points of the answer, not recorded: for a game that adds points of its own before <see cref="DoScore"/>.</summary>
    int GetScore(MinigameScore.ScoreType scoreType, int score);

    /// <summary>Records an answer's points and adds them to the running score.</summary>
    void DoScore(MinigameScore.ScoreType scoreType, int points);

    /// <summary>Stores a question's share of its countdown (−1 for none) as its answer time.</summary>
    void SetCountDownTime(int question, float fillAmount);

    /// <summary>After the last answer: the game's screen hands over to the summary, which shows and records the result.</summary>
    void Show(float roundTime, int supplimental);

    /// <summary>Clears the answers for a new play; forced, the summary is also switched off.</summary>
    void Hide(bool force);

    /// <summary>Replaces what Continue and Retry do; without it Continue goes on to the course's next step and Retry plays again from the intro.</summary>
    void SetCallbacks(Action? continueCallback, Action? retryCallback);
}
