using System.Collections;
using App.Core;
using App.Core.Translation;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Results.Widgets;

/// <summary>
/// The comment under a topic's result, picked at random by stars, with the continue and retry
/// buttons; when the student has an earlier best, the line turns to it after 5 s.
/// </summary>
public class EOT_BestComment : Component
{
    /// <summary>The comments by stars: none, one, two and three.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> comments =
    [
        ["Epic fail!"],
        ["You failed!"],
        ["Not bad!", "Pretty good!", "Good!", "Well done!"],
        ["You're a star!", "Nice one!", "Superb!", "Great score!"],
    ];

    /// <summary>The seconds before the line turns to the earlier best.</summary>
    public const float BestDelay = 5;

    public TextGraphic? bestOrComment;
    public SceneObject? continueButton, retryButton;
    public Color failedNinja = new(1, 0, 0);
    public Color textColor = Color.White;

    /// <summary>The buttons shown, in order.</summary>
    public List<SceneObject> buttons = [];

    protected override void OnCreate()
    {
        GeneralData.Close(Object, true);
        CloseButtons();
    }

    protected override void OnEnable()
    {
        CloseButtons();
        bestOrComment?.Object.SetActive(false);
        GeneralData.Open(Object, true, null);
    }

    protected override void OnDisable()
    {
        CloseButtons();
        bestOrComment?.Object.SetActive(false);
    }

    private void CloseButtons()
    {
        GeneralData.Close(continueButton, true);
        GeneralData.Close(retryButton, true);
    }

    /// <summary>Continue always; retry only for a failed topic outside ninja mode and the nudge and flow apps. The first takes the keyboard focus.</summary>
    public void ShowButtons(bool passed)
    {
        buttons.Clear();
        if (continueButton is not null) Show(continueButton);
        if (retryButton is not null && !GeneralData.IsNinjaMode && !passed && !GeneralData.IsNudge && !GeneralData.IsFlow) Show(retryButton);
        if (buttons.Count > 0) EventSystem.Find(Host)?.OfferFocus(buttons[0]);
    }

    private void Show(SceneObject button)
    {
        GeneralData.Open(button);
        buttons.Add(button);
    }

    /// <summary>A comment of the tier of <paramref name="stars"/> (clamped to 0 to 3); with an earlier best, the change to it starts.</summary>
    public void SetRandomComment(int stars, int score)
    {
        if (bestOrComment is not { } text) return;
        stars = Math.Clamp(stars, 0, 3);
        int previousBest = GeneralData.PreviousBest;
        var tier = comments[stars];
        text.Text = translate.ConvertString(tier[AppHost.Random.Range(0, tier.Count)]);
        text.Color = GeneralData.IsNinjaMode && stars <= 1 ? failedNinja : textColor;
        if (previousBest != -int.MaxValue) StartRoutine(RandomCommentUpdate(stars, score, previousBest));
        text.Object.SetActive(true);
    }

    /// <summary>After <see cref="BestDelay"/> seconds the comment fades out and comes back as the earlier best.</summary>
    public IEnumerator RandomCommentUpdate(int stars, int score, int previousBest)
    {
        if (bestOrComment is not { } text) yield break;
        yield return Wait.Seconds(BestDelay);
        var colour = text.Color;
        for (float alpha = 1; alpha > 0; alpha -= (float)Time.DeltaTime)
        {
            text.Color = colour.WithAlpha(alpha);
            yield return null;
        }
        var label = translate.ConvertString(score < previousBest ? "Your Best" : "Previous Best");
        text.Text = label + " " + EOT_Rival.FormatScore(previousBest);
        colour = GeneralData.IsNinjaMode && stars < 2 ? failedNinja : textColor;
        for (float alpha = 0; alpha < 1; alpha += (float)Time.DeltaTime)
        {
            text.Color = colour.WithAlpha(alpha);
            yield return null;
        }
        text.Color = colour;
    }
}
