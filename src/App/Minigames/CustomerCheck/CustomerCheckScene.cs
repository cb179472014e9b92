using System.Numerics;
using App.Minigames.Play;
using App.Minigames.Widgets;
using App.Ui;
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.CustomerCheck;

/// <summary>
/// The scene of the customer-check minigame: its intro, and the game: a customer's case file on a
/// desk, its check tabs, the three decision buttons, the explanation dialog and the demonstration.
/// </summary>
public static partial class CustomerCheckScene
{
    public const string Mnemonic = "amll";

    /// <summary>The tab positions' names, as the explanation names them.</summary>
    private static readonly string[] TabNames = ["the first check", "the second check", "the third check", "the fourth check", "the fifth check"];

    private static readonly Color[] TabColours =
        [new(0.15f, 0.39f, 0.85f), new(0.55f, 0.27f, 0.72f), new(0.09f, 0.55f, 0.45f), new(0.87f, 0.49f, 0.05f), new(0.80f, 0.22f, 0.35f)];

    public static void Build(Scene scene)
    {
        var root = new SceneObject("CustomerCheck", scene);
        BuildIntro(root);
        BuildGame(root);
    }

    private static void BuildIntro(SceneObject root)
    {
        var (panel, card) = ScreenCard.Build(root, "MinigameIntro_" + Mnemonic);
        var intro = panel.AddComponent<MinigameIntro>();
        PlainLabel(new SceneObject("Title", card), "[Customer checks]", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        PlainLabel(new SceneObject("Text", card), "[Customer checks intro]",
            Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, wrap: true);
        PlainLabel(new SceneObject("Keys", card), "[Customer checks keys]",
            Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true);
        var start = ThemedControls.Button(card, "StartButton", "[Start]", primary: true).OnClick(intro, nameof(MinigameIntro.PanelButtonPressed), i => i.PanelButtonPressed());
        panel.AddComponent<FocusOnShow>(f => f.control = start.Object);
    }

    private static void BuildGame(SceneObject root)
    {
        var panel = Stretch(root, "Minigame_" + Mnemonic, active: false);
        panel.Tag = Core.Apps.PanelTag.Panel;
        var desk = panel.AddComponent<Image>(i => (i.Sprite, i.Color) = (CustomerCheckPictures.Desk(), Color.White));
        desk.RaycastTarget = true;
        var icons = panel.AddComponent<MinigameIcons>(m => m.iconMapping = [.. MinigamePictures.Icons(), .. CustomerCheckPictures.Customers()]);
        var game = panel.AddComponent<Minigame_AML>(g =>
        {
            g.openOnEnable = false;
            g.iconMapping = icons;
            g.tabColours = [.. TabColours];
            g.tabText = [.. TabNames];
        });
        var content = Stretch(panel, "Content");
        content.Transform.OffsetMax = new Vector2(-Theme.Space.Large, -HeaderBar.Height - Theme.Space.Small);
        content.Transform.OffsetMin = new Vector2(Theme.Space.Large, Theme.Space.Medium);
        BuildTimer(content, game);
        BuildFile(content, game);
        BuildDecisions(content, game);
        // The keyboard starts on the first check: Tab walks the checks and the decisions, the arrows decide.
        panel.AddComponent<FocusOnShow>(f => f.control = game.minigameTabs[0].Find("ButtonGood"));
        BuildOutOfTime(panel, game);
        BuildTutorial(panel, game);
        game.InputGobbler = MinigameSceneParts.Blocker(panel, "InputGobbler");
        BuildDialog(panel, game);
    }

    /// <summary>The countdown across the top of the desk, with the time bonus it would give.</summary>
    private static void BuildTimer(SceneObject content, Minigame_AML game)
    {
        var holder = At(content, "TimerScore", 0, 0, 0, 76, stretchWidth: true);
        game.countDown = Quiz.Timers.TimerElements.Bar(holder, "Countdown", score: 1);
        game.countDown.Object.Transform.Stretch();
        game.countDown.timeText!.Color = Color.White;
    }

    /// <summary>A child of a fixed size placed from its parent's top left (stretched across when asked).</summary>
    private static SceneObject At(SceneObject parent, string name, float x, float y, float width, float height, bool stretchWidth = false, bool active = true)
    {
        var o = Element(parent, name, new Vector2(width, height), anchor: new Vector2(0, 1), pivot: new Vector2(0, 1), active: active);
        if (stretchWidth)
        {
            o.Transform.AnchorMax = new Vector2(1, 1);
            o.Transform.SizeDelta = new Vector2(-2 * x, height);
        }
        o.Transform.AnchoredPosition = new Vector2(x, -y);
        return o;
    }

    private static Image Picture(SceneObject o, Sprite sprite) => o.AddComponent<Image>(i => (i.Sprite, i.Color, i.RaycastTarget) = (sprite, Color.White, false));
}
