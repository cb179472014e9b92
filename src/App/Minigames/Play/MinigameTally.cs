using System.Collections;
using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Quiz.Answering;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Timers;

namespace App.Minigames.Play;

/// <summary>
/// One play of a minigame that asks its questions one at a time: each decision is taken by the answer
/// desk and its points added to the running score; at the end the play is written into the
/// minigame's score entry.
/// </summary>
public sealed class MinigameTally(GameKind game)
{
    public int correctAnswers, wrongAnswers;

    /// <summary>The sum of the decisions' points.</summary>
    public int score;

    /// <summary>Seconds played while a question's countdown ran.</summary>
    public float roundTime;

    public int Answered => correctAnswers + wrongAnswers;

    public void Reset() => (correctAnswers, wrongAnswers, score, roundTime) = (0, 0, 0, 0);

    /// <summary>
    /// Takes a decision at its place in the play: a right one earns the minigame row's points and the
    /// time bonus of the countdown's used share, a wrong one the row's wrong points.
    /// </summary>
    public AnswerOutcome Take(bool right, int place, CountdownBar? countdown)
    {
        var outcome = AnswerDesk.Take(new MinigameAnswer(game, right, place) { TimeUsed = countdown?.GetCountDownRatio() ?? 1 });
        int points = outcome.Points + outcome.TimeBonus;
        score += points;
        if (right) correctAnswers++;
        else wrongAnswers++;
        ScoreSystem.Score(points, null, 0.5f, false);
        return outcome;
    }

    /// <summary>
    /// The play goes into the minigame's score entry, the leaderboards and the score upload; the course
    /// moves on past its quiz topics and the saved state is queued as the session.
    /// </summary>
    public void Record()
    {
        if (Game.data.minigame?.minigame is { } data)
            GeneralData.ScoreEntry_SetStats_Minigame(data.topicID, score, correctAnswers, wrongAnswers, 0, roundTime, 0);
        GeneralData.UpdateLeaderboardsAndScore(0);
        GeneralData.SetGameStateModeTo_Continue(QuizQuestionsData.GetTopicCount());
        ServerDataSender.AddPlayerSession();
    }

    /// <summary>The end of a play: one frame on, it is recorded and the game's screen leaves for its successor.</summary>
    public IEnumerator End(Minigame screen)
    {
        yield return null;
        Record();
        screen.PanelButtonPressed();
    }
}
