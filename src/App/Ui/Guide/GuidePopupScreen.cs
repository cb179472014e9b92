using System.Numerics;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Ui.Guide;

/// <summary>
/// Builds the guide popup over a dimmed screen: a card with the message and its one button, and the
/// character's face on a round frame over the card's top edge. It fades in and out and starts hidden.
/// </summary>
public static class GuidePopupScreen
{
    private const float FaceSize = 300;
    private const float FrameWidth = 12;

    public static Explainer Build(SceneObject parent, string name = "GuidePopup")
    {
        var root = Stretch(parent, name, active: false);
        Box(root, Theme.Colors.Scrim);
        root.AddComponent<InputBlocker>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<OpenClose>(t => (t.fadeInTime, t.fadeOutTime) = (0.25f, 0.25f));
        var popup = root.AddComponent<Explainer>();

        var card = Element(root, "Card", new Vector2(Theme.DialogWidth, 0), anchor: new Vector2(0.5f, 0.45f));
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Large, new Padding(64, 64, FaceSize / 2 + Theme.Space.Large, 56));
        card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        popup.expression = Character(card);
        popup.text = RichLabel(new SceneObject("Message", card), "", Theme.FontSize.Body + 4, Theme.Colors.Ink);
        var button = ThemedControls.Button(card, "Button", "", primary: true);
        popup.buttonText = button.Object.GetComponentInChildren<TextGraphic>(includeInactive: true);
        button.OnClick(popup, nameof(Explainer.Done), p => p.Done());
        root.AddComponent<EscapePresses>(e => e.button = button);
        root.AddComponent<FocusOnShow>(f => f.control = button.Object);
        return popup;
    }

    /// <summary>The face on a round frame, centred on the card's top edge and outside its layout.</summary>
    private static Expression Character(SceneObject card)
    {
        var frame = Element(card, "Character", new Vector2(FaceSize, FaceSize), anchor: new Vector2(0.5f, 1));
        frame.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
        Box(frame, Theme.Colors.Primary, FaceSize / 2);
        var face = Stretch(frame, "Face", FrameWidth).AddComponent<Image>(i => (i.PreserveAspect, i.Color) = (true, Color.White));
        return frame.AddComponent<Expression>(e => e.face = face);
    }
}
