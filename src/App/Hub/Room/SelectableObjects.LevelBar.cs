using System.Collections;
using System.Globalization;
using App.Core;
using App.Core.Utilities;
using Engine.Scenes;

namespace App.Hub.Room;

public partial class SelectableObjects
{
    /// <summary>How long the level-up panel stays once it has opened.</summary>
    public const float LevelUpSeconds = 1.0f;

    public const string PadlockState = "PadlockwithParticle";

    /// <summary>Each frame: the first waiting celebration starts, and the level bar jumps to the score or, while a celebration runs, climbs towards it.</summary>
    private void Celebrate()
    {
        if (unlockDisplays.Count > 0 && unlockDisplays[0] is { } first)
        {
            if (first.state == Unlock.Display.State.initialise)
            {
                first.time = (float)Time.Time;
                first.state = Unlock.Display.State.update;
            }
            else if (first.state != Unlock.Display.State.update) Debug.LogError("unknown state");
        }
        if (unlockDisplays.Count == 0)
        {
            ComputeLevelBar(force: true);
            return;
        }
        var running = unlockDisplays.Find(d => d.state == Unlock.Display.State.update);
        if (running?.unlock is not { } entry || !ComputeLevelBar(force: false)) return;

        GeneralData.Open(levelUp.levelUp, false, () => StartRoutine(CloseLevelUpLater()));
        if (entry.selectableObject?.lockObject?.GetComponent<AnimationHandler>() is { } padlock) padlock.SetAnimation(PadlockState, padlock.PadlockAnimEnd);
        UnlockNow(entry);
        unlockDisplays.Remove(running);
        if (showUnlocked) HUB_Main.Of(Host)?.Explain(UnlockedPage, null);
    }

    private IEnumerator CloseLevelUpLater()
    {
        yield return Wait.Seconds(LevelUpSeconds);
        GeneralData.Close(levelUp.levelUp);
    }

    /// <summary>The band the texts show; they are written only when it changes, so a room at rest makes no new texts.</summary>
    private (int Level, int Min, int Max)? shownBand;

    private void ShowBand(LevelUp bar)
    {
        if (shownBand == (bar.levelNumber, bar.minScore, bar.maxScore)) return;
        shownBand = (bar.levelNumber, bar.minScore, bar.maxScore);
        if (bar.level is not null) bar.level.Text = (bar.levelNumber + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var text in bar.lowerScores) text.Text = bar.minScore.ToString("00000", CultureInfo.InvariantCulture);
        foreach (var text in bar.upperScores) text.Text = bar.maxScore.ToString("00000", CultureInfo.InvariantCulture);
    }

    /// <summary>Brings the level bar to the current band and score; true when it is full.</summary>
    public bool ComputeLevelBar(bool force)
    {
        var bar = levelUp;
        (bar.minScore, bar.maxScore, bar.levelNumber) = (0, 0, 0);
        for (int i = 0; i < courses.Count; i++)
        {
            var entry = courses[i];
            if (entry.selectableObject is not { locked: false } || entry.unlockScore < bar.minScore) continue;
            bar.minScore = entry.unlockScore;
            bar.levelNumber = i;
            bar.maxScore = i + 1 < courses.Count ? courses[i + 1].unlockScore : maxScore;
        }
        ShowBand(bar);

        if (bar.previousScore != bar.score)
        {
            if (!force && !GeneralData.debugInfo.unlockCourses) bar.previousScore += bar.fillSpeed * (float)Time.DeltaTime;
            else bar.previousScore = bar.score;
            bar.previousScore = Math.Min(bar.previousScore, bar.score);
        }
        float span = bar.maxScore - bar.minScore;
        float fill = span > 0 ? Math.Clamp((bar.previousScore - bar.minScore) / span, 0, 1) : 1;
        if (bar.fill is not null) bar.fill.FillAmount = fill;
        return 1 - fill < 0.01f;
    }
}
