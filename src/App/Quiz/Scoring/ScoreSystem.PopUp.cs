using System.Collections;
using System.Globalization;
using System.Numerics;
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Quiz.Scoring;

public partial class ScoreSystem
{
    /// <summary>Added to the pop-up's hold time.</summary>
    public const float pauseTime = 0;

    /// <summary>Seconds before the floating pop-up starts to fade.</summary>
    public const float alphapauseTime = 0.4f;

    /// <summary>Shows the pop-up and adds the points to the total.</summary>
    public static int Score(int score, SceneObject? scoreObject, float scoreHoldTime, bool useNew) =>
        Score(score, scoreObject, scoreHoldTime, useNew, false, Vector2.Zero);

    public static int Score(int score, SceneObject? scoreObject, float scoreHoldTime, bool useNew, bool starScore, Vector2 clickPosition)
    {
        ScoreWithoutAdd(score, scoreObject, scoreHoldTime, useNew, clickPosition);
        AddToScore(score, starScore);
        return score;
    }

    /// <summary>The pop-up alone: the points on the object, coloured by their sign, floating up or blinking; 0 without an object.</summary>
    public static int ScoreWithoutAdd(int score, SceneObject? scoreObject, float scoreHoldTime, bool useNew, Vector2 clickPosition)
    {
        if (scoreObject is null) return 0;
        if (scoreObject.GetComponentInChildren<TextGraphic>(includeInactive: true) is { } text) text.Text = score.ToString(CultureInfo.InvariantCulture);
        if (GeneralData.AppType != APPTYPE.CUSTOM && Of(AppHost.Current) is { } system && scoreObject.GetComponentInChildren<Image>(includeInactive: true) is { } picture)
            picture.Color = score >= 0 ? system.colorPositive : system.colorNegative;
        if (Of(AppHost.Current) is { IsActiveAndEnabled: true } live)
            live.StartRoutine(Game.data.score_version == 1 && useNew
                ? live.FloatUp(scoreObject, scoreHoldTime, clickPosition)
                : live.Blink(scoreObject, scoreHoldTime));
        return score;
    }

    /// <summary>Flashes the text twice a second for the hold time, then leaves the object as it was found.</summary>
    private IEnumerator Blink(SceneObject scoreObject, float holdTime)
    {
        var wasActive = scoreObject.ActiveSelf;
        scoreObject.SetActive(true);
        var text = scoreObject.GetComponentInChildren<TextGraphic>(includeInactive: true);
        double t = 0;
        while (t < holdTime)
        {
            t += Time.DeltaTime;
            if (text is not null) text.Enabled = t * 2 % 1 < 0.5;
            yield return Wait.EndOfFrame;
        }
        if (!wasActive) scoreObject.SetActive(false);
        else if (text is not null) text.Enabled = true;
    }

    /// <summary>Raises the object from the click by up to a quarter of the screen while it fades out.</summary>
    private IEnumerator FloatUp(SceneObject scoreObject, float holdTime, Vector2 clickPosition)
    {
        var start = new Vector3(clickPosition, 0);
        var rise = Host.Window.Height / 4f;
        scoreObject.SetActive(true);
        var group = scoreObject.GetOrAddComponent<CanvasGroup>();
        float t = 0;
        while (t < holdTime + pauseTime)
        {
            t += (float)Time.DeltaTime;
            group.Alpha = t < alphapauseTime ? 1 : Math.Clamp(1 - MathF.Pow((t - alphapauseTime) / (holdTime - alphapauseTime), 2), 0, 1);
            scoreObject.Transform.WorldPosition = start + new Vector3(0, Math.Min(MathF.Pow(t / holdTime, 2), 1) * rise, 0);
            yield return null;
        }
        scoreObject.SetActive(false);
    }
}
