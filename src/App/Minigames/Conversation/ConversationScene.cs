/*
 * Builds the scene's object tree and wires its parts to one Minigame_DAPR, which then runs the
 * play. Clicks come back as calls: a reply slot to AnswerButton, the wrong panel to
 * WrongPanelDone, the intro card to NextTutorialLine. The game component is added before the parts
 * because their listeners capture it, and its references to them are filled in last.
 */
using App.Minigames.Play;
using App.Minigames.Scenes;
using App.Quiz.Timers;
using App.Ui;
using Engine.Scenes;
using static Engine.Ui.UiElements;

namespace App.Minigames.Conversation;

/// <summary>
/// The conversation minigame's scene: its intro, and the counter with its stagings, the customer and
/// their bubble, three reply slots, the countdown, the wrong panel, the intro lines and the badge.
/// </summary>
public static class ConversationScene
{
    public const string Mnemonic = "data_protection";

    public static readonly string Name = MinigameScenes.SceneName(Mnemonic);

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Conversation", scene);
        MinigameSceneParts.Intro(root, Mnemonic, "[Conversation]", "[Conversation intro]");

        var (panel, column) = MinigameSceneParts.Screen(root, "Minigame_" + Mnemonic);
        var game = panel.AddComponent<Minigame_DAPR>(g =>
        {
            g.openOnEnable = false;
            // These are translation keys. The first press of the card's button shows the second
            // line, and the second press closes the intro and starts play.
            g.introLines = ["Conversation intro 1", "Conversation intro 2"];
        });
        var bar = TimerElements.Bar(column, "CountdownBar", score: 1);
        // The bar takes the top 80 units; the stage starts at StageTop, 96, which leaves a gap of
        // 16.
        MinigameSceneParts.PinTop(bar.Object, 80, 0);
        var stage = CounterSceneParts.BuildStage(column);
        // The count must match the slot order given to answerIndex below, whose entries 0 to 2
        // index these slots.
        var (_, slots) = CounterSceneParts.BuildReplies(column, 3, game, nameof(Minigame_DAPR.AnswerButton), (g, slot) => g.AnswerButton(slot));
        // NextQuestion only opens the overlay; this listener sets up the conversation once the
        // stage is covered, so the change of staging stays hidden.
        stage.Overlay.onOpenEnd.AddListener(_ => game.GotoNextQuestion());
        var badges = Stretch(column, "Badges");
        var wrong = MinigameSceneParts.Card(panel, "WrongPanel", "[Continue]", titled: true);
        wrong.Button.OnClick(game, nameof(Minigame_DAPR.WrongPanelDone), g => g.WrongPanelDone());
        var tutorial = MinigameSceneParts.Card(panel, "Tutorial", "[Next]", titled: false);
        tutorial.Button.OnClick(game, nameof(Minigame_DAPR.NextTutorialLine), g => g.NextTutorialLine());
        (game.countDown, game.countDownBar, game.wrongPanel, game.tutorialPanel) = (bar, bar.Object, wrong, tutorial);
        (game.answers, game.answerIndex, game.speechBubble, game.scenes) = (slots, [0, 1, 2], [stage.Bubble], stage.Stagings);
        (game.sceneOverlay, game.sceneObject, game.mask) = (stage.Overlay, stage.Root, stage.Mask);
        (game.correctPrefab, game.correctParent) = (MinigameSceneParts.Badge(badges, "Correct", correct: true), badges);
    }
}
