/*
 * Builds a static showcase screen: a canvas, a background and one column of cards, each filled by
 * its own method. Section makes a card and Cell splits part of a row into a visual and a caption,
 * returning the visual for the caller to fill. The layout groups place the cards and cells, so the
 * order of the calls in Build is the order on the screen. Sizes are units of the 1080 by 1920
 * design and were added up to fit, so a taller card takes space from the rest.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Effects;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace Gallery;

/// <summary>
/// Every kind of interface element on one portrait screen: images of each type, fills, rich text
/// with every tag, fitted text with an outline, a grid, a wrapping flow, a mask, canvas-group
/// alpha, a shine and a particle burst, all inside nested layout groups.
/// </summary>
public static class GalleryScene
{
    private static readonly Color Ink = new(0.12f, 0.14f, 0.2f);
    private static readonly Color Card = Color.White;
    private static readonly Color Accent = new(0.16f, 0.29f, 0.55f);

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Canvas", scene);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(1080, 1920); s.MatchWidthOrHeight = 1; });
        // Comes before the labels are built, because the rich text sample draws badges from a
        // sprite sheet by name and index. Without an interface system the step is skipped.
        UiSystem.Find(scene.Host)?.SpriteSheets.Add(GallerySprites.SheetName, GallerySprites.Badges());

        UiElements.Box(UiElements.Stretch(root, "Background"), new Color(0.91f, 0.93f, 0.96f));
        var column = UiElements.Stretch(root, "Column");
        // The column has to fit 1920: the title's 80 and the cards' 1572 make 1652, seven gaps of
        // 22 add 154 and the padding 72, 1878 in all. That leaves 42 for a taller card or a new
        // one.
        UiElements.Group<VerticalLayoutGroup>(column, 22, new Padding(40, 40, 36, 36));

        var title = UiElements.Node(column, "Title");
        UiElements.Prefer(title, height: 80);
        UiElements.RichLabel(title, "<b>Toolkit gallery</b>", 58, Ink, TextAnchor.MiddleLeft);

        Images(Section(column, "Images", 210));
        Fills(Section(column, "Fills", 220));
        // Cards made with group: false hold a single stretched child that fills the card or
        // arranges its own children; a horizontal group on the card would take over that child's
        // size.
        RichTextSample(Section(column, "Rich text", 300, group: false));
        FittedText(Section(column, "Fitted text", 150));
        Grid(Section(column, "Grid", 236, group: false));
        Flow(Section(column, "Flow", 206, group: false));
        Effects(Section(column, "Effects", 250));
    }

    /// <summary>A white card of a fixed height; its content lines up horizontally unless told otherwise.</summary>
    private static SceneObject Section(SceneObject column, string name, float height, bool group = true)
    {
        var card = UiElements.Node(column, name);
        UiElements.Prefer(card, height: height);
        UiElements.Box(card, Card, 24);
        // The padding of 20 on each side comes off the fixed height, so a card of 220 leaves 180
        // for its cells.
        if (group) UiElements.Group<HorizontalLayoutGroup>(card, 20, Padding.All(20));
        return card;
    }

    /// <summary>A cell of a row: the visual on top, a caption below.</summary>
    private static SceneObject Cell(SceneObject row, string caption)
    {
        var cell = UiElements.Node(row, caption);
        UiElements.Group<VerticalLayoutGroup>(cell, 8, default);
        var visual = UiElements.Node(cell, "Visual");
        // The visual takes the height that the caption's 34 and the gap of 8 leave: 128 in the
        // Images card, 138 in Fills and 168 in Effects.
        UiElements.Prefer(visual, flexibleHeight: 1);
        var label = UiElements.Node(cell, "Caption");
        UiElements.Prefer(label, height: 34);
        UiElements.RichLabel(label, caption, 26, Ink);
        // Callers get the visual and not the cell, so whatever they add stays above the caption.
        return visual;
    }

    private static void Images(SceneObject row)
    {
        var sliced = UiElements.Box(Cell(row, "Sliced"), Color.White);
        // Box returns the image it put on the object; the sprite and type are set on it
        // afterwards, as Box itself is only given a colour here.
        sliced.Sprite = GallerySprites.Frame();
        sliced.Type = ImageType.Sliced;

        var rounded = Cell(row, "Rounded + shine");
        UiElements.Box(rounded, Accent, 28);
        rounded.AddComponent<Shine>(s => { s.PauseSeconds = 0.2f; s.SweepSeconds = 1f; });
        UiElements.RichLabel(UiElements.Stretch(rounded, "Text"), "<b>Start</b>", 34, Color.White);

        var picture = UiElements.Box(Cell(row, "Preserve aspect"), Color.White);
        picture.Sprite = GallerySprites.Picture();
        picture.PreserveAspect = true;
    }

    private static void Fills(SceneObject row)
    {
        var bar = Cell(row, "Horizontal 65%");
        var track = UiElements.Node(bar, "Track");
        // Both anchors sit at half height and span the full width, so the size adds nothing to the
        // width and makes the bar 36 high.
        track.Transform.AnchorMin = new Vector2(0, 0.5f);
        track.Transform.AnchorMax = new Vector2(1, 0.5f);
        track.Transform.SizeDelta = new Vector2(0, 36);
        UiElements.Box(track, new Color(0.85f, 0.87f, 0.9f));
        // The fill covers the whole track, and the amount decides how much of it is drawn; the
        // track's grey shows through the remaining 35%.
        Filled(UiElements.Stretch(track, "Fill"), new Color(0.2f, 0.65f, 0.35f), FillMethod.Horizontal, 0.65f);

        Filled(Square(Cell(row, "Vertical 40%")), new Color(0.95f, 0.6f, 0.15f), FillMethod.Vertical, 0.4f);
        Filled(Square(Cell(row, "Radial 70%")), new Color(0.85f, 0.25f, 0.3f), FillMethod.Radial360, 0.7f, origin: 2);
        // Shares its origin with the radial fill above, so the two differ in direction, amount and
        // colour.
        Filled(Square(Cell(row, "Radial 30% ccw")), Accent, FillMethod.Radial360, 0.3f, origin: 2, clockwise: false);
    }

    /// <summary>A square centred in its cell, as tall as the cell.</summary>
    private static SceneObject Square(SceneObject visual)
    {
        var square = UiElements.Node(visual, "Square");
        // A fixed size, not one read from the cell: it fits the 138 that a Fills card of 220
        // leaves, so a lower card needs a smaller square.
        square.Transform.SizeDelta = new Vector2(130, 130);
        UiElements.Box(square, new Color(0.93f, 0.94f, 0.96f));
        // Returns the stretched child, not the square, so the pale square stays visible behind the
        // part that isn't filled.
        return UiElements.Stretch(square, "Fill");
    }

    /// <summary>
    /// Expects an object without an image, since Box adds one; the amount is a share from 0 to 1,
    /// and the defaults suit the straight fills, where direction plays no part.
    /// </summary>
    private static void Filled(SceneObject o, Color color, FillMethod method, float amount, int origin = 0, bool clockwise = true)
    {
        var image = UiElements.Box(o, color);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
    }

    private static void RichTextSample(SceneObject card)
    {
        var text = UiElements.RichLabel(UiElements.Stretch(card, "Text"), "", 34, Ink, TextAnchor.UpperLeft);
        text.Margin = new Vector4(28, 22, 28, 18);
        // The odd spots are test cases: <I> mixes upper and lower case, <tag> is no known tag and
        // should appear as typed, and the eight-digit colour ends in 80, which is 128 of 255 or
        // about half opaque. The sprite tags need a sheet called "MG" with at least eight sprites.
        text.Text =
            "<b>Bold</b>, <i>italic</i>, <b><I>both</I></b>, <color=#D62828>red</color>, <color=#1D7A3A80>half-clear green</color>, " +
            "<color=yellow>yellow</color>, <size=52>big</size> and <size=24>small</size>. " +
            "<nobr>This part never breaks</nobr> across lines.\n" +
            "Marks: <sprite=\"MG\" index=7> right, <sprite=\"MG\" index=6> wrong. Unknown <tag> stays.\n" +
            "<align=center>Centred – “quotes” … €12 £5 ✓ ✗</align>\n" +
            "<align=right><color=#1F3F8C>Right aligned</color></align>";
    }

    private static void FittedText(SceneObject row)
    {
        var fittedBox = UiElements.Node(row, "Auto-size");
        UiElements.Box(fittedBox, new Color(0.98f, 0.95f, 0.86f), 16);
        var fitted = UiElements.RichLabel(UiElements.Stretch(fittedBox, "Text", 10), "This sentence shrinks until it fits its box", 80, Ink);
        // With this on, the size is searched for between the two limits below; the label's 80
        // equals the upper one, so the text can only shrink.
        fitted.AutoSize = true;
        fitted.FontSizeMin = 14;
        fitted.FontSizeMax = 80;
        fitted.Object.AddComponent<Engine.Ui.Effects.Outline>(o => { o.EffectColor = new Color(1, 0.8f, 0.2f, 0.9f); o.EffectDistance = new Vector2(2, -2); });

        var report = UiElements.Node(row, "Fitted size");
        // A fixed width that doesn't grow, so the sentence's box gets the rest of the row and the
        // report's own text doesn't change the size being measured.
        UiElements.Prefer(report, width: 260, flexibleWidth: 0);
        var label = UiElements.RichLabel(report, "", 30, Accent);
        // The report is empty until this component's first late update, when it copies the size
        // the other label settled on.
        report.AddComponent<FittedSizeReport>(r => { r.Source = fitted; r.Target = label; });
    }

    private static void Grid(SceneObject card)
    {
        var grid = UiElements.Stretch(card, "Cells");
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Five columns of 176 with four gaps of 14 and the padding make 976 of the card's 1000;
        // two rows of 88 with one gap and the padding make 230 of its 236.
        layout.CellSize = new Vector2(176, 88);
        layout.Spacing = new Vector2(14, 14);
        layout.Padding = Padding.All(20);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 5;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < 10; i++)
        {
            var tile = UiElements.Node(grid, $"Tile {i + 1}");
            // Dividing by the tile count gives hues from 0 to 0.9; a hue of 1 would be the same
            // red as the first tile.
            UiElements.Box(tile, Color.FromHsv(i / 10f, 0.45f, 0.92f), 14);
            var number = tile.AddComponent<PlainText>();
            number.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            number.FontSize = 40;
            number.FontStyle = FontStyle.Bold;
            number.Color = Ink;
            number.Alignment = TextAnchor.MiddleCenter;
        }
    }

    private static void Flow(SceneObject card)
    {
        var flow = UiElements.Stretch(card, "Chips");
        var layout = flow.AddComponent<FlowLayoutGroup>();
        layout.Spacing = new Vector2(14, 14);
        layout.Padding = Padding.All(20);
        // One entry carries an accent, a dash, currency signs and a tick, so that chips are also
        // measured with characters outside plain ASCII. The lengths differ to make the rows wrap
        // unevenly.
        string[] topics = ["Anti-money laundering", "Data protection", "Cyber security", "Complaints", "Fraud", "Conduct", "Équité – €£ ✓", "Bribery", "Whistleblowing"];
        for (int i = 0; i < topics.Length; i++)
        {
            var chip = UiElements.Node(flow, topics[i]);
            UiElements.Box(chip, Color.FromHsv(0.58f + i * 0.04f, 0.35f, 0.95f), 22);
            var group = UiElements.Group<HorizontalLayoutGroup>(chip, 0, new Padding(22, 22, 8, 8));
            // Keeps the group from stretching the label, so a chip is as wide as its text plus 22
            // on either side.
            group.ChildForceExpandWidth = false;
            var label = UiElements.Node(chip, "Label");
            // Without wrapping, the label asks for the width of its whole text on one line; the
            // flow then moves whole chips to the next row, not words.
            UiElements.RichLabel(label, topics[i], 30, Ink).WordWrap = false;
        }
    }

    private static void Effects(SceneObject row)
    {
        var masked = UiElements.Node(Cell(row, "Mask clips"), "Window");
        masked.Transform.Stretch();
        UiElements.Box(masked, new Color(0.15f, 0.17f, 0.24f), 12);
        // Sits on the window, so the window's rounded box is the shape that clips the ticker, its
        // child.
        masked.AddComponent<Mask>();
        var ticker = UiElements.RichLabel(UiElements.Stretch(masked, "Ticker"), "<b>Breaking:</b> a ticker far wider than its window scrolls by margins", 36, Color.White, TextAnchor.MiddleLeft);
        ticker.WordWrap = false;
        // The side margins cancel out: the text area keeps its width and moves 120 to the left, so
        // the ticker is cut off at both edges as if in mid-scroll.
        ticker.Margin = new Vector4(-120, 0, 120, 0);

        var alpha = Cell(row, "Group alpha 1 / 0.5");
        UiElements.Group<HorizontalLayoutGroup>(alpha, 16, default);
        UiElements.Box(UiElements.Node(alpha, "Opaque"), new Color(0.9f, 0.45f, 0.1f), 12);
        var faded = UiElements.Node(alpha, "Faded");
        // Both boxes have the same colour, so the difference seen comes from this group alone. It
        // lies on the same object as the box it fades.
        faded.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        UiElements.Box(faded, new Color(0.9f, 0.45f, 0.1f), 12);

        var burst = Cell(row, "Particle burst");
        burst.AddComponent<SpriteBurst>(b =>
        {
            b.Sprite = GallerySprites.Dot();
            b.Count = 28;
            b.Lifetime = 1.1f;
            b.MinSpeed = 90;
            b.MaxSpeed = 200;
            b.Gravity = 260;
            b.StartSize = 30;
            b.EndSize = 10;
            b.Color = new Color(1, 0.55f, 0.1f);
            // The end colour has an alpha of 0, so particles fade out while shrinking from 30 to
            // 10 and don't vanish at once when their 1.1 seconds are over.
            b.EndColor = new Color(0.9f, 0.1f, 0.4f, 0);
            // Nothing else in the scene starts the burst again, so it has to repeat by itself to
            // stay on view.
            b.Loop = true;
        });
    }
}
