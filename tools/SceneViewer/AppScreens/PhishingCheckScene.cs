/*
 * Builds the object tree of the phishing minigame under one root: an intro card with a start
 * button, and a game card driven by a PhishingCheck component. The game panel is laid out top to
 * bottom as title, counter, mail box, answer buttons, feedback and Next button. While building,
 * Game stores the parts that change during play in the component's fields, and PhishingCheck later
 * fills, shows and hides them as the student answers. Texts in square brackets are translation
 * keys; the empty ones get their words during play.
 */
using App.Minigames;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace SceneViewer.AppScreens;

/// <summary>Builds the phishing-check minigame's scene: one root holding its intro and its game panel, both hidden, their texts still as keys.</summary>
public static class PhishingCheckScene
{
    /// <summary>
    /// Also the prefix of both panel names, which become "PhishingCheckIntro" and
    /// "PhishingCheckGame".
    /// </summary>
    public const string Name = "PhishingCheck";

    public static void Build(Scene scene)
    {
        var root = new SceneObject(Name, scene);
        Intro(root);
        Game(root);
    }

    private static void Intro(SceneObject root)
    {
        var (panel, card) = ScreenCard.Build(root, Name + "Intro");
        var intro = panel.AddComponent<MinigameIntro>();
        Text(card, "Title", "[Phishing check]", Theme.FontSize.Title, Theme.Colors.Ink, FontStyle.Bold);
        Text(card, "Text", "[Phishing intro]", Theme.FontSize.Body, Theme.Colors.Muted);
        var start = ThemedControls.Button(card, "StartButton", "[Start]", primary: true).OnClick(intro, nameof(MinigameIntro.PanelButtonPressed), i => i.PanelButtonPressed());
        panel.AddComponent<FocusOnShow>(f => f.control = start.Object);
    }

    private static void Game(SceneObject root)
    {
        var (panel, card) = ScreenCard.Build(root, Name + "Game");
        // PhishingCheck reaches its fields through null checks, so one left unassigned below shows
        // up as a text or button that never changes, not as an exception.
        var game = panel.AddComponent<PhishingCheck>();
        Text(card, "Title", "[Phishing check]", Theme.FontSize.Title, Theme.Colors.Ink, FontStyle.Bold);
        game.counter = Text(card, "Counter", "", Theme.FontSize.Caption, Theme.Colors.Muted, FontStyle.Bold);

        var mail = new SceneObject("Mail", card);
        Box(mail, Theme.Colors.Secondary, Theme.Radius.Button);
        Group<VerticalLayoutGroup>(mail, Theme.Space.Small, new Padding(40, 40, 32, 32));
        game.sender = Text(mail, "Sender", "", Theme.FontSize.Caption, Theme.Colors.Muted, align: TextAnchor.MiddleLeft);
        game.subject = Text(mail, "Subject", "", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold, TextAnchor.MiddleLeft);

        var answers = new SceneObject("Answers", card);
        Prefer(answers, height: Theme.TouchTarget, flexibleWidth: 1);
        Group<HorizontalLayoutGroup>(answers, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        // Kept in a variable, unlike the phishing button, because ShowMail offers the focus to it
        // for each new mail.
        var safe = ThemedControls.Button(answers, "SafeButton", "[Phishing safe]", primary: false).OnClick(game, nameof(PhishingCheck.OnClickSafe), g => g.OnClickSafe());
        ThemedControls.Button(answers, "PhishingButton", "[Phishing phishing]", primary: true).OnClick(game, nameof(PhishingCheck.OnClickPhishing), g => g.OnClickPhishing());

        game.feedback = Text(card, "Feedback", "", Theme.FontSize.Body, Theme.Colors.Ink);
        // Starts without a label: Answer writes "Next" or, after the last mail, "Finish" before
        // showing the button.
        var next = ThemedControls.Button(card, "NextButton", "", primary: true).OnClick(game, nameof(PhishingCheck.OnClickNext), g => g.OnClickNext());
        (game.answers, game.safeButton, game.nextButton) = (answers, safe.Object, next.Object);
        // The label is looked up inside the finished button, and inactive objects are included so
        // that it is found even while the panel is hidden.
        game.nextText = next.Object.GetComponentInChildren<PlainText>(includeInactive: true);
    }

    private static PlainText Text(SceneObject parent, string name, string text, int size, Color color, FontStyle style = FontStyle.Regular, TextAnchor align = TextAnchor.MiddleCenter) =>
        PlainLabel(new SceneObject(name, parent), text, size, color, align, style, wrap: true);
}
