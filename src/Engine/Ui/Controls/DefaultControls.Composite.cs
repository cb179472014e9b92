/*
 * Builds the scroll view and the drop-down as trees of scene objects, using the palette and the
 * Scrollbar builder of the same class. Parts are made first, from the root down, and the control
 * component is added after them because its set-up callback needs references to them. The
 * drop-down's template is only a pattern: Dropdown.Show clones it, and MakeItems copies its item
 * once per option, so the template's anchors, item height and inactive state matter to that code.
 */
using System.Numerics;
using Engine.Scenes;

using static Engine.Ui.UiElements;

namespace Engine.Ui.Controls;

public static partial class DefaultControls
{
    /// <summary>A vertical scroll view with a scrollbar; fill <see cref="ScrollRect.Content"/> (its height grows with what it holds, by hand or by layout).</summary>
    public static ScrollRect ScrollView(SceneObject parent, string name)
    {
        var o = Element(parent, name, new Vector2(480, 400));
        Box(o, Surface, 12);
        // The viewport gives up 28 units on its right: the bar is 20 wide and sits 4 from the
        // edge, which leaves a gap of 4 between them.
        var viewport = Stretch(o, "Viewport");
        viewport.Transform.OffsetMax = new Vector2(-28, 0);
        viewport.AddComponent<Mask>(m => m.ShowMaskGraphic = false);
        Box(viewport, Color.White);
        // Anchored to the viewport's top edge with its pivot at the top, so added height extends
        // downwards. Once AnchorMax.X is 1, a width of 0 means as wide as the viewport.
        var content = Element(viewport, "Content", new Vector2(0, 400), anchor: new Vector2(0, 1), pivot: new Vector2(0.5f, 1));
        content.Transform.AnchorMax = new Vector2(1, 1);
        var bar = Scrollbar(o, "Scrollbar Vertical");
        bar.Transform.AnchorMin = new Vector2(1, 0);
        bar.Transform.AnchorMax = new Vector2(1, 1);
        bar.Transform.Pivot = new Vector2(1, 0.5f);
        // The anchors span the full height, so -16 makes the bar 16 shorter than the view, 8 at
        // each end with the centred pivot.
        bar.Transform.SizeDelta = new Vector2(20, -16);
        bar.Transform.AnchoredPosition = new Vector2(-4, 0);
        var scroll = o.AddComponent<ScrollRect>(s =>
        {
            s.Content = content.Transform;
            s.Viewport = viewport.Transform;
            s.Horizontal = false;
        });
        scroll.VerticalScrollbar = bar;
        return scroll;
    }

    /// <summary>A drop-down with its caption and an inactive list template of one item.</summary>
    public static Dropdown Dropdown(SceneObject parent, string name, IEnumerable<string> options)
    {
        var o = Element(parent, name, new Vector2(480, 80));
        var image = Box(o, Surface, 12);
        var caption = PlainLabel(Stretch(o, "Label", 18), "", 28, Ink, TextAnchor.MiddleLeft);
        var arrow = Element(o, "Arrow", new Vector2(24, 24), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        arrow.Transform.AnchoredPosition = new Vector2(-20, 0);
        Box(arrow, Muted, 4);

        // Hangs from the bottom edge of the control, as wide as the control, with a gap of 4 below
        // it.
        var template = Element(o, "Template", new Vector2(0, 300), anchor: new Vector2(0, 0), pivot: new Vector2(0.5f, 1));
        template.Transform.AnchorMax = new Vector2(1, 0);
        template.Transform.AnchoredPosition = new Vector2(0, -4);
        Box(template, Surface, 12);
        var viewport = Stretch(template, "Viewport", 6);
        viewport.AddComponent<Mask>(m => m.ShowMaskGraphic = false);
        Box(viewport, Color.White);
        // Both vertical anchors are 1, which MakeItems requires before it sets the height: five
        // options of 64 make it 320.
        var content = Element(viewport, "Content", new Vector2(0, 64), anchor: new Vector2(0, 1), pivot: new Vector2(0.5f, 1));
        content.Transform.AnchorMax = new Vector2(1, 1);
        // The height of 64 is also the distance between rows in the open list.
        var item = Element(content, "Item", new Vector2(0, 64), anchor: new Vector2(0, 1), pivot: new Vector2(0.5f, 1));
        item.Transform.AnchorMax = new Vector2(1, 1);
        var itemBackground = Box(Stretch(item, "Item Background"), Surface);
        var check = Element(item, "Item Checkmark", new Vector2(16, 16), anchor: new Vector2(0, 0.5f));
        check.Transform.AnchoredPosition = new Vector2(24, 0);
        var checkImage = Box(check, Accent, 8);
        // The label starts at 48 to stay clear of the checkmark.
        var label = Stretch(item, "Item Label");
        label.Transform.OffsetMin = new Vector2(48, 0);
        PlainLabel(label, "Option", 28, Ink, TextAnchor.MiddleLeft);
        // Show takes the first toggle below the template as its item, so no other toggle may come
        // before this one.
        item.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = itemBackground;
            t.Graphic = checkImage;
            t.Colors = ColorBlock.Default with { Highlighted = new Color(0.9f, 0.93f, 1f), Selected = new Color(0.9f, 0.93f, 1f) };
        });
        template.AddComponent<ScrollRect>(s =>
        {
            s.Content = content.Transform;
            s.Viewport = viewport.Transform;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });
        template.SetActive(false);

        // Options are filled directly, which leaves the caption alone; RefreshShownValue, run by
        // OnEnable or a change of value, writes it.
        return o.AddComponent<Dropdown>(d =>
        {
            d.TargetGraphic = image;
            d.CaptionText = caption;
            d.Template = template.Transform;
            d.Options.AddRange(options);
        });
    }
}
