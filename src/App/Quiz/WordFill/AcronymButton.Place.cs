using System.Collections;
using System.Numerics;
using App.Ui.Sounds;
using Engine.Scenes;

namespace App.Quiz.WordFill;

public partial class AcronymButton
{
    /// <summary>Drops the tile into the row's gap <paramref name="index"/>, or sends it flying home with -1.</summary>
    public void Place(int index)
    {
        ButtonAudio.Of(Host)?.Neutral();
        if (acronymButtonSet is null || acronymButtons is null) return;
        if (index < 0)
        {
            LeaveGaps();
            StartRoutine(ReplaceSlow());
            return;
        }
        var gap = acronymButtons.answerButtons[index];
        if (gap.Contains == this)
        {
            gap.Contains = null;
            ShowNeutral();
        }
        else
        {
            LeaveGaps();
            if (gap.Contains is { } other) other.StartRoutine(other.ReplaceFade());
            SetParent(gap.transformParent, true);
            gap.Contains = this;
            if (buttonImage is not null && Game is { } game) buttonImage.Color = game.neutralColor;
        }
        if (layoutElement is not null) layoutElement.IgnoreLayout = false;
    }

    /// <summary>
    /// A tile leaving a gap empties it, so that no gap counts a tile that has gone elsewhere.
    /// </summary>
    private void LeaveGaps()
    {
        foreach (var gap in acronymButtons?.answerButtons ?? [])
            if (gap.Contains == this) gap.Contains = null;
    }

    /// <summary>The double tap: out of its gap, else into the first free gap, else in place of a wrong or unjudged tile.</summary>
    public void OnDoubleClick()
    {
        if (numCorrect <= 0 || acronymButtons is null || Game is not { } game) return;
        var gaps = acronymButtons.answerButtons.Take(numCorrect).ToList();
        var inGap = gaps.FindIndex(g => g.Contains == this);
        var held = gaps.Select(g => g.Contains is not { } tile ? DoubleTapTarget.Held.Empty
            : tile.Shows(game.incorrectColor) ? DoubleTapTarget.Held.JudgedWrong
            : tile.Shows(game.correctColor) ? DoubleTapTarget.Held.JudgedRight
            : DoubleTapTarget.Held.Neutral).ToList();
        var choice = DoubleTapTarget.Choose(held, inGap, rollingPlace);
        if (choice < 0) return;
        if (inGap < 0 && !held.Contains(DoubleTapTarget.Held.Empty)) rollingPlace++;
        Place(choice);
    }

    /// <summary>A dropped tile flies home over the drag layer, its position and tilt blended.</summary>
    private IEnumerator ReplaceSlow()
    {
        yield return Wait.EndOfFrame;
        if (layoutElement is not null) layoutElement.IgnoreLayout = true;
        if (canvasRectTransform is not null)
        {
            Object.SetParent(canvasRectTransform.Object, keepWorldPose: true);
            Object.SetAsLastSibling();
        }
        var (startPosition, startTilt) = (Transform.WorldPosition, WorldTilt(Transform));
        var home = transformParent?.Transform;
        var (endPosition, endTilt) = home is null ? (startPosition, startTilt) : (home.TransformPoint(Vector3.Zero), WorldTilt(home));
        if (buttonImage is not null && Game is { } game) (buttonImage.Sprite, buttonImage.Enabled, buttonImage.Color) = (game.neutralSprite, true, game.neutralColor);
        var start = Time.Time;
        while (Time.Time - start < replaceTime)
        {
            var t = Math.Clamp((float)((Time.Time - start) / replaceTime), 0, 1);
            Transform.WorldPosition = Vector3.Lerp(startPosition, endPosition, t);
            var parentTilt = Transform.Parent is { } parent ? WorldTilt(parent) : 0;
            Transform.LocalEulerAngles = new Vector3(0, 0, LerpAngle(startTilt, endTilt, t) - parentTilt);
            yield return Wait.EndOfFrame;
        }
        if (layoutElement is not null) layoutElement.IgnoreLayout = false;
        ShowNeutral();
    }

    /// <summary>A tile pushed out of a gap is home at once and fades in there.</summary>
    private IEnumerator ReplaceFade()
    {
        yield return Wait.EndOfFrame;
        ShowNeutral();
        var start = Time.Time;
        while (Time.Time - start < replaceTime && buttonImage is not null)
        {
            buttonImage.Color = buttonImage.Color.WithAlpha(Math.Clamp((float)((Time.Time - start) / replaceTime), 0, 1));
            yield return Wait.EndOfFrame;
        }
        ShowNeutral();
    }

    private static float WorldTilt(RectTransform t) => (t.Parent is { } parent ? WorldTilt(parent) : 0) + t.LocalEulerAngles.Z;

    /// <summary>The turn between two tilts the short way round, as a spherical blend of two turns in the view plane is.</summary>
    private static float LerpAngle(float from, float to, float t)
    {
        var delta = ((to - from) % 360 + 540) % 360 - 180;
        return from + delta * t;
    }
}
