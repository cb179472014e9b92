using App.Core;
using App.Core.Translation;
using App.Quiz.Sequencer;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Hub.Carousel;

/// <summary>The student's avatar, name and course progress, refreshed each time the widget is shown; every element is optional.</summary>
public class User : Component
{
    public Image? avatarImage;
    public TextGraphic? userName;

    /// <summary>The rectangle holding the progress bar's image; its grandparent's rectangle is the full bar.</summary>
    public RectTransform? progress;

    public Color progressColor = Color.White;
    public TextGraphic? progressRatio, progressPercentage;

    /// <summary>Shown in place of the avatar while the student has none.</summary>
    public TextGraphic? initial;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        int topics = ComplianceGame.GetNumberOfTopics();
        int completed = GeneralData.savedData.ScoreEntry_TopicsCompleted();
        int percent = topics > 0 ? completed * 100 / topics : 0;
        if (progress is not null && topics > 0) DrawProgress(progress, percent);
        if (progressPercentage is not null && topics != 0) progressPercentage.Text = string.Format(translate.ConvertString("Progress: "), percent);
        progressRatio?.Text = completed + "/" + topics;
        var avatar = GeneralData.AvatarSprite_global;
        if (avatarImage is not null)
        {
            avatarImage.Sprite = avatar;
            avatarImage.Object.SetActive(avatar is not null);
        }
        var name = GeneralData.UserName ?? "";
        userName?.Text = name;
        initial?.Text = avatar is null && name.Length > 0 ? name[..1].ToUpperInvariant() : "";
    }

    /// <summary>A filled bar fills to the share; any other bar is as wide as its share of the full bar, at least 150; black while nothing is done.</summary>
    private void DrawProgress(RectTransform bar, int percent)
    {
        if (bar.Object.GetComponentInChildren<Image>(includeInactive: true) is not { } image) return;
        image.Color = percent == 0 ? Color.Black : progressColor;
        if (image.Type == ImageType.Filled)
        {
            image.FillAmount = percent / 100f;
            return;
        }
        if (bar.Object.Parent?.Parent?.Transform is not { } full) return;
        bar.SizeDelta = new(Math.Max(150, percent / 100f * full.Rect.Width), full.Rect.Height);
    }
}
