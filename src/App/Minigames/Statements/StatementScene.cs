/*
 * Builds the object tree of the statement minigame and wires it to one Minigame_TCF component,
 * which then runs the play. Build makes the intro and the game screen, then the countdown, the two
 * style cards and the explanation and tutorial cards, and last hands the game the references it
 * reads once it starts. Message and Post differ only in how they lay out the name and the body;
 * both start from StyleCard and end in Finish, which adds the buttons and the motion. Button
 * clicks go to methods of the game, so the game must exist before any card is built.
 */
using System.Numerics;
using App.Minigames.Play;
using App.Minigames.Scenes;
using App.Quiz.Timers;
using App.Ui;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.Statements;

/// <summary>
/// The statement minigame's scene: its intro, and the game with its two styles, a direct message
/// (style 0) and a post in the team's channel (style 1), the badge, the explanation and the intro lines.
/// </summary>
public static class StatementScene
{
    /// <summary>
    /// Goes into the scene's name, the intro and the game screen's object name, so a change here
    /// renames them together.
    /// </summary>
    public const string Mnemonic = "treating_customers_fairly";

    public static readonly string Name = MinigameScenes.SceneName(Mnemonic);

    private static readonly Color Bubble = new(0.91f, 0.93f, 0.97f);

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Statements", scene);
        MinigameSceneParts.Intro(root, Mnemonic, "[Statements]", "[Statements intro]");

