using System.Numerics;
using App.Ui.Dialogs;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Ui.ServerStatus;

/// <summary>
/// Builds a server status panel: the full one with the splash, the product's name that gives way to
/// the customer's logo and the launch message, or the light one with only the overlay; both with the
/// overlay card (the status line, the progress bar and its count) and the retry/cancel dialog.
/// </summary>
public static class ServerPanelScreen
{
    private const float BarHeight = 24;
    private const float SplashSize = 520;

    public static ServerPanel Build(SceneObject parent, string name, bool light)
    {
        var root = Stretch(parent, name);
        var panel = root.AddComponent<ServerPanel>();
        if (!light)
        {
            var back = Stretch(root, "Background");
            back.AddComponent<CanvasGroup>();
            panel.background = Box(back, Theme.Colors.Header);
            BuildSplash(back, panel);
        }
        BuildOverlay(root, panel);
        panel.errorScreen = SharedDialogs.ServerError(root);
        return panel;
    }

    private static void BuildSplash(SceneObject back, ServerPanel panel)
    {
        var product = Stretch(back, "Product");
        panel.ondoCanvasGroup = product.AddComponent<CanvasGroup>();
        PlainLabel(product, "[Compliance Trainer]", Theme.FontSize.Title, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        var brand = Element(back, "Branding", new Vector2(SplashSize, SplashSize));
        brand.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        panel.splash = brand.AddComponent<Image>(i => (i.PreserveAspect, i.Color) = (true, Color.White));
        var launch = Element(back, "LaunchMessage", new Vector2(Theme.DialogWidth, 200), anchor: new Vector2(0.5f, 0.3f));
        panel.resellerMessage = PlainLabel(launch, "", Theme.FontSize.Body, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, wrap: true);
    }

    /// <summary>The card at the foot of the screen that says what the app is doing, with the progress under it.</summary>
    private static void BuildOverlay(SceneObject root, ServerPanel panel)
    {
        var updating = Element(root, "Updating", new Vector2(Theme.DialogWidth, 0), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        updating.Transform.AnchoredPosition = new Vector2(0, 160);
        Box(updating, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(updating, Theme.Space.Small, new Padding(48, 40, 48, 40));
        updating.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        updating.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            // The overlay counts as shown while it is on, so a closed overlay must switch itself off: a later Show opens it again.
            m.disableAfterClose = true;
            m.openProp.Alpha(0, 0.25f);
            m.closeProp.Alpha(0, 0.25f);
        });
        panel.updating = updating;

        var line = new SceneObject("MessageBox", updating);
        Group<HorizontalLayoutGroup>(line, 0, new Padding(0, 0, 0, 0), expandAcross: false).ChildAlignment = TextAnchor.MiddleCenter;
        var box = new SceneObject("Box", line);
        panel.messageParent = box.AddComponent<LayoutElement>();
        panel.message = PlainLabel(Stretch(box, "Message"), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.LowerLeft, FontStyle.Bold);
        Prefer(box, height: Theme.FontSize.Body * 1.4f);

        var progress = new SceneObject("Progress", updating, active: false);
        Group<VerticalLayoutGroup>(progress, Theme.Space.Small / 2, new Padding(0, 0, 0, 0));
        panel.progressBar = ThemedControls.FillBar(progress, "Track", BarHeight, Theme.Colors.Primary);
        panel.progressText = PlainLabel(new SceneObject("Count", progress), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleRight);
        panel.progress = progress;
    }
}
