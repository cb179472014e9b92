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
    private const float RowHeight = 150, IconSize = 72, TotalWidth = 150, PointsHeight = 40, StarSize = 110;

    /// <summary>The place of the closing's blocks, kept while the presentation runs so that the card does not grow under the student.</summary>
    private const float ClosingHeight = 560;

    public static Panel_TopicResults2 Build(SceneObject parent, string name)
    {
        var (panel, card) = ScreenCard.Build(parent, name);
        card.GetComponent<VerticalLayoutGroup>()!.Spacing = Theme.Space.Medium;
        PlainLabel(new SceneObject("Title", card), "[Topic complete]", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        var score = PlainLabel(new SceneObject("Score", card), "", 72, Theme.Colors.Primary, TextAnchor.MiddleCenter, FontStyle.Bold);
        Prefer(score.Object, height: 90);

        var templates = new SceneObject("Templates", panel, active: false);
        var circle = Circle(templates, ResultPictures.EmptyRing());
        var rows = new SceneObject("Rounds", card);
        Group<VerticalLayoutGroup>(rows, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var roundRows = new[] { Row(rows, "Round1", "1", circle), Row(rows, "Round2", "2", circle), Row(rows, "Round3", "3", circle) };

        var stars = Stars(card);
        var closing = new SceneObject("Closing", card);
        Prefer(closing, height: ClosingHeight);
        Group<VerticalLayoutGroup>(closing, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: true).ChildForceExpandHeight = false;
        var results = panel.AddComponent<Panel_TopicResults2>();
        var skip = ThemedControls.Button(closing, "SkipButton", "[Skip]", primary: false).OnClick(results, nameof(Panel_TopicResults2.Skip), r => r.Skip());
        var rivals = Rivals(closing);
        var comment = Comment(closing, results);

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

    /// <summary>Three stars, each with its points under it.</summary>
    private static StarsAndScore Stars(SceneObject card)
    {
        var row = new SceneObject("Stars", card);
        Prefer(row, height: StarSize + PointsHeight);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Large, new Padding(0, 0, 0, 0), expandAcross: false).ChildAlignment = TextAnchor.MiddleCenter;
        var picture = ResultPictures.Star();
        var stars = new ProgressStar[3];
        var texts = new TextGraphic[3];
        for (int i = 0; i < 3; i++)
        {
            var star = Element(row, "Star" + (i + 1), new Vector2(StarSize, StarSize + PointsHeight));
            Prefer(star, width: StarSize, height: StarSize + PointsHeight);
            var face = Element(star, "Face", new Vector2(StarSize, StarSize), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            face.AddComponent<Image>(im => (im.Sprite, im.Color) = (picture, Theme.Colors.Partial));
            var off = Element(star, "Off", new Vector2(StarSize, StarSize), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            off.AddComponent<Image>(im => (im.Sprite, im.Color) = (picture, Theme.Colors.Muted.WithAlpha(0.3f)));
            var points = Element(star, "Points", new Vector2(StarSize * 2, PointsHeight), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
            texts[i] = PlainLabel(points, "", Theme.FontSize.Caption, Theme.Colors.Partial, TextAnchor.MiddleCenter, FontStyle.Bold);
            stars[i] = star.AddComponent<ProgressStar>(p => (p.hasStars, p.starOnOff) = (false, [face.GetComponent<Image>()!, off.GetComponent<Image>()!]));
        }
        return row.AddComponent<StarsAndScore>(s => (s.stars, s.scoreTexts) = (stars, texts));
    }

    /// <summary>The rivals from the course table: the student's row beside a neighbour, or the student alone.</summary>
    private static EndOFTopic_Rivals Rivals(SceneObject closing)
    {
        var block = new SceneObject("Rivals", closing);
        Group<VerticalLayoutGroup>(block, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var heading = PlainLabel(new SceneObject("Heading", block), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        var me = Rival(block, "Me", Theme.Colors.PrimaryLight);
        var nearest = Rival(block, "Nearest", Theme.Colors.Secondary);
        var only = Rival(block, "Only", Theme.Colors.PrimaryLight);
        return block.AddComponent<EndOFTopic_Rivals>(r => (r.rivalsText, r.me, r.rival_nearest, r.only) = (heading, me, nearest, only));
    }

    /// <summary>One rival's row: place, picture, name and score.</summary>
    private static EOT_Rival Rival(SceneObject block, string name, Color colour)
    {
        var row = new SceneObject(name, block);
        Prefer(row, height: 88);
        Box(row, colour, Theme.Radius.Button);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(24, 24, 8, 8), expandAcross: false).ChildAlignment = TextAnchor.MiddleLeft;
        TextGraphic Text(string part, float width, TextAnchor anchor, FontStyle style = FontStyle.Regular)
        {
            var o = new SceneObject(part, row);
            Prefer(o, width: width, height: 72, flexibleWidth: width < 0 ? 1 : -1);
            return PlainLabel(o, "", Theme.FontSize.Body, Theme.Colors.Ink, anchor, style);
        }
        var rank = Text("Rank", 110, TextAnchor.MiddleLeft, FontStyle.Bold);
        var pictureHolder = Element(row, "Picture", new Vector2(72, 72));
        Prefer(pictureHolder, width: 72, height: 72);
        var picture = pictureHolder.AddComponent<Image>();
        var rivalName = Text("Name", -1, TextAnchor.MiddleLeft);
        var rivalScore = Text("Score", 200, TextAnchor.MiddleRight, FontStyle.Bold);
        return row.AddComponent<EOT_Rival>(r => (r.rivalRank, r.rivalPicture, r.rivalName, r.rivalScore) = (rank, picture, rivalName, rivalScore));
    }

    /// <summary>The comment line over Continue and Retry.</summary>
    private static EOT_BestComment Comment(SceneObject closing, Panel_TopicResults2 results)
    {
        var block = new SceneObject("Comment", closing);
        Group<VerticalLayoutGroup>(block, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        var line = PlainLabel(new SceneObject("Line", block), "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        var buttons = new SceneObject("Buttons", block);
        Group<HorizontalLayoutGroup>(buttons, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: false);
        var continueButton = ThemedControls.Button(buttons, "ContinueButton", "[Continue]", primary: true)
            .OnClick(results, nameof(Panel_TopicResults2.PanelButtonPressed), r => r.PanelButtonPressed());
        var retryButton = ThemedControls.Button(buttons, "RetryButton", "[Retry]", primary: false)
            .OnClick(results, nameof(Panel_TopicResults2.Retry), r => r.Retry());
        return block.AddComponent<EOT_BestComment>(c => (c.bestOrComment, c.continueButton, c.retryButton, c.textColor, c.failedNinja) = (line, continueButton.Object, retryButton.Object, Theme.Colors.Ink, Theme.Colors.Wrong));
    }
}
