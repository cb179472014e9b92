/*
 * Build makes two inactive siblings under the given card, the block carrying the EndOFTopic_Rivals
 * component and the line for no rivals, and returns both so that HomeScreen can hand them to
 * Continue_Welcome. The block's three rows come from Row, which creates blank cells and wires them
 * into an EOT_Rival. Nothing here chooses a row, fills in a name or switches an object on.
 */
using App.Results.Widgets;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Hub;

/// <summary>
/// Builds the home screen's rivals block: the student's row of the course table beside the nearest
/// other student (or the student alone), and the line shown when there is no one to compare with.
/// </summary>
public static class HomeRivals
{
    public static (EndOFTopic_Rivals Rivals, SceneObject None) Build(SceneObject card)
    {
        var block = new SceneObject("Rivals", card, active: false);
        Group<VerticalLayoutGroup>(block, 8, new Padding(0, 0, 0, 0));
        block.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var title = PlainLabel(new SceneObject("Title", block), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        var rivals = block.AddComponent<EndOFTopic_Rivals>(r =>
        {
            // The right-hand side is evaluated left to right, so the rows become children below
            // the title in the order Me, Nearest, Only. The student's two rows share one colour;
            // the rival's differs.
            r.rivalsText = title;
            (r.me, r.rival_nearest, r.only) = (Row(block, "Me", Theme.Colors.PrimaryLight), Row(block, "Nearest", Theme.Colors.Secondary), Row(block, "Only", Theme.Colors.PrimaryLight));
        });
        var none = PlainLabel(new SceneObject("NoRivals", card, active: false), "[No rivals yet]", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true).Object;
        return (rivals, none);
    }

    /// <summary>One row: place, name, stars and score.</summary>
    private static EOT_Rival Row(SceneObject parent, string name, Color background)
    {
        var row = new SceneObject(name, parent, active: false);
        Prefer(row, height: 64, flexibleWidth: 1);
        Box(row, background, 16);
        var group = Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(20, 20, 0, 0));
        group.ChildAlignment = TextAnchor.MiddleLeft;
        PlainText Cell(string cell, float width, TextAnchor anchor, FontStyle style)
        {
            var text = PlainLabel(new SceneObject(cell, row), "", Theme.FontSize.Caption, Theme.Colors.Ink, anchor, style);
            // A negative width marks the stretching cell: Name passes -1 and gets flexible width
            // 1, so it takes what the fixed 80, 60 and 140 leave over.
            Prefer(text.Object, width: width, flexibleWidth: width < 0 ? 1 : 0);
            return text;
        }
        var rank = Cell("Rank", 80, TextAnchor.MiddleLeft, FontStyle.Bold);
        var who = Cell("Name", -1, TextAnchor.MiddleLeft, FontStyle.Regular);
        var stars = Cell("Stars", 60, TextAnchor.MiddleRight, FontStyle.Regular);
        var score = Cell("Score", 140, TextAnchor.MiddleRight, FontStyle.Bold);
        return row.AddComponent<EOT_Rival>(r => (r.rivalRank, r.rivalName, r.rivalStars, r.rivalScore) = (rank, who, stars, score));
    }
}
