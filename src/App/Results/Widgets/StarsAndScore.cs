using System.Globalization;
using App.Core.Translation;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Results.Widgets;

/// <summary>A row of stars with the points each earned under it.</summary>
public class StarsAndScore : Component
{
    public ProgressStar[]? stars;
    public TextGraphic[]? scoreTexts;

    protected override void OnCreate() => Init();

    protected override void OnEnable() => Init();

    /// <summary>Finds the stars and texts below the row when not set, then turns every star off.</summary>
    public void Init()
    {
        stars ??= [.. Object.GetComponentsInChildren<ProgressStar>(includeInactive: true)];
        scoreTexts ??= [.. Object.GetComponentsInChildren<TextGraphic>(includeInactive: true)];
        TurnStarsOff();
    }

    public void TurnStarsOff()
    {
        foreach (var star in stars ?? []) star.SetStarOn(false);
        foreach (var text in scoreTexts ?? []) text.Object.SetActive(false);
    }

    public void SetStarOn(int index, int score, string format)
    {
        if (stars is { } all && index >= 0 && index < all.Length) all[index].SetStarOn(true);
        SetupScore(index, score, format);
    }

    /// <summary>Shows the star's points in the format ("+{0}", "{0} xp"); no points show no text.</summary>
    public void SetupScore(int index, int score, string format)
    {
        if (score == 0 || scoreTexts is not { } texts || index < 0 || index >= texts.Length) return;
        texts[index].Text = string.Format(CultureInfo.InvariantCulture, translate.ConvertString(format), score);
        texts[index].Object.SetActive(true);
    }
}
