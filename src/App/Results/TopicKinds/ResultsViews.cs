using System.Numerics;
using App.Results.Widgets;
using App.Ui;
using App.Ui.Motion;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results.TopicKinds;

/// <summary>
/// The parts of the card and word-fill results screens: a row of answer circles with its caption and
/// total, the three stars with their points, and the comment with Continue and Play again; the marks
/// and circles are painted in code.
/// </summary>
public static class ResultsViews
{
    public const float Circle = 64;

    /// <summary>A lit star, and one not earned.</summary>
    public static readonly Color StarGold = new(0.98f, 0.73f, 0.09f), StarGrey = new(0.82f, 0.85f, 0.89f);

    /// <summary>The circles and marks every results screen of this kind shows.</summary>
    public static void Paint(DeckResultsPanel panel)
    {
        panel.emptyCircle = PaintedPictures.Paint("result empty circle", 64, p => p.Ring(new Vector2(0.5f), 0.44f, 0.08f, Color.White));
        panel.normalCircle = PaintedPictures.Paint("result circle", 64, p => p.Circle(new Vector2(0.5f), 0.48f, Color.White));
        panel.tick = PaintedPictures.Paint("result tick", 64, p =>
        {
            p.Stroke(new Vector2(0.26f, 0.52f), new Vector2(0.44f, 0.7f), 0.12f, Color.White);
            p.Stroke(new Vector2(0.44f, 0.7f), new Vector2(0.76f, 0.32f), 0.12f, Color.White);
        });
        panel.cross = PaintedPictures.Paint("result cross", 64, p =>
        {
            p.Stroke(new Vector2(0.3f), new Vector2(0.7f), 0.12f, Color.White);
            p.Stroke(new Vector2(0.7f, 0.3f), new Vector2(0.3f, 0.7f), 0.12f, Color.White);
        });
        panel.exclamation = PaintedPictures.Paint("result exclamation", 64, p =>
        {
            p.Stroke(new Vector2(0.5f, 0.24f), new Vector2(0.5f, 0.58f), 0.12f, Color.White);
            p.Circle(new Vector2(0.5f, 0.76f), 0.07f, Color.White);
        });
        panel.outOfTime = PaintedPictures.Paint("result out of time", 64, p =>
        {
            p.Ring(new Vector2(0.5f), 0.28f, 0.08f, Color.White);
            p.Stroke(new Vector2(0.5f), new Vector2(0.5f, 0.32f), 0.08f, Color.White);
            p.Stroke(new Vector2(0.5f), new Vector2(0.64f, 0.5f), 0.08f, Color.White);
        });
        (panel.tickCircleColour, panel.crossCircleColour, panel.exclamationCircleColour) = (Theme.Colors.Correct, Theme.Colors.Wrong, Theme.Colors.DontKnow);
        (panel.outOfTimeCircleColour, panel.partialCircleColour) = (Theme.Colors.OutOfTime, Theme.Colors.Partial);
    }

    /// <summary>A row of answer circles (made from its template as the screen shows) with the round's total at its end.</summary>
    public static EndofTopic_scoreRow ScoreRow(SceneObject parent, string name)
    {
        var row = new SceneObject(name, parent);
        Prefer(row, height: Circle + 40, flexibleWidth: 1);
        var group = Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(0, 0, 0, 0), expandAcross: false);
        (group.ChildAlignment, group.ChildForceExpandWidth) = (TextAnchor.MiddleCenter, false);
        var circles = Node(row, "Circles");
        Prefer(circles, flexibleWidth: 1, height: Circle + 40);
        circles.AddComponent<GridLayoutGroup>(g => (g.CellSize, g.Spacing, g.ChildAlignment) = (new Vector2(Circle, Circle + 36), new Vector2(8, 8), TextAnchor.MiddleCenter));
        var total = PlainLabel(Prefer(new SceneObject("Total", row), width: 140, height: Circle).Object, "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleRight, FontStyle.Bold);
        // Beside the row, not in it: the row takes every circle below it for one of its own.
        var templates = new SceneObject(name + "Template", parent, active: false);
        Prefer(templates, width: 0, height: 0).IgnoreLayout = true;
        var circle = CircleTemplate(templates);
        return row.AddComponent<EndofTopic_scoreRow>(r => (r.totalScore, r.questionPrefab) = (total, circle));
    }

