using App.Core;
using App.Core.Content;
using App.Core.Pictures;
using App.Core.Translation;
using App.Ui.Flow;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Results.Branding;

/// <summary>
/// The end-of-course branding screen: the customer's large logo with its exit message, or a
/// carousel of pages (a picture with a text above and below it) that fade in and out in turn
/// until the continue button leads on.
/// </summary>
public partial class Branding_GameOver : Component
{
    public Image? companyLogo;
    public TextGraphic? companyText;
    public TextGraphic? topText, bottomText;

    /// <summary>The screen's background; it carries a transition of its own, which the carousel fades.</summary>
    public Image? background;

    /// <summary>The continue button and its label.</summary>
    public Image? button;
    public TextGraphic? buttonText;

    /// <summary>The background picture of single-logo mode.</summary>
    public Sprite? backgroundSprite;

    /// <summary>The carousel pictures by name; it must start empty and receive only carousel pictures.</summary>
    public SpriteNameMapping? spriteNameMapping;

    public SceneObject? nextPanel;

    /// <summary>The single logo has been set.</summary>
    public bool loaded;

    /// <summary>The carousel page shown next.</summary>
    public int spriteIndex;

    protected override void OnEnable()
    {
        if (nextPanel is { ActiveSelf: true })
        {
            nextPanel.SetActive(false);
            return;
        }
        if (spriteNameMapping is not null && !spriteNameMapping.IsEmpty())
        {
            spriteIndex = 0;
            ShowPageTexts(true);
            GeneralData.Close(background?.Object, true);
            StartRoutine(Carousel());
        }
        else if (!loaded) GotoNextPanel();
    }

    /// <summary>Asks for one carousel page's picture (a link without ".png").</summary>
    public void Load(string name)
    {
        spriteNameMapping?.Load(name);
        if (BrandingHandler.Instance is { } handler) handler.multipleLoaded = true;
    }

    /// <summary>
    /// The completion of the customer's large logo download: shows it with the customer's exit
    /// message and colours. Anything but a picture is the download's error.
    /// </summary>
    public string? SetTextureAndText(object picture)
    {
        ShowPageTexts(false);
        loaded = true;
        var sprite = picture as Sprite;
        if (BrandingHandler.Instance is { } handler) handler.customerLarge = sprite;
        ShowLogo(sprite);
        if (sprite is null)
        {
            loaded = false;
            return translate.ConvertString("Out of memory");
        }
        var customer = Game.data.GetBranding()?.customer;
        if (customer?.message is { } message && companyText is not null) companyText.Text = message.app_exit ?? "";
        if (customer?.color?.foreground is { Length: > 0 } foreground && companyText is not null)
            companyText.Color = GeneralData.StringToColor(foreground, companyText.Color);
        if (background is not null)
        {
            if (customer?.color?.background is { Length: > 0 } back) background.Color = GeneralData.StringToColor(back, background.Color);
            background.Sprite = backgroundSprite;
            ColourButton(GeneralData.InverseColor(background.Color));
        }
        return null;
    }

    public void SetNextPanel(SceneObject? panel) => nextPanel = panel;

    public void GotoNextPanel() => ScreenFlow.Of(Host).Go(Object, nextPanel, LeaveStyle.Switch);

    /// <summary>Carousel mode shows the page texts; single-logo mode the exit message.</summary>
    private void ShowPageTexts(bool pages)
    {
        topText?.Object.SetActive(pages);
        bottomText?.Object.SetActive(pages);
        companyText?.Object.SetActive(!pages);
    }

    /// <summary>The logo, or nothing at all while its picture has not arrived (rather than an empty white box).</summary>
    private void ShowLogo(Sprite? sprite)
    {
        if (companyLogo is null) return;
        companyLogo.Sprite = sprite;
        companyLogo.Enabled = sprite is not null;
    }

    /// <summary>The button takes the colour (through its pulse when it has one) and its label the colour that reads on it.</summary>
    private void ColourButton(Color color)
    {
        if (button is null) return;
        if (button.Object.GetComponentInChildren<ColourPingPongImage>(includeInactive: true) is { } pulse) pulse.ForceColor(color);
        else button.Color = color;
        if (buttonText is not null) buttonText.Color = GeneralData.InverseColor(color);
    }
}
