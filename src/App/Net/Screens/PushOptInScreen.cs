using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Ui.UiElements;

namespace App.Net.Screens;

/// <summary>
/// Builds the offer of push notifications on the way to the course home screen: a card with the
/// question and Yes and No. It sits below the home screen, which it hands over to as soon as it is shown.
/// </summary>
public static class PushOptInScreen
{
    public static PushNotificationsPanel Build(SceneObject home)
    {
        var (panel, card) = ScreenCard.Build(home.Parent!, "PushOptIn");
        panel.SetSiblingIndex(home.SiblingIndex);
        PlainLabel(new SceneObject("Title", card), "[Push offer]", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, wrap: true);
        var offer = panel.AddComponent<PushNotificationsPanel>(p => p.nextPanelContinueWelcome = home);
        ThemedControls.Button(card, "YesButton", "[Yes]", primary: true).OnClick(offer, nameof(PushNotificationsPanel.OnClick_Yes), p => p.OnClick_Yes());
        ThemedControls.Button(card, "NoButton", "[No]", primary: false).OnClick(offer, nameof(PushNotificationsPanel.OnClick_No), p => p.OnClick_No());
        return offer;
    }
}