    private static EndOfTopicQuestion CircleTemplate(SceneObject parent)
    {
        var o = Element(parent, "Circle", new Vector2(Circle, Circle + 36));
        var disc = Element(o, "Disc", new Vector2(Circle, Circle), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        var circle = disc.AddComponent<Image>(i => i.Color = Theme.Colors.Secondary);
        var mark = Stretch(disc, "Mark").AddComponent<Image>(i => i.Enabled = false);
        var points = Element(o, "Points", new Vector2(Circle + 8, 32), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        var score = PlainLabel(points, "", Theme.FontSize.Caption - 6, Theme.Colors.Muted, TextAnchor.MiddleCenter, FontStyle.Bold);
        return o.AddComponent<EndOfTopicQuestion>(q => (q.circle, q.tickCross, q.score) = (circle, mark, score));
    }

    /// <summary>Three stars, each with the points it brought under it.</summary>
    public static StarsAndScore StarRow(SceneObject parent)
    {
        var row = new SceneObject("Stars", parent);
        Prefer(row, height: 150, flexibleWidth: 1);
        var group = Group<HorizontalLayoutGroup>(row, Theme.Space.Large, new Padding(0, 0, 0, 0), expandAcross: false);
        (group.ChildAlignment, group.ChildForceExpandWidth) = (TextAnchor.MiddleCenter, false);
        var on = PaintedPictures.Paint("result star", 96, p => p.Star(new Vector2(0.5f, 0.52f), 0.48f, 0.2f, 5, StarGold));
        var off = PaintedPictures.Paint("result star off", 96, p => p.Star(new Vector2(0.5f, 0.52f), 0.48f, 0.2f, 5, StarGrey));
        var stars = new ProgressStar[3];
        var texts = new TextGraphic[3];
        for (int i = 0; i < 3; i++)
        {
            var cell = Node(row, "Star" + i);
            Prefer(cell, width: 150, height: 150);
            var picture = Element(cell, "Picture", new Vector2(96, 96), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
            var lit = Stretch(picture, "On").AddComponent<Image>(im => im.Sprite = on);
            var dim = Stretch(picture, "Off").AddComponent<Image>(im => im.Sprite = off);
            stars[i] = picture.AddComponent<ProgressStar>(s => (s.starOnOff, s.hasStars) = ([lit, dim], false));
            texts[i] = PlainLabel(Element(cell, "Points", new Vector2(150, 44), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0)), "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        }
        return row.AddComponent<StarsAndScore>(s => (s.stars, s.scoreTexts) = (stars, texts));
    }

    /// <summary>The comment line with Continue and Play again under it; it comes up when the stars are done.</summary>
    public static EOT_BestComment CommentBlock(SceneObject parent, out Button continueButton, out Button retryButton)
    {
        // Made switched on: it closes itself when the screen first shows, and the closing of the stars brings it up.
        var block = new SceneObject("Comment", parent);
        Group<VerticalLayoutGroup>(block, Theme.Space.Small, new Padding(0, 0, 0, 0));
        block.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        block.AddComponent<EMOpenCloseMotion>(m => m.openProp.Alpha(0, 0.3f));
        var line = PlainLabel(new SceneObject("Line", block), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        continueButton = ThemedControls.Button(block, "ContinueButton", "[Continue]", primary: true).PressedBySoakTest();
        retryButton = ThemedControls.Button(block, "RetryButton", "[Play again]", primary: false);
        var (c, r) = (continueButton.Object, retryButton.Object);
        return block.AddComponent<EOT_BestComment>(b => (b.bestOrComment, b.continueButton, b.retryButton, b.textColor) = (line, c, r, Theme.Colors.Ink));
    }
}
