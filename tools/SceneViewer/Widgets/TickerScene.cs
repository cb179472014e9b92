/*
 * Stacks four cards on a shared canvas, each with a caption and a masked strip whose text is moved
 * by a ScrollText. Build picks the headline, style and row of each card, and Card builds it from
 * the outside in: surface, caption, strip, inset box, text. The scroller is added last, to the box
 * around the text.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Widgets;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>
/// One-line tickers on cards: one of each style with a headline too long for its strip, and a short
/// one that fits and stays still. A main camera lets the round-going style run.
/// </summary>
public static class TickerScene
{
    public const string Name = "Ticker";

    private const string Headline = "New course on data protection: learn how to handle customer records safely, step by step";

    public static void Build(Scene scene)
    {
        new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var canvas = WidgetCanvas.Build(scene, "Tickers");
        Card(canvas, "Wrap", "Slides away and starts again", Headline, ScrollText.Style.wrap, 0);
        Card(canvas, "Other", "Rests at each end", Headline, ScrollText.Style.other, 1);
        Card(canvas, "WrapSmallGap", "Goes round with a short gap", Headline, ScrollText.Style.wrap_small_gap, 2);
        Card(canvas, "Fits", "Fits its strip and stays still", "Welcome back!", ScrollText.Style.wrap, 3);
    }

    private static void Card(SceneObject canvas, string name, string caption, string headline, ScrollText.Style style, int row)
    {
        var top = new Vector2(0.5f, 1);
        var card = Element(canvas, name, new Vector2(Theme.DialogWidth, 230), anchor: top, pivot: top);
        // Rows are 320 apart and cards 230 high, leaving gaps of 90. Row 0 starts 320 below the
        // top, clear of the title that ends at 240, and row 3 ends at 1280 + 230 = 1510.
        card.Transform.AnchoredPosition = new Vector2(0, -320 - row * 320);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);

        var label = Element(card, "Caption", new Vector2(-96, 60), anchor: top, pivot: top);
        // With the anchors spread across the card, the width of -96 is relative to the card's own,
        // leaving 48 free on each side.
        label.Transform.AnchorMin = new Vector2(0, 1);
        label.Transform.AnchorMax = new Vector2(1, 1);
        label.Transform.AnchoredPosition = new Vector2(0, -32);
        PlainLabel(label, caption, Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);

        var strip = Element(card, "Strip", new Vector2(-96, 96), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        strip.Transform.AnchorMin = new Vector2(0, 0);
        strip.Transform.AnchorMax = new Vector2(1, 0);
        strip.Transform.AnchoredPosition = new Vector2(0, 40);
        Box(strip, Theme.Colors.Secondary, 20);
        // Cuts the moving text off at the strip's edges; without it a long headline would run over
        // the card.
        strip.AddComponent<Mask>();
        var box = Stretch(strip, "Box");
        box.Transform.OffsetMin = new Vector2(24, 0);
        box.Transform.OffsetMax = new Vector2(-24, 0);
        var text = RichLabel(Stretch(box, "Text"), headline, Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        // Keeps the headline on one line, so a long one overflows sideways instead of wrapping
        // within the strip.
        text.WordWrap = false;
        box.AddComponent<ScrollText>(t => t.style = style);
    }
}
