using System.Numerics;
using App.Core;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Ui.Header;

/// <summary>
/// The header bar in the app's look: a strip across the top in the header colour with the home
/// button, the branding logo, the score, the version and the menu, whose entries drop down below it.
/// </summary>
public static class HeaderBar
{
    public const float Height = 168;
    private const float ButtonWidth = 200;

    /// <summary>The width of the Home button at the bar's left.</summary>
    public const float HomeWidth = ButtonWidth;

    // Light tints that read on the header colour while the score counts.
    public static readonly Color ScoreRising = new(0.62f, 0.93f, 0.68f);
    public static readonly Color ScoreFalling = new(1f, 0.66f, 0.66f);
    public static readonly Color ScoreStar = new(1f, 0.86f, 0.35f);

    /// <summary>The bar; <paramref name="addScoreCounter"/> puts the counter that drives the score text on the score's object.</summary>
    public static PanelHeader Build(SceneObject parent, GeneralData state, Action<SceneObject, TextGraphic> addScoreCounter)
    {
        var root = Element(parent, "Header", new Vector2(0, Height), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        root.Transform.AnchorMin = new Vector2(0, 1);
        root.Transform.AnchorMax = new Vector2(1, 1);
        var strip = Box(root, Theme.Colors.Header);

        var home = Element(root, "Home", new Vector2(ButtonWidth, Theme.TouchTarget - 24), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        home.Transform.AnchoredPosition = new Vector2(Theme.Space.Medium, 0);
        HeaderButton(home, "HomeButton", "[Home]").OnClick(state, nameof(GeneralData.HomeDialog), g => g.HomeDialog());

        var branding = Element(root, "Branding", new Vector2(360, Height - 48), active: false);
        var logo = branding.AddComponent<Image>(i => (i.PreserveAspect, i.Enabled) = (true, false));

        var score = Element(root, "Score", new Vector2(260, Height), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        score.Transform.AnchoredPosition = new Vector2(-(ButtonWidth + 2 * Theme.Space.Medium), 0);
        var scoreText = PlainLabel(score, "00000", Theme.FontSize.Title, Theme.Colors.OnPrimary, TextAnchor.MiddleRight, FontStyle.Bold);
        addScoreCounter(score, scoreText);

        var version = Element(root, "Version", new Vector2(200, 40), anchor: new Vector2(0, 0), pivot: new Vector2(0, 0));
        version.Transform.AnchoredPosition = new Vector2(Theme.Space.Medium, 4);
        var versionText = PlainLabel(version, "", Theme.FontSize.Caption - 6, Theme.Colors.OnPrimary.WithAlpha(0.6f), TextAnchor.LowerLeft);
        version.AddComponent<AddVersionToHeader>(v => v.versionHeaderText = versionText);

        var menu = Menu(root, state);
        return root.AddComponent<PanelHeader>(h =>
        {
            (h.header, h.home, h.score, h.burgerBar) = (strip, home, score, menu);
            (h.brandingObject, h.brandingLogo, h.versionNumber) = (branding, logo, version);
        });
    }

    /// <summary>The menu button at the right and its entries in a card below the strip: the About text, signing out and quitting.</summary>
    private static BurgerBar Menu(SceneObject header, GeneralData state)
    {
        var holder = Element(header, "Menu", new Vector2(ButtonWidth, Theme.TouchTarget - 24), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        holder.Transform.AnchoredPosition = new Vector2(-Theme.Space.Medium, 0);
        holder.AddComponent<Engine.Ui.Events.InputBlocker>(b => b.Enabled = false);
        var menu = holder.AddComponent<BurgerBar>(m => m.screens = header.Parent?.FindChild("Screens"));
        HeaderButton(holder, "MenuButton", "[Menu]").OnClick(menu, nameof(BurgerBar.OnClick), m => m.OnClick());

        var about = Entry(holder, "About", 0);
        var aboutText = PlainLabel(Stretch(about.Object, "Text", Theme.Space.Medium), "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleLeft, wrap: true);
        about.text = aboutText;
        about.enableEvent.Bind(EventBinding.To(about, nameof(BurgerBarElement.OnClickAbout), e => e.OnClickAbout()));

        var signOut = Entry(holder, "SignOut", 1);
        ThemedControls.Button(signOut.Object, "SignOutButton", "[Sign out]", primary: false)
            .OnClick(menu, nameof(BurgerBar.Close), m => m.Close())
            .OnClick(state, nameof(GeneralData.Logout_OnClick), g => g.Logout_OnClick())
            .Transform.Stretch();

        var quit = Entry(holder, "Quit", 2);
        var quitButton = ThemedControls.Button(quit.Object, "QuitButton", "[Quit]", primary: false)
            .OnClick(menu, nameof(BurgerBar.Close), m => m.Close())
            .OnClick(state, nameof(GeneralData.QuitDialog), g => g.QuitDialog());
        quitButton.Transform.Stretch();
        menu.elements = [about, signOut, quit];
        return menu;
    }

    /// <summary>A menu entry: a card of the touch-target height, the <paramref name="index"/>-th below the strip.</summary>
    private static BurgerBarElement Entry(SceneObject menu, string name, int index)
    {
        const float width = 560;
        var entry = Element(menu, name, new Vector2(width, Theme.TouchTarget), anchor: new Vector2(1, 0), pivot: new Vector2(1, 1), active: false);
        entry.Transform.AnchoredPosition = new Vector2(0, -Theme.Space.Large - index * (Theme.TouchTarget + Theme.Space.Small));
        Box(entry, Theme.Colors.Surface, Theme.Radius.Button);
        return entry.AddComponent<BurgerBarElement>();
    }

    private static Engine.Ui.Controls.Button HeaderButton(SceneObject holder, string name, string label)
    {
        var o = Stretch(holder, name);
        var background = Box(o, Theme.Colors.OnPrimary.WithAlpha(0.16f), Theme.Radius.Button);
        PlainLabel(Stretch(o, "Text", 8), label, Theme.FontSize.Button - 4, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        return o.AddComponent<Engine.Ui.Controls.Button>(b => b.TargetGraphic = background);
    }
}
