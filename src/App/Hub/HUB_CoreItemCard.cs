using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Hub;

/// <summary>
/// One course card of the hub: the course's look and texts, its progress painted by its course's
/// progress link, and the launch button. Every card is a copy of the hub's card template, and shows
/// one entry at a time: the library gives a card that scrolled out of view to an entry coming into it.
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

    /// <summary>The progress link of the entry the card shows; a card showing nothing has one of its own that paints nothing.</summary>
    public HUB_Feedback.Feedback feedback = new();

    /// <summary>The entry this card shows; set each time the card is given one.</summary>
    public HUB_PanelData? PanelData;

    private LayoutElement? layoutElement;
    private float preferredWidth, preferredHeight;
    private Button? firstButton;
    private SceneObject? namedButton;
    private HUB_Feedback.Feedback.Display display = new();
    private Sprite? templateBackground, templateTypeImage;
    private Color templateBackgroundColour = Color.White;

    protected override void OnEnable() => particleEffect?.SetActive(false);

    /// <summary>Sets a new card object up once: what the progress links paint, the launch button white in its normal colour, the remembered size and pictures, clicks off.</summary>
    public void Initialise()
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
        };
        if (launchButton?.TargetGraphic is { } image) image.Color = Color.White;
        SetButtonColor(normal);
        layoutElement = Object.GetComponentInChildren<LayoutElement>(includeInactive: true);
        if (layoutElement is not null) (preferredWidth, preferredHeight) = (layoutElement.PreferredWidth, layoutElement.PreferredHeight);
        firstButton = Object.GetComponentsInChildren<Button>().FirstOrDefault();
        firstButton?.Interactable = false;
        namedButton = Object.GetComponentInChildren<Button>(includeInactive: true)?.Object;
        (templateBackground, templateBackgroundColour, templateTypeImage) = (backgroundImage?.Sprite, backgroundImage?.Color ?? Color.White, courseTypeImage?.Sprite);
    }

    /// <summary>
    /// The card shows an entry: its course's look and texts, its progress link painting this card
    /// from the record it holds, named by the course mnemonic, and at its full size, or growing from
    /// nothing when <paramref name="grow"/> (a filter just brought it in).
    /// </summary>
    public void Show(HUB_PanelData entry, bool grow)
    {
        if (PanelData != entry) Release();
        PanelData = entry;
        entry.card = this;
        feedback = entry.feedback ?? new HUB_Feedback.Feedback();
        feedback.display = display;
        SetCourseType(entry, entry.serverCourseInfo?.course?.icon_colour);
        Object.Name = entry.mnemonic;
        namedButton?.Name = entry.mnemonic;
        particleEffect?.SetActive(false);
        foreach (var star in stars) star.SetActive(false);
        launchButton?.Object.SetActive(true);
        feedback.Repaint();
        if (layoutElement is not null) (layoutElement.PreferredWidth, layoutElement.PreferredHeight) = grow ? (0, 0) : (preferredWidth, preferredHeight);
        FilterStep(0);
    }

    /// <summary>The card stops showing its entry: the entry's progress link paints nothing until another card shows it.</summary>
    public void Release()
    {
        if (PanelData is { } entry && entry.card == this) entry.card = null;
        PanelData = null;
        feedback.display = new HUB_Feedback.Feedback.Display();
        feedback = new HUB_Feedback.Feedback();
    }

    /// <summary>The card has shrunk away under the filter.</summary>
    public bool ShrunkAway => layoutElement is { PreferredWidth: 0, PreferredHeight: 0 } && preferredWidth > 0;

    /// <summary>The course's look: its type's background tinted towards white from the course colour, its type picture, name and explanation; a type without a picture shows the template's.</summary>
    public void SetCourseType(HUB_PanelData entry, string? colour)
    {
        PanelData = entry;
        int type = (int)entry.type;
        if (backgroundImage is not null)
        {
            bool own = type < backgrounds.Length && backgrounds[type] is not null;
            backgroundImage.Sprite = own ? backgrounds[type] : templateBackground;
            backgroundImage.Color = own ? Color.Lerp(ColourFromText(colour), Color.White, 0.67f) : templateBackgroundColour;
        }
        if (courseTypeImage is not null) courseTypeImage.Sprite = type < courseTypeImages.Length && courseTypeImages[type] is { } picture ? picture : templateTypeImage;
        if (courseNameText is not null) courseNameText.Text = entry.courseName;
        if (courseExplanationText is not null) courseExplanationText.Text = entry.courseDescription;
    }

    /// <summary>"#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" ("#" optional); any other text is transparent black.</summary>
    public static Color ColourFromText(string? text) => Color.TryParseHex(text, out var c) ? c : Color.Clear;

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
