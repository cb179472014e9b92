/*
 * Builds the whole scene in code: an intro screen, then a game panel with its countdown, pages,
 * badges and cards, all handed to the Minigame_CyberSecurity component. Pictures are registered
 * before any page is built, because pages look sprites up as they are made. The pages are built
 * once and shared by two page lists, from which the game picks one at random at each set-up.
 */
using System.Numerics;
using App.Core.Content.MinigameData;
using App.Core.Pictures;
using App.Core.Translation;
using App.Minigames.Play;
using App.Minigames.Scenes;
using App.Minigames.Widgets;
using App.Quiz.Timers;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.EmailSecurity;

/// <summary>
/// The e-mail security minigame's scene: its intro, and the game with two inboxes holding the
/// practice e-mail first and then the course's e-mails, in two orders.
/// </summary>
public static class EmailSecurityScene
{
    public const string Mnemonic = "cyber_security";

    /// <summary>The most content e-mails an inbox shows.</summary>
    public const int MaxEmails = 8;

    public static readonly string Name = MinigameScenes.SceneName(Mnemonic);

    /// <summary>Time to read an e-mail, check its sender and its link, and decide.</summary>
    private const float SecondsPerEmail = 40;

    public static void Build(Scene scene)
    {
        var root = new SceneObject("EmailSecurity", scene);
        MinigameSceneParts.Intro(root, Mnemonic, "[Email security]", "[Email security intro]");
        Game(root);
    }

    private static void Game(SceneObject root)
    {
        var (panel, column) = MinigameSceneParts.Screen(root, "Minigame_" + Mnemonic);
        var game = panel.AddComponent<Minigame_CyberSecurity>(g =>
        {
            // These are keys, not text: the game shows the course's own wording for a key where
            // there is one, else the app's.
            g.introLines = ["Email security intro 1", "Email security intro 2"];
            g.countDownTime = SecondsPerEmail;
        });
        var pictures = panel.AddComponent<SpriteNameMapping>();
        foreach (var picture in ScenarioPictures.All()) pictures.AddSprite(picture);

        var bar = TimerElements.Bar(column, "CountdownBar", score: 1);
        MinigameSceneParts.PinTop(bar.Object, 80, 0);
        var inbox = Stretch(column, "Inbox");
        // Leaves the 80 units of the countdown bar and a gap free at the top.
        inbox.Transform.OffsetMax = new Vector2(0, -(80 + Theme.Space.Medium));

        var tutorial = Tutorial(inbox, game, pictures);
        // All eight pages are built whatever the course holds, and the game drops those without
        // content when it sets up. ToList matters: both lists below use the pages, and a lazy
        // sequence would build them again for each.
        var pages = Enumerable.Range(0, MaxEmails).Select(i => EmailPageBuilder.Build(inbox, game, pictures, "Email " + (i + 1), i)).ToList();
        inbox.AddComponent<Minigame_CyberSecurity_PageList>(l => l.pages = [tutorial, .. pages]);
        // The second list sits on a child object but holds the same pages. With three course
        // e-mails the play runs practice, 1, 2, 3 or practice, 3, 2, 1.
        new SceneObject("Inbox Newest First", inbox).AddComponent<Minigame_CyberSecurity_PageList>(l => l.pages = [tutorial, .. Enumerable.Reverse(pages)]);

        var badges = Stretch(column, "Badges");
        // A clear sheet over the panel that the game switches on to hold input back. The two cards
        // are added after it, as their buttons must still work while it is on, for instance after
        // a wrong decision.
        var gobbler = Stretch(panel, "InputGobbler", active: false);
        gobbler.AddComponent<InputBlocker>();
        gobbler.AddComponent<Image>(i => i.Color = Color.Clear);
        var explanation = MinigameSceneParts.Card(panel, "Explanation", "[Got it]", titled: true);
        explanation.Button.OnClick(game, nameof(Minigame_CyberSecurity.GotIt), g => g.GotIt());
        var intro = MinigameSceneParts.Card(panel, "Tutorial", "[Next]", titled: false);
        intro.Button.OnClick(game, nameof(Minigame_CyberSecurity.NextTutorialLine), g => g.NextTutorialLine());

        (game.countDown, game.countDownBar, game.InputGobbler) = (bar, bar.Object, gobbler);
        (game.correctPrefab, game.wrongPrefab, game.correctParent, game.wrongParent) =
            (MinigameSceneParts.Badge(badges, "Correct", correct: true), MinigameSceneParts.Badge(badges, "Wrong", correct: false), badges, badges);
        (game.explanationBox, game.tutorialPanel) = (explanation, intro);
    }

    /// <summary>The practice e-mail: laid out here, reported as spam to get it right, scored only when got wrong.</summary>
    private static Minigame_CyberSecurity_Page Tutorial(SceneObject inbox, Minigame_CyberSecurity game, SpriteNameMapping pictures)
    {
        // The index -1 keeps this page in the inbox for every course, as it needs no course
        // content.
        var page = EmailPageBuilder.Build(inbox, game, pictures, "Practice Email", -1);
        page.tutorial = true;
        // With spam as the answer, a click on Reply counts as wrong.
        page.answer = MinigameQuestionCyber_Security.Spam;
        (page.right, page.wrong, page.explanation) = (Text("Email practice right"), Text("Email practice wrong"), Text("Email practice explanation"));
        // Finds the first object with exactly this name and throws if there is none, so renaming a
        // part in EmailPageBuilder breaks the building of this scene.
        void Set(string name, string key) => page.Object.SelfAndDescendants().First(o => o.Name == name).GetComponent<TextGraphic>()!.Text = "[" + key + "]";
        Set("Email From", "Email practice from");
        Set("Email Subject", "Email practice subject");
        Set("From", "Email practice details");
        Set("Body Text", "Email practice body");
        Set("Link", "Email practice link");
        Set("Sender Initial", "Email practice initial");
        page.Object.SelfAndDescendants().First(o => o.Name == "Link Icon").GetComponent<Image>()!.Sprite = pictures.FindSpriteFromName("icon_link");
        // Switches off the parts the practice e-mail has no content for.
        foreach (var hidden in new[] { "Attachment", "Body Text 2" }) page.Object.SelfAndDescendants().First(o => o.Name == hidden).SetActive(false);
        return page;
    }

    private static string Text(string key) => translate.ConvertString(key);
}
