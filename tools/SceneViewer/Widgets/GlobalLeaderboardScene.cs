/*
 * Feeds the global leaderboard widget with fixed scores and builds the objects it fills. The
 * scores go into the static GlobalLeaderboard.scores before the list component is created, and the
 * component is added last, once the template, grid, message and own row exist for it to refer to.
 * The rows and the student's own place use the same LeaderboardScreen.Row layout.
 */
using System.Numerics;
using App.Core.Translation;
using App.Results;
using App.Results.CompoundScores;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>
/// The compound-score board no hub screen places yet, over a made-up answer of two rows: the third row
/// object stays hidden, as does the message, and the student's own place (seventh) shows below.
/// </summary>
public static class GlobalLeaderboardScene
{
    public const string Name = "GlobalLeaderboard";

    private const float RowHeight = 120;

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene =>
    {
        var canvas = WidgetCanvas.Build(scene, "Best across your courses");
        canvas.AddComponent<translate>(t => t.translations = TextAsset.ShippedTranslations());
        // This is static state: it outlives the scene and replaces whatever scores were held
        // before.
        GlobalLeaderboard.scores = new GlobalScores
        {
            this_player = new() { hub_registration_id = "you", name = "You", compound_score = 2140, leaderboard_position = [7, null] },
            scores = [new() { hub_registration_id = "ann", name = "Ann", compound_score = 4820 }, new() { hub_registration_id = "bo", name = "Bo", compound_score = 3975 }],
        };

        var top = new Vector2(0.5f, 1);
        // Four row heights, three for the list and one for the student's own place, plus 300 for
        // the message, gaps and padding: 4 * 120 + 300 = 780.
        var card = Element(canvas, "Board", new Vector2(Theme.DialogWidth, 4 * RowHeight + 300), anchor: top, pivot: top);
        card.Transform.AnchoredPosition = new Vector2(0, -320);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Medium, new Padding(48, 48, 48, 48));
        var rows = new SceneObject("Rows", card);
        // Room for three rows with their gaps, though only two scores are supplied.
        Prefer(rows, height: 3 * (RowHeight + Theme.Space.Small), flexibleWidth: 1);
        // The 96 taken off the width is the card's left and right padding of 48 each, so a cell
        // fills the space inside.
        var grid = rows.AddComponent<GridLayoutGroup>(g => (g.CellSize, g.Spacing) = (new Vector2(Theme.DialogWidth - 96, RowHeight), new Vector2(0, Theme.Space.Small)));
        var message = PlainLabel(new SceneObject("Message", card), "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true);
        Prefer(message.Object, height: 80, flexibleWidth: 1);
        // Row must return an object that carries a leaderboardItem, since the list is handed that
        // component and not the object.
        var own = LeaderboardScreen.Row(card, "MyPlace", RowHeight, Theme.Colors.PrimaryLight).GetComponent<leaderboardItem>()!;
        // The inactive parent keeps the template out of sight and out of the card's layout, while
        // the template itself stays active for its copies.
        var templates = new SceneObject("Templates", card, active: false);
        var template = LeaderboardScreen.Row(templates, "Row", RowHeight, Theme.Colors.Background);
        // The board shows no times; the rows' time line stays empty.
        foreach (var row in new[] { own.Object, template }) row.FindChild("Texts")?.FindChild("Time")?.SetActive(false);
        card.AddComponent<GlobalLeaderboardList>(l => (l.template, l.gridLayout, l.go_theList, l.messageText, l.myDisplayedScore) = (template, grid, rows, message, own));
    });
}
