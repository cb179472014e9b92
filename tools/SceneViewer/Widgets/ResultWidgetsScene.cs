/*
 * Builds three cards with fixed data: the rivals block, a result row with two lower lines, and the
 * score bar. The rivals block reads shared state, so the student's id and the leaderboard table
 * are set up first, and its Show call is put off to the first frame by ShowOnFirstFrame. The small
 * helpers create cards, labels and rival rows, which the widgets then receive as references.
 */
using System.Numerics;
using App.Core;
using App.Core.Translation;
using App.Results;
using App.Results.Widgets;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>
/// The result widgets no screen places yet: the rivals block over a made-up course table (the student
/// at 500 between 520 and 495, so the row above shows), a results row with its two lower lines, and the score bar.
/// </summary>
public static class ResultWidgetsScene
{
    public const string Name = "ResultWidgets";

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene =>
    {
        var canvas = WidgetCanvas.Build(scene, "Topic results");
        canvas.AddComponent<translate>(t => t.translations = TextAsset.ShippedTranslations());
        // Set before the table is filled, since the student's row takes its key from
        // GeneralData.hashKeyString, which must not be null by then. Both this id and the table
        // live outside the scene.
        GeneralData.Public_id = "viewer";
        var table = Leaderboards.GetGlobalLeaderboard(0);
        // Emptied first, so the table holds exactly the three rows below, whatever it held before.
        table.scores.Clear();
        table.scores.AddRange(
        [
            new() { name = "Ann", score = 520, stars = 3, hashKey = "ann" },
            new() { name = "You", score = 500, stars = 2, hashKey = GeneralData.hashKeyString!.hashKey! },
            new() { name = "Bo", score = 495, stars = 2, hashKey = "bo" },
        ]);

        var block = Card(canvas, "Rivals", 360, -320);
        var heading = Label(block, "Heading", new Vector2(0, 130));
        var me = Rival(block, "Me", 40);
        var nearest = Rival(block, "Nearest", -60);
        // Sits at the same height as Nearest, so the two rows occupy one place on the card.
        var only = Rival(block, "Only", -60);
        var rivals = block.AddComponent<EndOFTopic_Rivals>(r => (r.rivalsText, r.me, r.rival_nearest, r.only) = (heading, me, nearest, only));
        // The score passed matches the student's row in the table, so change both together.
        block.AddComponent<ShowOnFirstFrame>(s => s.show = () => rivals.Show(500));

        var card = Card(canvas, "Row", 360, -760);
        Box(Element(card, "Icon", new Vector2(90, 90)), Theme.Colors.Header, 45).Object.Transform.AnchoredPosition = new Vector2(-360, 100);
        // Uses the card declared just above. The three labels are children of the line, so they
        // move with its height.
        TopicResult_Row Lower(string name, float y)
        {
            var line = Element(card, name, new Vector2(Theme.DialogWidth - 96, 80));
            line.Transform.AnchoredPosition = new Vector2(0, y);
            return line.AddComponent<TopicResult_Row>(t => (t.description, t.number, t.score) = (Label(line, "Description", new Vector2(-240, 0)), Label(line, "Number", new Vector2(120, 0)), Label(line, "Score", new Vector2(330, 0))));
        }
        // The upper line's labels are at 100 and the two lower lines at 0 and -90.
        var row = card.AddComponent<RowWithGraphic>(r =>
        {
            (r.backgroundImage, r.numberCorrect, r.score) = (card.GetComponent<Image>(), Label(card, "Correct", new Vector2(0, 100)), Label(card, "Score", new Vector2(330, 100)));
            (r.row1, r.row2) = (Lower("Line1", 0), Lower("Line2", -90));
        });
        row.SetupUpperRow(null, Theme.Colors.CorrectLight, "8 of 10 correct", "+800");
        // Three texts for each line: description, number and score. The samples add up to the
        // upper row: 6 + 2 = 8 correct and 600 + 200 = 800 points.
        row.SetupLowerRows("Right first time", "6", "+600", "Time bonus", "2", "+200");

        ScoreBarCard(Card(canvas, "ScoreBar", 300, -1200));
    });

    /// <summary>The score bar at its own values: the bands zoomed to the previous, own and next markers.</summary>
    private static void ScoreBarCard(SceneObject card)
    {
        // Narrower than the card by 120, which leaves 60 on each side.
        var strip = Element(card, "Bar", new Vector2(Theme.DialogWidth - 120, 40));
        strip.Transform.AnchoredPosition = new Vector2(0, -60);
        // An object without size that serves purely as a position on the strip.
        SceneObject End(string name, float x)
        {
            var o = Element(strip, name, Vector2.Zero);
            o.Transform.AnchoredPosition = new Vector2(x, 0);
            return o;
        }
        // One unit wide with its pivot on the left edge, so a change of width extends it to the
        // right from where it stands.
        SceneObject Band(string name, Color colour)
        {
            var band = Element(strip, name, new Vector2(1, 40), pivot: new Vector2(0, 0.5f));
            Box(band, colour);
            return band;
        }
        // The slots of the line array are positional: the horizontal piece is at 1 and the
        // vertical one at 2, while 0 and 3 are left null.
        ScoreBarIcon Marker(string name, string who, float y)
        {
            var o = Element(card, name, new Vector2(160, 60));
            o.Transform.AnchoredPosition = new Vector2(0, y);
            var text = Label(o, "Name", new Vector2(40, 0));
            text.Text = who;
            var across = Element(o, "Across", new Vector2(1, 4), pivot: new Vector2(0, 0.5f));
            Box(across, Theme.Colors.Ink);
            var drop = Element(o, "Drop", new Vector2(4, 40));
            Box(drop, Theme.Colors.Ink);
            return o.AddComponent<ScoreBarIcon>(i => (i.playerName, i.line) = (text, [null, across, drop, null]));
        }
        // Positions on the strip are measured from its middle, so its ends lie at minus and plus
        // half its width.
        float half = (Theme.DialogWidth - 120) / 2f;
        var (start, end) = (End("Start", -half), End("End", half));
        var (red, bronze, silver, gold) = (Band("Fail", Theme.Colors.Wrong), Band("Bronze", Theme.Colors.OutOfTime), Band("Silver", Theme.Colors.Secondary), Band("Gold", Theme.Colors.Partial));
        // The strip is at -60 on the card, so Previous and Me stand above it and Next below. The
        // names match the rivals in the table above.
        var (previous, me, next) = (Marker("Previous", "Bo", 80), Marker("Me", "You", 20), Marker("Next", "Ann", -140));
        // The extra "Top" point lies at the same place as "End" but is an object of its own, so
        // either can be moved without the other.
        strip.AddComponent<ScoreBar>(b => (b.wStart, b.wEnd, b.red, b.bronze, b.silver, b.gold, b.end, b.previous, b.me, b.next) = (start, end, red, bronze, silver, gold, End("Top", half), previous, me, next));
    }

    /// <summary>
    /// Cards hang from the top of the canvas by y. The three span -320 to -680, -760 to -1120 and
    /// -1200 to -1500, so a taller card eats into the gaps of 80.
    /// </summary>
    private static SceneObject Card(SceneObject canvas, string name, float height, float y)
    {
        var top = new Vector2(0.5f, 1);
        var card = Element(canvas, name, new Vector2(Theme.DialogWidth, height), anchor: top, pivot: top);
        card.Transform.AnchoredPosition = new Vector2(0, y);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        return card;
    }

    /// <summary>
    /// Starts empty and is filled by the widget that receives it, or by the caller, as Marker does.
    /// </summary>
    private static PlainText Label(SceneObject parent, string name, Vector2 at)
    {
        var o = Element(parent, name, new Vector2(300, 70));
        o.Transform.AnchoredPosition = at;
        return PlainLabel(o, "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
    }

    private static EOT_Rival Rival(SceneObject block, string name, float y)
    {
        var row = Element(block, name, new Vector2(Theme.DialogWidth - 96, 90));
        row.Transform.AnchoredPosition = new Vector2(0, y);
        return row.AddComponent<EOT_Rival>(r => (r.rivalRank, r.rivalName, r.rivalScore) = (Label(row, "Rank", new Vector2(-300, 0)), Label(row, "Name", new Vector2(-60, 0)), Label(row, "Score", new Vector2(300, 0))));
    }

    /// <summary>Fills the block once it is up, as a results screen does after showing it.</summary>
    private sealed class ShowOnFirstFrame : Component
    {
        /// <summary>
        /// The action to run on the first frame; when it is null, nothing happens.
        /// </summary>
        public Action? show;

        protected override void OnFirstFrame() => show?.Invoke();
    }
}
