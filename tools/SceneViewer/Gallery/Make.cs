/*
 * Helpers that create a scene object or attach a configured component to an existing one. Fill
 * builds on Node and stretches the result; the rest add one component, set its properties and
 * return it, so the caller can adjust it further.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace SceneViewer.Gallery;

/// <summary>Short ways to make the interface elements the viewer's scenes are built from.</summary>
public static class Make
{
    public static SceneObject Node(SceneObject parent, string name) => new(name, parent);

    /// <summary>A node stretched over its parent, inset by the given margins.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0)
    {
        var o = Node(parent, name);
        o.Transform.Stretch();
        // The maximum corner takes the negated inset to move inwards: an inset of 24 in a 400 by
        // 300 parent leaves 352 by 252.
        o.Transform.OffsetMin = new Vector2(inset, inset);
        o.Transform.OffsetMax = new Vector2(-inset, -inset);
        return o;
    }

    public static Image Box(SceneObject o, Color color, float cornerRadius = 0)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static RichText Label(SceneObject o, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = o.AddComponent<RichText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// Writes all four values, so an argument left out is stored as -1 rather than skipped.
    /// </summary>
    public static LayoutElement Prefer(SceneObject o, float width = -1, float height = -1, float flexibleWidth = -1, float flexibleHeight = -1)
    {
        var element = o.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        element.FlexibleWidth = flexibleWidth;
        element.FlexibleHeight = flexibleHeight;
        return element;
    }

    /// <summary>A horizontal or vertical group that sizes its children and shares the width (or height) out.</summary>
    public static T Group<T>(SceneObject o, float spacing, Padding padding, bool expandAcross = true) where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var group = o.AddComponent<T>();
        group.Spacing = spacing;
        group.Padding = padding;
        bool vertical = group is VerticalLayoutGroup;
        // The expandAcross flag governs only the axis across the group's direction. A vertical
        // group gets width from the flag and never expands height; a horizontal one always expands
        // width and takes height from the flag. With false, that gives false and false for
        // vertical, true and false for horizontal.
        group.ChildForceExpandWidth = !vertical || expandAcross;
        group.ChildForceExpandHeight = vertical ? false : expandAcross;
        return group;
    }
}
