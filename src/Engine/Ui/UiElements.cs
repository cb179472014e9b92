using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace Engine.Ui;

/// <summary>Short ways to make the interface elements that screens are built from in code.</summary>
public static class UiElements
{
    public static SceneObject Node(SceneObject parent, string name) => new(name, parent);

    /// <summary>A child element of a fixed size, anchored and pivoted at the given points (the centre by default).</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 size, Vector2? anchor = null, Vector2? pivot = null, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        o.Transform.AnchorMin = o.Transform.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        o.Transform.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        o.Transform.SizeDelta = size;
        return o;
    }

    /// <summary>A child stretched over its parent, inset by the given margin.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        o.Transform.Stretch();
        o.Transform.OffsetMin = new Vector2(inset, inset);
        o.Transform.OffsetMax = new Vector2(-inset, -inset);
        return o;
    }

    public static Image Box(SceneObject o, Color color, float cornerRadius = 0) =>
        o.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = cornerRadius;
        });

    /// <summary>A one-line plain text that does not catch the pointer.</summary>
    public static PlainText PlainLabel(SceneObject o, string text, int size, Color color, TextAnchor alignment, FontStyle style = FontStyle.Regular, bool wrap = false) =>
        o.AddComponent<PlainText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.FontStyle = style;
            t.RaycastTarget = false;
            t.WordWrap = wrap;
        });

    public static RichText RichLabel(SceneObject o, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        o.AddComponent<RichText>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Alignment = alignment;
            l.RaycastTarget = false;
        });

    public static LayoutElement Prefer(SceneObject o, float width = -1, float height = -1, float flexibleWidth = -1, float flexibleHeight = -1) =>
        o.AddComponent<LayoutElement>(e =>
        {
            e.PreferredWidth = width;
            e.PreferredHeight = height;
            e.FlexibleWidth = flexibleWidth;
            e.FlexibleHeight = flexibleHeight;
        });

    /// <summary>A horizontal or vertical group that sizes its children and shares the width (or height) out.</summary>
    public static T Group<T>(SceneObject o, float spacing, Padding padding, bool expandAcross = true) where T : HorizontalOrVerticalLayoutGroup, new() =>
        o.AddComponent<T>(group =>
        {
            group.Spacing = spacing;
            group.Padding = padding;
            bool vertical = group is VerticalLayoutGroup;
            group.ChildForceExpandWidth = !vertical || expandAcross;
            group.ChildForceExpandHeight = !vertical && expandAcross;
        });
}
