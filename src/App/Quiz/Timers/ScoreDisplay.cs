using System.Collections;
using App.Core.Utilities;
using App.Quiz.Scoring;
using App.Results;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Quiz.Timers;

/// <summary>A score text that counts to its own total over a short time; the results panels use it.</summary>
public class ScoreDisplay : Component
{
    public int displayedScore;
    public int actualScore;
    public TextGraphic? scoreText;
    public Color colorTextPositive = Color.Black, colorTextNegative = Color.Red, colorTextStar = Color.Yellow;

    /// <summary>Count animations running; only the first that is not a star score does work.</summary>
    public int runningCor;

    protected override void OnEnable() => displayedScore = actualScore = 0;

    public int AddToScore(int nValue, float time)
    {
        actualScore += nValue;
        StartRoutine(CountToTotal(time, false));
        return nValue;
    }

    public int AddToScore(int nValue, bool starScore)
    {
        actualScore += nValue;
        StartRoutine(CountToTotal(0.5f, starScore));
        return nValue;
    }

    public int GetScore() => actualScore;

    /// <summary>Sets the total and shows it at once.</summary>
    public int SetScore(int nValue)
    {
        actualScore = nValue;
        StartRoutine(CountToTotal(0, false));
        return nValue;
    }

    public void SetScoreBlank()
    {
        if (scoreText is not null) scoreText.Text = "";
    }

    /// <summary>Counts the shown value to the total, and on to a total that changed meanwhile.</summary>
    private IEnumerator CountToTotal(float seconds, bool starScore)
    {
        if (++runningCor > 1 && !starScore)
        {
            runningCor--;
            yield break;
        }
        if (seconds == 0) displayedScore = actualScore;
        while (displayedScore != actualScore)
        {
            int from = displayedScore, to = actualScore;
            for (float t = 0; t < 1;)
            {
                t = Math.Min(1, t + (float)Time.DeltaTime / seconds);
                displayedScore = (int)(from + (to - from) * t);
                UpdateScoreText();
                yield return null;
            }
            displayedScore = to;
        }
        UpdateScoreText();
        runningCor--;
    }

    private void UpdateScoreText()
    {
        if (ScoreSystem.Of(Host)?.scoreTexts is null)
        {
            Debug.LogWarning("Oops - ScoreSystem.instance.scoreText is null", this);
            return;
        }
        if (scoreText is null) return;
        scoreText.Color = displayedScore < 0 ? colorTextNegative : colorTextPositive;
        scoreText.Text = leaderboardItem.GetStringFromScore(displayedScore, 0);
    }
}
