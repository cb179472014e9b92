using App.Quiz.Sequencer;
using App.Ui;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Quiz.Screens;

/// <summary>Builds a panel that follows a round: a card saying the round is over with the round's and the topic's score, and a Continue button that routes the course on.</summary>
public static class RoundEndScreen
{
    public static TopicOrMinigameHandler Build(SceneObject parent, string name, string title)
    {
        var (panel, card) = PanelWithCard(parent, name);
        PlainLabel(new SceneObject("Title", card), title, Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        ScoreSummary(card);
        var handler = panel.AddComponent<TopicOrMinigameHandler>();
        var continueButton = ThemedControls.Button(card, "ContinueButton", "[Continue]", primary: true)
            .OnClick(handler, nameof(TopicOrMinigameHandler.PanelButtonPressed), h => h.PanelButtonPressed()).PressedBySoakTest();
        panel.AddComponent<FocusOnShow>(f => f.control = continueButton.Object);
        return handler;
    }

    /// <summary>The round's and the topic's score, filled when the card is shown.</summary>
    internal static void ScoreSummary(SceneObject card) =>
        card.AddComponent<RoundScoreSummary>(s =>
        {
            s.roundScore = PlainLabel(new SceneObject("RoundScore", card), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
            // The sum of three rounds and the stars is wider than the card.
            s.topicScore = PlainLabel(new SceneObject("TopicScore", card), "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true);
        });

    /// <summary>A hidden screen panel holding a card whose height follows its content, scaled and faded in.</summary>
    internal static (SceneObject Panel, SceneObject Card) PanelWithCard(SceneObject parent, string name) => ScreenCard.Build(parent, name);
}
