using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Hub;

/// <summary>
/// One course card of the hub: the course's look and texts, its progress painted by its progress
/// link, and the launch button. Every card is a copy of the hub's card template; the link is made
/// fresh for each copy, since a copy would otherwise share the template's.
/// </summary>
public partial class HUB_CoreItemCard : Component
{
    public Image? backgroundImage, courseTypeImage;

    /// <summary>Pictures by app type number; a missing one keeps the template's picture.</summary>
    public Sprite?[] backgrounds = [], courseTypeImages = [];

    public TextGraphic? courseNameText, courseExplanationText, buttonText;
    public Button? launchButton;

    /// <summary>What the progress link paints: status, days, progress, score and place, and the status badge.</summary>
    public TextGraphic? statusText, daysRemainingText, progressText, scoreText, rankingText;
    public Image? progressBar, statusBackground;

    /// <summary>What the card shows inside its layout cell: it shrinks with the cell when the card is filtered away.</summary>
    public SceneObject? courseFace;

    /// <summary>Switched on by the progress link when the progress changed; hidden each time the card shows.</summary>
    public SceneObject? particleEffect;

    public List<SceneObject> stars = [], starsBackground = [];

    public Color normal = Color.White, download = Color.White, disabled = Color.White, passed = Color.White, complete = Color.White;

    public HUB_Feedback.Feedback feedback = new();

    /// <summary>The entry this card shows; set when the card list is built.</summary>
    public HUB_PanelData? PanelData;

    private LayoutElement? layoutElement;
    private float preferredWidth, preferredHeight;
    private Button? firstButton;

    protected override void OnEnable() => particleEffect?.SetActive(false);

    /// <summary>Sets the card up for a new entry: a link of its own, the launch button white in its normal colour, the remembered size, clicks off.</summary>
    public void Initialise()
    {
        feedback = new HUB_Feedback.Feedback
        {
            display = new HUB_Feedback.Feedback.Display
            {
                status = statusText,
                daysRemaining = daysRemainingText,
                progress = progressText,
                score = scoreText,
                ranking = rankingText,
                progressBar = progressBar,
                backgroundColor = statusBackground,
                stars = [.. stars],
                launchButton = launchButton?.Object,
                particleEffect = particleEffect,
            },
        };
        if (launchButton?.TargetGraphic is { } image) image.Color = Color.White;
        SetButtonColor(normal);
        layoutElement = Object.GetComponentInChildren<LayoutElement>(includeInactive: true);
        if (layoutElement is not null) (preferredWidth, preferredHeight) = (layoutElement.PreferredWidth, layoutElement.PreferredHeight);
        firstButton = Object.GetComponentsInChildren<Button>().FirstOrDefault();
        firstButton?.Interactable = false;
    }

    /// <summary>The course's look: its type's background tinted towards white from the course colour, its type picture, name and explanation.</summary>
    public void SetCourseType(HUB_PanelData entry, string? colour)
    {
        PanelData = entry;
        int type = (int)entry.type;
        if (backgroundImage is not null && type < backgrounds.Length && backgrounds[type] is { } background)
        {
            backgroundImage.Sprite = background;
            backgroundImage.Color = Color.Lerp(ColourFromText(colour), Color.White, 0.67f);
        }
        if (courseTypeImage is not null && type < courseTypeImages.Length && courseTypeImages[type] is { } picture) courseTypeImage.Sprite = picture;
        if (courseNameText is not null) courseNameText.Text = entry.courseName;
        if (courseExplanationText is not null) courseExplanationText.Text = entry.courseDescription;
    }

    /// <summary>"#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" ("#" optional); any other text is transparent black.</summary>
    public static Color ColourFromText(string? text) => Color.TryParseHex(text, out var c) ? c : Color.Clear;

    /// <summary>The card shows its entry's current record at once, then fetches the course's progress (without particles).</summary>
    public void SetBuildInfo(HUB_PanelData entry, string? publicId)
    {
        feedback.courseMnemonic = entry.mnemonic;
        feedback.courseType = entry.type;
        feedback.startDate = entry.StartDate;
        feedback.statusData = HUB_Main.statusData;
        feedback.FeedbackRestore(entry, feedback.data, publicId);
        feedback.GetProgress(false);
    }

    /// <summary>Hides or shows the launch button, touching it only when that changes.</summary>
    public void HideLaunchButton(bool hide)
    {
        if (launchButton is { } button && button.Object.ActiveSelf == hide) button.Object.SetActive(!hide);
    }

    public void OnClickLaunch()
    {
        if (PanelData is not null) HUB_Main.Of(Host)?.OnClickLaunchButton(PanelData);
    }
}
