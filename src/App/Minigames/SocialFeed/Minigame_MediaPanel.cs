using System.Numerics;
using App.Core.Content.MinigameData;
using App.Core.Pictures;
using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Minigames.SocialFeed;

/// <summary>
/// One post of the feed: the poster's face, name and time, the message and its picture, and the
/// Accept, Ignore and Report buttons. Once decided it slides out, shrinking so the feed closes up, and
/// tells the feed it has gone.
/// </summary>
public class Minigame_MediaPanel : Component
{
    private const float SlideSeconds = 0.4f, FadeInPerSecond = 2;

    public Image? personsFace, bodyImage;
    public TextGraphic? personsName, timeSincePost, bodyText;
    public LayoutElement? layoutElement, bodyBorderLeft, bodyBorderRight;
    public List<SceneObject> bodyTextRemoves = [], bodyImageRemoves = [];
    public List<Button> answerButtons = [];
    public CanvasGroup? group;

    /// <summary>Holds the post's height while it slides out.</summary>
    public LayoutElement? height;

    /// <summary>The tallest a picture is drawn: 1000, or two thirds of the screen's height when less.</summary>
    public float heightLimit = 1000;

    public bool bPlayingAnim;
    public Minigame_Equality_Question? mgq;
    public SpriteNameMapping? defaultImages;

    private float slide = -1, fullHeight;
    private bool slideLeft;

    protected override void OnCreate()
    {
        if (Canvas.Of(Object) is { } canvas) heightLimit = Math.Min(heightLimit, 0.67f * canvas.Object.Transform.Rect.Height);
    }

    public void SetSpriteLookup(SpriteNameMapping? mapping) => defaultImages = mapping;

    /// <summary>Fills the post from its question: name, face, time, text and picture (the picture area goes when there is none).</summary>
    public void SetQuestion(Minigame_Equality_Question question)
    {
        mgq = question;
        bodyText?.Text = question.messageText ?? "";
        Object.Name = question.Name ?? Object.Name;
        if (string.IsNullOrEmpty(question.messageText)) foreach (var o in bodyTextRemoves) o.SetActive(false);
        personsName?.Text = question.Name ?? "";
        var source = Core.Content.Game.data.minigame?.minigame_EQUALITY?.textureSource ?? "";
        var picture = string.IsNullOrEmpty(question.messageImage) ? null : defaultImages?.FindSpriteFromName(source + "/" + question.messageImage);
        if (picture is null)
        {
            Debug.LogError("Sprite missing!", this);
            foreach (var o in bodyImageRemoves) o.SetActive(false);
        }
        else ShowPicture(picture);
        if (!string.IsNullOrEmpty(question.Avatar) && defaultImages?.FindSpriteFromName(source + "/" + question.Avatar) is { } face && personsFace is not null)
            (personsFace.Sprite, personsFace.Color) = (face, Color.White);
        timeSincePost?.Text = PostTime.Text(question.SocialMediaType);
    }

    /// <summary>The picture at its width's height for its shape; one taller than the limit is narrowed, the borders beside it taking the width given up.</summary>
    private void ShowPicture(Sprite picture)
    {
        if (bodyImage is null || layoutElement is null) return;
        bodyImage.Sprite = picture;
        float width = layoutElement.PreferredWidth, tall = width * picture.Size.Y / Math.Max(1, picture.Size.X);
        if (tall > heightLimit)
        {
            float narrower = width * heightLimit / tall, given = width - narrower;
            layoutElement.PreferredWidth = narrower;
            if (bodyBorderLeft is not null && bodyBorderRight is not null)
            {
                bool even = bodyBorderLeft.PreferredWidth == bodyBorderRight.MinWidth;
                bodyBorderLeft.PreferredWidth += even ? given / 2 : 0;
                bodyBorderRight.PreferredWidth += even ? given / 2 : given;
            }
            tall = heightLimit;
        }
        layoutElement.PreferredHeight = tall;
    }

    public int GetCorrectResult() => mgq?.CorrectResult ?? 0;

    public string GetExplanation() => mgq?.Explanation ?? "";

    public void ButtonsOff()
    {
        foreach (var button in answerButtons) button.Interactable = false;
    }

    /// <summary>Slides out to one side, shrinking as it goes; the feed hears of it once it has gone.</summary>
    public void SlideOut(bool left)
    {
        ButtonsOff();
        (slide, slideLeft, bPlayingAnim) = (0, left, true);
        fullHeight = Object.Transform.Rect.Height;
    }

    public void Accept() => Feed?.Equality_AcceptButton(this);

    public void Ignore() => Feed?.Equality_IgnoreButton(this);

    public void Report() => Feed?.Equality_ReportButton(this);

    private Minigame_Equality? Feed => Object.GetComponentInParent<Minigame_Equality>(includeInactive: true);

    protected override void OnUpdate()
    {
        if (bPlayingAnim)
        {
            slide = Math.Min(1, slide + (float)Time.DeltaTime / SlideSeconds);
            float left = 1 - slide;
            Object.Transform.LocalScale = new Vector3(1, left, 1);
            Object.Transform.LocalEulerAngles = new Vector3(0, 0, (slideLeft ? 6 : -6) * slide);
            group?.Alpha = left;
            height?.MinHeight = height.PreferredHeight = fullHeight * left;
            if (slide >= 1) ResetPanel();
            return;
        }
        if (group is { Alpha: < 1 }) group.Alpha = Math.Min(1, group.Alpha + FadeInPerSecond * (float)Time.DeltaTime);
    }

    /// <summary>The post has gone: the feed drops it and it is destroyed.</summary>
    public void ResetPanel()
    {
        bPlayingAnim = false;
        Feed?.PanelGone(Object);
        Object.Destroy();
    }
}
