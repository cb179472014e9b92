/*
 * Builds, in code, the object trees shared by the results screens. Each builder hangs a named
 * child under the parent it is given, lays it out, and returns the component or objects the screen
 * then drives; nothing is kept here between calls. A screen starts with Card, puts Stars and
 * Closing on it, and passes the Closing object on to Skip, Rivals and Comment, which stack in the
 * order they are called. Texts other than titles and button captions start empty and are written
 * later through the returned widgets.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results.Widgets;

/// <summary>The blocks the results screens share, built in code: the stars with their points, the rivals, the comment with its buttons, and Skip.</summary>
public static class ResultBlocks
{
    /// <summary>
    /// A star's element is 110 wide and 110 + 40 = 150 high: the face fills the top 110 and the
    /// points the bottom 40. The row takes the same 150, so a change to either number carries
    /// through.
    /// </summary>
    private const float StarSize = 110, PointsHeight = 40;

    /// <summary>A results screen's card, saying the topic is complete over the result's large number.</summary>
    public static (SceneObject Panel, SceneObject Card, PlainText Score) Card(SceneObject parent, string name)
    {
        var (panel, card) = ScreenCard.Build(parent, name);
        // The card must come from ScreenCard.Build with a VerticalLayoutGroup already on it, or
        // this line fails on null.
        card.GetComponent<VerticalLayoutGroup>()!.Spacing = Theme.Space.Medium;
        PlainLabel(new SceneObject("Title", card), "[Topic complete]", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        var score = PlainLabel(new SceneObject("Score", card), "", 72, Theme.Colors.Primary, TextAnchor.MiddleCenter, FontStyle.Bold);
        Prefer(score.Object, height: 90);
        return (panel, card, score);
    }

    /// <summary>Three stars, each with its points under it.</summary>
    public static StarsAndScore Stars(SceneObject card)
    {
        var row = new SceneObject("Stars", card);
        Prefer(row, height: StarSize + PointsHeight);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Large, new Padding(0, 0, 0, 0), expandAcross: false).ChildAlignment = TextAnchor.MiddleCenter;
        // One white sprite serves all six images; only their colours tell "on" from "off".
        var picture = ResultPictures.Star();
        var stars = new ProgressStar[3];
        var texts = new TextGraphic[3];
        for (int i = 0; i < 3; i++)
        {
            var star = Element(row, "Star" + (i + 1), new Vector2(StarSize, StarSize + PointsHeight));
            Prefer(star, width: StarSize, height: StarSize + PointsHeight);
            var face = Element(star, "Face", new Vector2(StarSize, StarSize), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            face.AddComponent<Image>(im => (im.Sprite, im.Color) = (picture, Theme.Colors.Partial));
            // Same size and anchor as Face, so the two images overlap exactly and the star's state
            // depends on which is enabled.
            var off = Element(star, "Off", new Vector2(StarSize, StarSize), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            off.AddComponent<Image>(im => (im.Sprite, im.Color) = (picture, Theme.Colors.Muted.WithAlpha(0.3f)));
            // Twice the star's width and centred, so the text may reach 55 past each side of its
            // star.
            var points = Element(star, "Points", new Vector2(StarSize * 2, PointsHeight), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
            texts[i] = PlainLabel(points, "", Theme.FontSize.Caption, Theme.Colors.Partial, TextAnchor.MiddleCenter, FontStyle.Bold);
            // The order matters: SetStarOn treats index 0 as "on" and index 1 as "off". With the
            // array given, TryInit leaves both images' Enabled as it is, so SetStarOn or
            // SetOnMultiWay has to choose between them. With hasStars false it neither looks for a
            // particle effect nor logs that one is missing.
            stars[i] = star.AddComponent<ProgressStar>(p => (p.hasStars, p.starOnOff) = (false, [face.GetComponent<Image>()!, off.GetComponent<Image>()!]));
        }
        return row.AddComponent<StarsAndScore>(s => (s.stars, s.scoreTexts) = (stars, texts));
    }

    /// <summary>The rivals from the course table: the student's row beside a neighbour, or the student alone.</summary>
    public static EndOFTopic_Rivals Rivals(SceneObject closing)
    {
        var block = new SceneObject("Rivals", closing);
        Group<VerticalLayoutGroup>(block, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var heading = PlainLabel(new SceneObject("Heading", block), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        var me = Rival(block, "Me", Theme.Colors.PrimaryLight);
        var nearest = Rival(block, "Nearest", Theme.Colors.Secondary);
        var only = Rival(block, "Only", Theme.Colors.PrimaryLight);
        // Because me is set, Show takes the ShowMeAndNeighbour path, which fills either me and
        // rival_nearest or only. rival_best stays null, and the calls that hide it then do
        // nothing.
        return block.AddComponent<EndOFTopic_Rivals>(r => (r.rivalsText, r.me, r.rival_nearest, r.only) = (heading, me, nearest, only));
    }

    /// <summary>One rival's row: place, picture, name and score.</summary>
    private static EOT_Rival Rival(SceneObject block, string name, Color colour)
    {
        var row = new SceneObject(name, block);
        // The 72 high picture and texts plus 8 of padding above and below make 88.
        Prefer(row, height: 88);
        Box(row, colour, Theme.Radius.Button);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(24, 24, 8, 8), expandAcross: false).ChildAlignment = TextAnchor.MiddleLeft;
        TextGraphic Text(string part, float width, TextAnchor anchor, FontStyle style = FontStyle.Regular)
        {
            var o = new SceneObject(part, row);
            // A negative width marks the column that stretches: Name passes -1 and gets a flexible
            // width of 1, taking what Rank (110), the picture (72) and Score (200) leave.
            Prefer(o, width: width, height: 72, flexibleWidth: width < 0 ? 1 : -1);
            return PlainLabel(o, "", Theme.FontSize.Body, Theme.Colors.Ink, anchor, style);
        }
        var rank = Text("Rank", 110, TextAnchor.MiddleLeft, FontStyle.Bold);
        var pictureHolder = Element(row, "Picture", new Vector2(72, 72));
        Prefer(pictureHolder, width: 72, height: 72);
        var picture = pictureHolder.AddComponent<Image>();
        var rivalName = Text("Name", -1, TextAnchor.MiddleLeft);
        var rivalScore = Text("Score", 200, TextAnchor.MiddleRight, FontStyle.Bold);
        // rivalStars is left null, so SetDetails skips the star count in these rows.
        return row.AddComponent<EOT_Rival>(r => (r.rivalRank, r.rivalPicture, r.rivalName, r.rivalScore) = (rank, picture, rivalName, rivalScore));
    }

    /// <summary>The comment line over Continue and Retry, each bound to a method of the screen.</summary>
    public static EOT_BestComment Comment<T>(SceneObject closing, T screen, (string Method, Action<T> Call) onContinue, (string Method, Action<T> Call) onRetry) where T : class
    {
        var block = new SceneObject("Comment", closing);
        Group<VerticalLayoutGroup>(block, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        var line = PlainLabel(new SceneObject("Line", block), "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        var buttons = new SceneObject("Buttons", block);
        Group<HorizontalLayoutGroup>(buttons, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: false);
        var continueButton = ThemedControls.Button(buttons, "ContinueButton", "[Continue]", primary: true).OnClick(screen, onContinue.Method, onContinue.Call).PressedBySoakTest();
        // Unlike Continue and Skip, Retry is not marked for the soak test to press.
        var retryButton = ThemedControls.Button(buttons, "RetryButton", "[Retry]", primary: false).OnClick(screen, onRetry.Method, onRetry.Call);
        // EOT_BestComment closes both buttons whenever it is enabled, and ShowButtons opens those
        // that apply. The theme colours replace its white and pure red defaults; the second is
        // used in ninja mode for 0 or 1 stars.
        return block.AddComponent<EOT_BestComment>(c => (c.bestOrComment, c.continueButton, c.retryButton, c.textColor, c.failedNinja) = (line, continueButton.Object, retryButton.Object, Theme.Colors.Ink, Theme.Colors.Wrong));
    }

    /// <summary>The Skip button, which shows the rest of a presentation at once.</summary>
    public static Button Skip<T>(SceneObject closing, T screen, string method, Action<T> call) where T : class =>
        ThemedControls.Button(closing, "SkipButton", "[Skip]", primary: false).OnClick(screen, method, call).PressedBySoakTest();

    /// <summary>The block under a result that holds the Skip button and then the rivals and the comment, kept at its height so that the card does not grow under the student.</summary>
    public static SceneObject Closing(SceneObject card, float height)
    {
        var closing = new SceneObject("Closing", card);
        Prefer(closing, height: height);
        // Children keep their own heights, so spare room in the fixed height is not shared out
        // among them.
        Group<VerticalLayoutGroup>(closing, Theme.Space.Medium, new Padding(0, 0, 0, 0)).ChildForceExpandHeight = false;
        return closing;
    }
}
