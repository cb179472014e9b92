using App.Minigames;
using App.Minigames.Scenes;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Tests.Minigames;

/// <summary>
/// A minigame scene as one compiled into the app would be, for the customer-check kind ("amll"): an
/// intro whose Start leads on, and a game whose Finish ends it. Its texts are still keys.
/// </summary>
public static class TestMinigameScene
{
    public const string Mnemonic = "amll";

    public static readonly string Name = MinigameScenes.SceneName(Mnemonic);

    /// <summary>The scene registered on the host, as the app registers its own.</summary>
    public static void Register(Engine.Hosting.EngineHost host) => host.Scenes.Catalog.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var root = new SceneObject("TestMinigame", scene);
        var (introPanel, introCard) = ScreenCard.Build(root, "MinigameIntro_" + Mnemonic);
        var intro = introPanel.AddComponent<MinigameIntro>();
        PlainLabel(new SceneObject("Title", introCard), "[Finish]", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        var start = ThemedControls.Button(introCard, "StartButton", "[Start]", primary: true).OnClick(intro, nameof(MinigameIntro.PanelButtonPressed), i => i.PanelButtonPressed());
        introPanel.AddComponent<FocusOnShow>(f => f.control = start.Object);

        var (gamePanel, gameCard) = ScreenCard.Build(root, "Minigame_" + Mnemonic);
        var game = gamePanel.AddComponent<CountingMinigame>();
        var finish = ThemedControls.Button(gameCard, "FinishButton", "[Finish]", primary: true).OnClick(game, nameof(Minigame.PanelButtonPressed), g => g.PanelButtonPressed());
        gamePanel.AddComponent<FocusOnShow>(f => f.control = finish.Object);
    }

    /// <summary>Counts the times the app had it load its assets.</summary>
    public sealed class CountingMinigame : Minigame
    {
        public int loads;

        public override void LoadAssets() => loads++;
    }
}
