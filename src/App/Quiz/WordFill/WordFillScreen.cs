/*
 * Assembles the word-fill panel once, ahead of play, and hands back the game component that runs
 * it. The shared tile-game builder makes the frame and calls back with the board area and drag
 * layer, where one layout set per answer count is built; the time-out dialog is added to the
 * finished panel afterwards. Each set carries two alternative sentence forms, one with text on
 * both sides of the gaps and one with the gaps last. Nothing is filled with a question here:
 * labels start empty, and references to them are stored on the set and the game.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Quiz.WordFill;

/// <summary>
/// Builds the word-fill panel: a board per answer count (the sentence around its gaps, the tiles
/// below it) in the shared tile-game panel, and the time-out panel.
/// </summary>
public static class WordFillScreen
{
    /// <summary>The answer counts the panel has a board for: 2 to 6.</summary>
    public const int MostAnswers = 6;

    /// <summary>
    /// Shared by the tiles, their grid cells and the gaps, so a dropped tile covers its gap
    /// exactly; the row heights below are derived from it too.
    /// </summary>
    public static readonly Vector2 TileSize = new(440, 104);

    public static AcronymGame Build(SceneObject parent, string name, SceneObject next)
    {
        var game = TileGameScreen.Build(parent, name, next, (board, dragLayer) =>
        {
            // Ascending order keeps each set at the position LayoutSetChoice.ForSentence computes:
            // 2 answers give set 0, 6 give set 4.
            for (int answers = 2; answers <= MostAnswers; answers++) BuildSentenceBoard(board, answers, dragLayer);
        });
        // Must follow the shared build, which puts the drag layer last among the panel's children;
        // added later, the dialog lies above the flying tiles.
        BuildTimeout(game.Object, game);
        return game;
    }

    /// <summary>The board of a sentence with <paramref name="answers"/> answers: the sentence card with its two forms, then the tiles.</summary>
    private static void BuildSentenceBoard(SceneObject board, int answers, RectTransform dragLayer)
    {
        var set = TileGameScreen.Set(board, answers - 2, Theme.Space.Large);
        var root = set.Object;

        var card = new SceneObject("SentenceCard", root);
        Prefer(card, flexibleHeight: 1);
        Box(card, Theme.Colors.Header, Theme.Radius.Card);
        // One gap fewer than tiles, so 4 answers give 3 gaps and at least one tile is left over.
        var gaps = Math.Max(1, answers - 1);
        var middle = Stretch(card, "Middle", Theme.Space.Large);
        Group<VerticalLayoutGroup>(middle, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        set.questionMiddleStartText = SentenceLine(middle, "StartText");
        GapRow(middle, gaps);
        set.questionMiddleEndText = SentenceLine(middle, "EndText");
        // Fills the same card area as the middle form, so it starts inactive to keep the two from
        // overlapping.
        var end = Stretch(card, "End", Theme.Space.Large, active: false);
        Group<VerticalLayoutGroup>(end, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        set.questionEndText = SentenceLine(end, "Text");
        GapRow(end, gaps);
        (set.questionMiddle, set.questionEnd) = (middle, end);
        var interstitial = new SceneObject("Interstitial", root, active: false);
        PlainLabel(interstitial, "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, wrap: true);
        set.interstitial = interstitial;

        var row = new SceneObject("Row", root);
        // Tiles rest in two columns, and the integer division rounds the row count up: 5 answers
        // need (5 + 1) / 2 = 3 rows.
        Prefer(row, height: (answers + 1) / 2 * (TileSize.Y + Theme.Space.Medium));
        var rowQuestion = Stretch(row, "Question", active: false);
        PlainLabel(rowQuestion, "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        var choices = TileGameScreen.Choices(row, TileSize, Theme.Space.Medium, TextAnchor.UpperCenter);
        row.AddComponent<AcronymButtons>(r => r.choices = choices);
        for (int t = 0; t < answers; t++) TileGameScreen.Tile(choices, t, TileSize, dragLayer);
    }

    private static PlainText SentenceLine(SceneObject form, string name)
    {
        var line = new SceneObject(name, form);
        Prefer(line, flexibleHeight: 1);
        var text = PlainLabel(line, "", Theme.FontSize.Title, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        text.LineSpacing = 1.15f;
        return text;
    }

    /// <summary>The gaps of a sentence form, side by side.</summary>
    private static void GapRow(SceneObject form, int gaps)
    {
        var row = new SceneObject("Gaps", form);
        // The extra 16 makes room for the group's padding of 8 above and 8 below.
        Prefer(row, height: TileSize.Y + 16);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 8, 8), expandAcross: false).ChildAlignment = TextAnchor.MiddleCenter;
        for (int g = 0; g < gaps; g++) TileGameScreen.Gap(row, "GapSlot" + (g + 1), TileSize, Color.White.WithAlpha(0.16f), Theme.Colors.OnPrimary);
    }

    /// <summary>The sentence with its right answers, shown when its time ran out, and a button on to the next.</summary>
    private static void BuildTimeout(SceneObject panel, AcronymGame game)
    {
        var dialog = ThemedControls.Dialog(panel, "QuestionTimeout", "[Out of time]");
        dialog.Message.Object.SetActive(false);
        var sentence = new SceneObject("Sentence", dialog.Card);
        // Takes the place right after the hidden message, keeping the sentence above whatever
        // follows it in the card.
        sentence.SetSiblingIndex(dialog.Message.Object.SiblingIndex + 1);
        // A rich label, because the right answers come wrapped in colour and bold tags.
        var text = RichLabel(sentence, "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.UpperLeft);
        text.WordWrap = true;
        game.questionTimeout = dialog.Root;
        game.questionTimeoutText = text;
        game.questionTimeoutButton = dialog.AddButton("NextButton", "[Next]", primary: true)
            .OnClick(game, nameof(AcronymGame.QuestionTimeoutDone), g => g.QuestionTimeoutDone()).PressedBySoakTest();
        dialog.Root.AddComponent<FocusOnShow>(f => f.control = game.questionTimeoutButton.Object);
    }
}
