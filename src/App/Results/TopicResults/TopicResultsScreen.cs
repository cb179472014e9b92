using System.Numerics;
using App.Quiz.Timers;
using App.Results.Widgets;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results.TopicResults;

/// <summary>
/// Builds the topic results screen: the score counting up, a row of answer circles per round, the
/// stars, and below them first the Skip button and then the rivals and the comment with Continue and Retry.
/// </summary>
public static class TopicResultsScreen
{
    private const float RowHeight = 150, IconSize = 72, TotalWidth = 150, PointsHeight = 40;

    /// <summary>The place of the closing's blocks, kept while the presentation runs so that the card does not grow under the student.</summary>
    private const float ClosingHeight = 560;

    public static Panel_TopicResults2 Build(SceneObject parent, string name)
    {
        var (panel, card, score) = ResultBlocks.Card(parent, name);

        var templates = new SceneObject("Templates", panel, active: false);
        var circle = Circle(templates, ResultPictures.EmptyRing());
        var rows = new SceneObject("Rounds", card);
        Group<VerticalLayoutGroup>(rows, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var roundRows = new[] { Row(rows, "Round1", "1", circle), Row(rows, "Round2", "2", circle), Row(rows, "Round3", "3", circle) };

        var stars = ResultBlocks.Stars(card);
        var closing = ResultBlocks.Closing(card, ClosingHeight);
        var results = panel.AddComponent<Panel_TopicResults2>();
        var skip = ResultBlocks.Skip(closing, results, nameof(Panel_TopicResults2.Skip), r => r.Skip());
        var rivals = ResultBlocks.Rivals(closing);
        var comment = ResultBlocks.Comment(closing, results, (nameof(Panel_TopicResults2.PanelButtonPressed), r => r.PanelButtonPressed()), (nameof(Panel_TopicResults2.Retry), r => r.Retry()));

        panel.AddComponent<ScoreDisplay>(d => (d.scoreText, d.colorTextPositive, d.colorTextNegative, d.colorTextStar) = (score, Theme.Colors.Primary, Theme.Colors.Wrong, Theme.Colors.Partial));
        Looks(results);
        (results.roundRow, results.starsAndScore, results.rivals, results.bestComment, results.skipButton) = (roundRows, stars, rivals, comment, skip.Object);
        results.gridLayout = roundRows[0].Object.GetComponentInChildren<GridLayoutGroup>(includeInactive: true);
        panel.AddComponent<FocusOnShow>(f => f.control = skip.Object);
        return results;
    }

    /// <summary>The pictures and colours: a round's bar in a light tint of its own, the circles in the colours of the answers.</summary>
    private static void Looks(Panel_TopicResults2 r)
    {
        var disc = ResultPictures.Disc();
        (r.emptyCircle, r.normalCircle) = (ResultPictures.EmptyRing(), disc);
        (r.tick, r.cross, r.exclamation, r.outOfTime) = (ResultPictures.Tick(), ResultPictures.Cross(), ResultPictures.Exclamation(), ResultPictures.Clock());
        (r.tickCircleColour, r.crossCircleColour, r.exclamationCircleColour, r.outOfTimeCircleColour, r.partialCircleColour) =
            (Theme.Colors.Correct, Theme.Colors.Wrong, Theme.Colors.DontKnow, Theme.Colors.OutOfTime, Theme.Colors.Partial);
        (r.round1Image, r.round2Image, r.round3Image) = (disc, disc, disc);
        (r.round1Colour, r.round2Colour, r.round3Colour) = (Theme.Colors.PrimaryLight, Theme.Colors.Secondary, Theme.Colors.OutOfTimeLight);
    }

    /// <summary>The template of one answer circle, made as an unanswered one: the circle, its mark, and the points under it.</summary>
    private static EndOfTopicQuestion Circle(SceneObject parent, Sprite empty)
    {
        var o = Element(parent, "Circle", new Vector2(96, 96 + PointsHeight));
        // The cell is the circle's side wide and that plus the points high.
        var face = Stretch(o, "Face");
        face.Transform.OffsetMin = new Vector2(0, PointsHeight);
        var circle = face.AddComponent<Image>(i => (i.Sprite, i.Color) = (empty, Theme.Colors.Muted));
        var mark = Stretch(face, "Mark", 18).AddComponent<Image>(i => (i.Color, i.Enabled) = (Color.White, false));
        var points = Element(o, "Points", new Vector2(0, PointsHeight), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        (points.Transform.AnchorMin, points.Transform.AnchorMax) = (Vector2.Zero, new Vector2(1, 0));
        var text = PlainLabel(points, "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return o.AddComponent<EndOfTopicQuestion>(q => (q.circle, q.tickCross, q.score) = (circle, mark, text));
    }

    /// <summary>One round's row: its numbered icon on its bar, the circles, and the round's total.</summary>
    private static EndofTopic_scoreRow Row(SceneObject parent, string name, string number, EndOfTopicQuestion template)
    {
        var row = new SceneObject(name, parent);
        Prefer(row, height: RowHeight);
        var bar = Box(row, Theme.Colors.Secondary, Theme.Radius.Button);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(20, 20, 10, 10), expandAcross: false).ChildAlignment = TextAnchor.MiddleLeft;
        var iconHolder = Element(row, "Icon", new Vector2(IconSize, IconSize));
        Prefer(iconHolder, width: IconSize, height: IconSize);
        var icon = iconHolder.AddComponent<Image>(i => i.Color = Theme.Colors.Header);
        PlainLabel(Stretch(iconHolder, "Number"), number, Theme.FontSize.Body, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        var circles = new SceneObject("Circles", row);
        Prefer(circles, flexibleWidth: 1, height: RowHeight - 20);
        circles.AddComponent<GridLayoutGroup>(g => (g.CellSize, g.Spacing, g.ChildAlignment) = (new Vector2(96, 96 + PointsHeight), new Vector2(10, 6), TextAnchor.MiddleLeft));
        var total = new SceneObject("Total", row);
        Prefer(total, width: TotalWidth, height: RowHeight - 20);
        var totalText = PlainLabel(total, "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleRight, FontStyle.Bold);
        return row.AddComponent<EndofTopic_scoreRow>(r => (r.icon, r.backgroundBar, r.totalScore, r.questionPrefab) = (icon, bar, totalText, template));
    }
}
