/*
 * Builds the demonstration as three steps, each with four captions and up to three objects to
 * point at. BuildTutorial takes those objects from the finished file and decision row, so it must
 * run after BuildFile and BuildDecisions. Step turns each set into a Tutorial component, and
 * MinigameTutorial holds them in the order they are added.
 */
using System.Numerics;
using App.Minigames.Play;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.CustomerCheck;

public static partial class CustomerCheckScene
{
    private static readonly Color Highlight = new(1, 0.84f, 0.2f, 0.35f);

    /// <summary>
    /// The demonstration of the list's first customer: the file, a good check, a red flag, then the
    /// decision. Its checks are those of the first customer of the course's content: the first is good,
    /// the third a red flag.
    /// </summary>
    private static void BuildTutorial(SceneObject panel, Minigame_AML game)
    {
        var root = Stretch(panel, "Tutorial", active: false);
        var tutorial = root.AddComponent<MinigameTutorial>();
        tutorial.InputGobbler_Tutorial = MinigameSceneParts.Blocker(panel, "InputGobbler_Tutorial");
        game.minigameTutorial = tutorial;
        var tabs = game.minigameTabs;
        // The sheet and the decision row have no field of their own in the game, so they are
        // reached as parents of a card and of the Accept button.
        var sheet = tabs[0].Parent!;
        var decisions = game.Accept!.Object.Parent!;
        // The names looked up here and below must match those given in BuildFile, BuildTab and
        // BuildDecisions.
        tutorial.elements.Add(Step(root, "File", true,
            ["[Tutorial file]", "[Tutorial who]", "[Tutorial asks]", "[Tutorial good]"],
            sheet.Find("Name"), game.SpeechBubble, tabs[0].Find("ButtonGood")));
        tutorial.elements.Add(Step(root, "RedFlag", false,
            ["[Tutorial read]", "[Tutorial check]", "[Tutorial says]", "[Tutorial bad]"],
            tabs[2].Find("Title"), tabs[2].Find("Text"), tabs[2].Find("ButtonNo")));
        // This step has only two objects to show, hence the empty fourth caption and the null.
        tutorial.elements.Add(Step(root, "Decide", true,
            ["[Tutorial decide]", "[Tutorial drag]", "[Tutorial buttons]", ""],
            decisions.Find("Reject"), decisions.Find("Accept"), null));
    }

    private static Tutorial Step(SceneObject root, string name, bool good, string[] captions, SceneObject? question, SceneObject? answer, SceneObject? decision)
    {
        var o = Stretch(root, name);
        var steps = captions.Select((caption, i) =>
        {
            var box = Element(o, "Caption" + i, new Vector2(900, 190), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
            // All captions of a step take this same place, 420 above the bottom, and would cover
            // one another if shown together.
            box.Transform.AnchoredPosition = new Vector2(0, 420);
            Box(box, Theme.Colors.Header.WithAlpha(0.95f), Theme.Radius.Card);
            PlainLabel(Stretch(box, "Text", 28), caption, Theme.FontSize.Body, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
            return box;
        }).ToList();
        // One frame serves all three highlight fields, so a step can mark only one object at a
        // time.
        var highlight = Frame(o, "Highlight");
        return o.AddComponent<Tutorial>(t =>
        {
            (t.texts, t.question, t.answer, t.decision, t.good) = (steps, question, answer, decision, good);
            (t.questionHighlight, t.answerHighlight, t.decisionHighlight) = (highlight, highlight, highlight);
        });
    }

    /// <summary>A soft yellow glow laid over the object a step is about.</summary>
    private static SceneObject Frame(SceneObject o, string name)
    {
        var frame = Element(o, name, new Vector2(100, 100), active: false);
        // Goes before the captions, which already exist because ToList has run, so the glow is
        // drawn beneath them.
        frame.SetAsFirstSibling();
        Box(frame, Highlight, 24);
        return frame;
    }
}
