/*
 * Assembles the branding screen's objects in code and hands their references to a
 * Branding_GameOver component, which later fills and drives them. Texts start empty and the logo
 * without a sprite until that component receives the downloaded branding. Build does not set the
 * next panel, so the caller passes it through SetNextPanel.
 */
using System.Numerics;
using App.Core.Pictures;
using App.Ui;
using App.Ui.Fonts;
using App.Ui.Soak;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results.Branding;

/// <summary>
/// Builds the end-of-course branding screen: on the background (which fades between carousel
/// pages) the page's top text, the logo, and the exit message or the page's bottom text; the
/// continue button stays below, outside the fade. It starts hidden.
/// </summary>
public static class BrandingScreen
{
    private const float LogoSize = 720;
    private const float TextHeight = 340;

    public static Branding_GameOver Build(SceneObject parent, string name = "BrandingGameOver")
    {
        // Inactive while it is built: OnEnable on a screen with no logo and no carousel picture
        // would go straight to the next panel.
        var root = Stretch(parent, name, active: false);
        Box(root, Theme.Colors.Header);
        var screen = root.AddComponent<Branding_GameOver>();
        screen.spriteNameMapping = root.AddComponent<SpriteNameMapping>();

        // The carousel opens and closes background.Object, so the transition sits on this object
        // and whatever should fade is its child.
        var back = Stretch(root, "Background");
        back.AddComponent<CanvasGroup>();
        back.AddComponent<OpenClose>();
        screen.background = Box(back, Theme.Colors.Header);
        back.AddComponent<SizeFontGroup>();

        screen.topText = PageText(back, "TopText", 0.83f, FontStyle.Bold, sizeClass: 3);
        var logo = Element(back, "Logo", new Vector2(LogoSize, LogoSize), anchor: new Vector2(0.5f, 0.53f));
        screen.companyLogo = logo.AddComponent<Image>(i => (i.PreserveAspect, i.Color, i.Enabled) = (true, Color.White, false));
        // Shares its place with the bottom text, as ShowPageTexts activates only one of the two.
        screen.companyText = PageText(back, "CompanyText", 0.235f, FontStyle.Regular, sizeClass: 2);
        screen.bottomText = PageText(back, "BottomText", 0.235f, FontStyle.Regular, sizeClass: 2);

        var button = ThemedControls.Button(root, "Continue", "[Continue]", primary: true).PressedBySoakTest();
        var place = button.Transform;
        (place.AnchorMin, place.AnchorMax, place.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        (place.SizeDelta, place.AnchoredPosition) = (new Vector2(Theme.DialogWidth, Theme.TouchTarget), new Vector2(0, 120));
        screen.button = (Image)button.TargetGraphic!;
        screen.button.Color = Color.White;
        // The root is still inactive here, so a search without includeInactive could miss the
        // label.
        screen.buttonText = button.Object.GetComponentInChildren<TextGraphic>(includeInactive: true);
        screen.buttonText!.Color = Theme.Colors.Ink;
        button.OnClick(screen, nameof(Branding_GameOver.GotoNextPanel), s => s.GotoNextPanel());
        root.AddComponent<FocusOnShow>(f => f.control = button.Object);
        return screen;
    }

    /// <summary>
    /// The height is the anchor's fraction of the background, counted from the bottom: 0.83 lies
    /// near the top.
    /// </summary>
    private static RichText PageText(SceneObject back, string name, float height, FontStyle style, int sizeClass)
    {
        var o = Element(back, name, new Vector2(Theme.DialogWidth, TextHeight), anchor: new Vector2(0.5f, height));
        var text = RichLabel(o, "", FontSizer.GetMaxSize(sizeClass), Color.White);
        text.FontStyle = style;
        o.AddComponent<SizeFont>(s => s.fontSize = sizeClass);
        return text;
    }
}
