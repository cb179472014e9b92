/*
 * Shows the game-over box twice, one card for each of its two setup methods, with fixed sample
 * scores. InfoBox lays out a card whose label starts out holding the template text, and the caller
 * then runs the matching setup method to fill it in.
 */
using System.Numerics;
using App.Minigames.Placeholder;
using App.Minigames.Widgets;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>
/// The game-over info box no minigame calls yet, filled from its laid-out template after a wrong answer and
/// after a time-out, and the placeholder minigame, which does nothing.
/// </summary>
public static class GameOverInfoScene
{
    public const string Name = "GameOverInfo";

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene =>
    {
        var canvas = WidgetCanvas.Build(scene, "Game over");
        var wrong = InfoBox(canvas, "WrongAnswer", -320, "Not quite. {0}\nYou scored {1} points with {2} right answers.");
        // The arguments follow the placeholders: explanation for {0}, 1250 points for {1} and 4
        // right answers for {2}. The time-out template has only the last two, numbered from {0}.
        wrong.SetupInfoBox_WrongAnswer("Cash deposits just under the reporting limit are a warning sign.", 1250, 4);
        var timeOut = InfoBox(canvas, "TimeOut", -760, "Time is up!\nYou scored {0} points with {1} right answers.");
        timeOut.SetupInfoBox_TimeOut(800, 3);
        canvas.AddComponent<minigameFAMR>();
    });

    private static GameOver_ZEMB InfoBox(SceneObject canvas, string name, float y, string template)
    {
        // Cards hang from the top of the canvas: the first spans -320 to -700, leaving 60 units
        // before the second at -760.
        var top = new Vector2(0.5f, 1);
        var card = Element(canvas, name, new Vector2(Theme.DialogWidth, 380), anchor: top, pivot: top);
        card.Transform.AnchoredPosition = new Vector2(0, y);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        // The component is given only this label, so the template reaches it as the label's
        // initial text.
        var text = PlainLabel(Stretch(card, "Text", inset: 48), template, Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, wrap: true);
        return card.AddComponent<GameOver_ZEMB>(g => g.infoBox = text);
    }
}
