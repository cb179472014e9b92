using System.Collections;
using App.Core;
using App.Core.Utilities;
using App.Results;

namespace App.Quiz.Scoring;

public partial class ScoreSystem
{
    /// <summary>The number the score texts show now.</summary>
    public static int displayedScore
    {
        get => AppHost.Session.displayedScore;
        set => AppHost.Session.displayedScore = value;
    }

    /// <summary>The running total.</summary>
    public static int ActualScore
    {
        get => AppHost.Session.ActualScore;
        set => AppHost.Session.ActualScore = value;
    }

    /// <summary>Seconds the counter takes to reach a new total.</summary>
    public static float scoreLerpTime { get; set; } = 2.0f;

    /// <summary>Counter animations running; only the first one does work.</summary>
    public static int runningCor
    {
        get => HostState.Current.runningCor;
        set => HostState.Current.runningCor = value;
    }

    public static int GetScore() => ActualScore;

    /// <summary>Shows the total at once, without counting.</summary>
    public static void ForceScoreAfterLoad(int nScore)
    {
        displayedScore = nScore;
        ActualScore = nScore;
        UpdateScoreText(false);
    }

    public static int AddToScore(int nValue, bool starScore)
    {
        ActualScore += nValue;
        CountTo(scoreLerpTime, starScore);
        return nValue;
    }

    public static int AddToScore(int addValue, float time)
    {
        ActualScore += addValue;
        CountTo(time, false);
        return addValue;
    }

    public static int SetScore(int nValue)
    {
        ActualScore = nValue;
        CountTo(0, false);
        return nValue;
    }

    /// <summary>Counts the shown score to the total on the live instance, or shows it at once when the score is not on screen.</summary>
    private static void CountTo(float seconds, bool starScore)
    {
        if (Of(AppHost.Current) is { IsActiveAndEnabled: true } live) live.StartRoutine(live.IncrementScore(seconds, starScore));
        else ForceScoreAfterLoad(ActualScore);
    }

    /// <summary>Counts from the shown score to the total; a second counter ends at once and the running one finishes on the newest total.</summary>
    private IEnumerator IncrementScore(float incrementTime, bool starScore)
    {
        runningCor++;
        if (runningCor >= 2)
        {
            runningCor--;
            yield return null;
            yield break;
        }
        if (incrementTime != 0)
        {
            int start = displayedScore, goal = ActualScore;
            float progress = 0;
            while (progress != 1)
            {
                progress = Math.Clamp(progress + (float)Time.DeltaTime / incrementTime, 0, 1);
                displayedScore = start + (int)((goal - start) * progress);
                UpdateScoreText(starScore);
                yield return null;
            }
        }
        displayedScore = ActualScore;
        UpdateScoreText(false);
        runningCor--;
    }

    /// <summary>Rewrites and recolours the score texts: star or positive colours while counting up, negative while counting down.</summary>
    public static void UpdateScoreText(bool starScore)
    {
        if (Of(AppHost.Current) is not { } system) return;
        if (system.scoreTexts is not { } texts)
        {
            Debug.LogWarning("Oops - ScoreSystem.instance.scoreText is null");
            return;
        }
        var (imageColour, textColour) = displayedScore.CompareTo(ActualScore) switch
        {
            < 0 when starScore => (system.colorStar, system.colorTextStar),
            < 0 => (system.colorPositive, system.colorTextPositive),
            > 0 => (system.colorNegative, system.colorTextNegative),
            _ => (system.colorEqual, system.colorTextEqual),
        };
        if (system.image is { IsDestroyed: false } image) image.Color = imageColour;
        var shown = leaderboardItem.GetStringFromScore(displayedScore, 0);
        foreach (var text in texts)
        {
            if (text is null || text.IsDestroyed) continue;
            text.Color = textColour;
            text.Text = shown;
        }
    }
}
