/*
 * Builds the complaints minigame's object tree in code and wires it to its Minigame_Complaints
 * component. Build makes the intro, then the screen with the game on it, then the countdown bar,
 * counter stage, reply slots and panels, and finally hands these to the game's fields. The scene
 * only connects the parts; the game's own methods run the play when the buttons call them.
 */
using App.Minigames.Conversation;
using App.Minigames.Play;
using App.Minigames.Scenes;
using App.Quiz.Timers;
using App.Ui;
using Engine.Scenes;
using static App.Minigames.Conversation.CounterPictures;
using static Engine.Ui.UiElements;

namespace App.Minigames.Complaints;

/// <summary>
/// The complaints minigame's scene: its intro, and the counter of the conversation game with four
/// reply slots, the customer's faces and bubble colours, the neutral and wrong panels and the badge.
/// </summary>
public static class ComplaintsScene
{
    public const string Mnemonic = "complaints";

    public static readonly string Name = MinigameScenes.SceneName(Mnemonic);

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Complaints", scene);
        MinigameSceneParts.Intro(root, Mnemonic, "[Complaints]", "[Complaints intro]");

        var (panel, column) = MinigameSceneParts.Screen(root, "Minigame_" + Mnemonic);
        // The game is added before the replies and panels because their buttons are bound to its
        // methods as they are made.
        var game = panel.AddComponent<Minigame_Complaints>(g =>
        {
            g.openOnEnable = false;
            g.introLines = ["Complaints intro 1", "Complaints intro 2"];
        });
        // The game gets both the bar, whose time it sets and stops, and the bar's object, which
        // ShowAnswers makes active.
        var bar = TimerElements.Bar(column, "CountdownBar", score: 1);
        MinigameSceneParts.PinTop(bar.Object, 80, 0);
        var stage = CounterSceneParts.BuildStage(column);
        // Four slots hold one right and up to three wrong replies. Each passes its own slot
        // number, which AnswerButton compares with answerIndex: for [2, 0, 1], slot 2 is right,
        // slot 0 neutral and slot 1 wrong.
        var (holder, slots) = CounterSceneParts.BuildReplies(column, 4, game, nameof(Minigame_Complaints.AnswerButton), (g, slot) => g.AnswerButton(slot));
        var badges = Stretch(column, "Badges");
        var neutral = MinigameSceneParts.Card(panel, "NeutralPanel", "[Continue]", titled: true);
        neutral.Title!.Color = Theme.Colors.Partial;
        var wrong = MinigameSceneParts.Card(panel, "WrongPanel", "[Continue]", titled: true);
        // Both panels share one handler, since PanelDone finds out for itself which of them is
        // open.
        foreach (var card in new[] { neutral, wrong }) card.Button.OnClick(game, nameof(Minigame_Complaints.PanelDone), g => g.PanelDone());
        var tutorial = MinigameSceneParts.Card(panel, "Tutorial", "[Next]", titled: false);
        tutorial.Button.OnClick(game, nameof(Minigame_Complaints.NextTutorialLine), g => g.NextTutorialLine());
        (game.countDown, game.countDownBar, game.neutralPanel, game.wrongPanel, game.tutorialPanel) = (bar, bar.Object, neutral, wrong, tutorial);
        (game.answers, game.answerHolder, game.speechBubble, game.bubbleImage, game.scenes) = (slots, holder, stage.Bubble, stage.BubbleImage, stage.Stagings);
        (game.sceneOverlay, game.sceneObject, game.customerResponse) = (stage.Overlay, stage.Root, stage.Customer);
        (game.customerResponseStart, game.customerResponseHappy, game.customerResponseNeutral, game.customerResponseAngry) =
            (Person(Mood.Waiting), Person(Mood.Happy), Person(Mood.Unsure), Person(Mood.Angry));
        (game.colorHappy, game.colorNeutral, game.colorAngry) = (Theme.Colors.CorrectLight, Theme.Colors.OutOfTimeLight, Theme.Colors.WrongLight);
        (game.correctPrefab, game.correctParent) = (MinigameSceneParts.Badge(badges, "Correct", correct: true), badges);
        stage.Mask.Enabled = false;
    }
}