        var (panel, column) = MinigameSceneParts.Screen(root, "Minigame_" + Mnemonic);
        // Each line is a translation key, looked up in the course's strings first and then in the
        // general ones. With two lines the first shows at set-up, the first press of Next shows
        // the second, and the second press closes the card and asks the first statement.
        var game = panel.AddComponent<Minigame_TCF>(g => g.introLines = ["Statements intro 1", "Statements intro 2"]);
        var bar = TimerElements.Bar(column, "CountdownBar", score: 1);
        MinigameSceneParts.PinTop(bar.Object, 80, 0);
        // SetQuestion picks the style by using the statement's SocialMediaType as an index into
        // this array, so the order is fixed and a new style needs its own place in it.
        game.questionPanels = [Message(column, game), Post(column, game)];
        var badges = Stretch(column, "Badges");
        var explanation = MinigameSceneParts.Card(panel, "Explanation", "[OK]", titled: false);
        // Leads to ExplanationDone because NextQuestion does nothing while the explanation is
        // showing.
        explanation.Button.OnClick(game, nameof(Minigame_TCF.ExplanationDone), g => g.ExplanationDone());
        var tutorial = MinigameSceneParts.Card(panel, "Tutorial", "[Next]", titled: false);
        tutorial.Button.OnClick(game, nameof(Minigame_TCF.NextTutorialLine), g => g.NextTutorialLine());
        (game.countDown, game.countdownObject, game.explanation, game.tutorialPanel) = (bar, bar.Object, explanation, tutorial);
        (game.correctPrefab, game.correctParent) = (MinigameSceneParts.Badge(badges, "Correct", correct: true), badges);
    }

    /// <summary>A direct message: the sender's name over their message bubble, as a chat shows it.</summary>
    private static Minigame_TCF_MediaPanel Message(SceneObject column, Minigame_TCF game)
    {
        var (o, content) = StyleCard(column, "Message", "[Statements message]");
        var who = MinigameSceneParts.Row(content, "Sender", Theme.Space.Medium, new Padding(0, 0, 0, 0));
        Face(who, Theme.Colors.Primary);
        var name = MinigameSceneParts.Text(who, "Name", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        // The name takes the width that the face leaves in the row.
        Prefer(name.Object, flexibleWidth: 1);
        var bubble = new SceneObject("Bubble", content);
        Box(bubble, Bubble, 32);
        Group<VerticalLayoutGroup>(bubble, 0, new Padding(36, 36, 28, 28));
        var body = MinigameSceneParts.Text(bubble, "Body", Theme.FontSize.Body, Theme.Colors.Ink);
        return Finish(o, content, game, body, name);
    }

    /// <summary>A post in the team's channel: the poster, then the post.</summary>
    private static Minigame_TCF_MediaPanel Post(SceneObject column, Minigame_TCF game)
    {
        var (o, content) = StyleCard(column, "Post", "[Statements post]");
        var who = MinigameSceneParts.Row(content, "Poster", Theme.Space.Medium, new Padding(0, 0, 0, 0));
        Face(who, Theme.Colors.Correct);
        var name = MinigameSceneParts.Text(who, "Name", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        Prefer(name.Object, flexibleWidth: 1);
        var body = MinigameSceneParts.Text(content, "Body", Theme.FontSize.Body + 4, Theme.Colors.Ink);
        return Finish(o, content, game, body, name);
    }

    /// <summary>A style's card under the countdown: a coloured title strip and a column for its parts.</summary>
    private static (SceneObject Card, SceneObject Content) StyleCard(SceneObject column, string name, string title)
    {
        // Stays inactive until SetQuestion picks this style for a statement.
        var o = new SceneObject(name, column, active: false);
        // The 80 repeats the countdown bar's figure in Build, which puts the card one large space
        // below the bar; change the two together.
        MinigameSceneParts.PinTop(o, 0, 80 + Theme.Space.Large);
        Box(o, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(o, Theme.Space.Medium, new Padding(0, 0, 0, 48));
        // The card's height follows its content, so a longer statement makes a taller card.
        o.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var strip = new SceneObject("Title Bar", o);
        Prefer(strip, height: 80);
        Box(strip, Theme.Colors.Header, Theme.Radius.Card);
        var label = Stretch(strip, "Text");
        // The same 48 as the content's left padding, which lines the title up with the text below
        // it.
        label.Transform.OffsetMin = new Vector2(48, 0);
        PlainLabel(label, title, Theme.FontSize.Caption, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold);
        var content = new SceneObject("Content", o);
        Group<VerticalLayoutGroup>(content, Theme.Space.Medium, new Padding(48, 48, 16, 0));
        return (o, content);
    }

    /// <summary>
    /// Called after the texts are in place, so that the button row comes last in the content's
    /// column. The body receives the statement's mainText and the name its additionalText.
    /// </summary>
    private static Minigame_TCF_MediaPanel Finish(SceneObject o, SceneObject content, Minigame_TCF game, PlainText body, PlainText name)
    {
        var buttons = new SceneObject("Buttons", content);
        Prefer(buttons, height: Theme.TouchTarget);
        Group<HorizontalLayoutGroup>(buttons, Theme.Space.Medium, new Padding(0, 0, Theme.Space.Small, 0));
        var accept = ThemedControls.Button(buttons, "Accept", "[Accept]", primary: true).OnClick(game, nameof(Minigame_TCF.AcceptButton), g => g.AcceptButton());
        var ignore = ThemedControls.Button(buttons, "Ignore", "[Ignore]", primary: false).OnClick(game, nameof(Minigame_TCF.IgnoreButton), g => g.IgnoreButton());
        // Added before the media panel, whose set-up below takes this motion as a reference.
        var motion = o.AddComponent<EMOpenCloseMotion>(m =>
        {
            // The media panel makes the motion closed when it is created, and its Show opens it
            // for each statement.
            m.OpenAtStart = false;
            m.openProp.Scale(new Vector3(0.92f, 0.92f, 1), 0.25f, EMEasing.EaseType.CubicOut).Alpha(0, 0.25f);
            m.closeProp.Alpha(0, 0.2f);
        });
        return o.AddComponent<Minigame_TCF_MediaPanel>(p =>
        {
            (p.bodyText, p.additionalText, p.eMOpenCloseMotion) = (body, name, motion);
            // Accept comes first because Show offers the keyboard focus to the first entry. A
            // filled list also keeps OnEnable from searching the children for buttons.
            p.answerButtons = [accept, ignore];
        });
    }

    private static void Face(SceneObject row, Color colour)
    {
        // A corner radius of 44, half of the 88 side, turns the square into a disc.
        var disc = Element(row, "Face", new Vector2(88, 88));
        Prefer(disc, width: 88, height: 88);
        Box(disc, colour, 44);
    }
}
