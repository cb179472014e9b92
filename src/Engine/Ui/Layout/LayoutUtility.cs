using Engine.Scenes;

namespace Engine.Ui.Layout;

/// <summary>Reads the layout sizes of an element from the layout components on its object.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? Read(rect, static e => e.MinWidth, 0) : Read(rect, static e => e.MinHeight, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        axis == 0
            ? Math.Max(Read(rect, static e => e.MinWidth, 0), Read(rect, static e => e.PreferredWidth, 0))
            : Math.Max(Read(rect, static e => e.MinHeight, 0), Read(rect, static e => e.PreferredHeight, 0));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? Read(rect, static e => e.FlexibleWidth, 0) : Read(rect, static e => e.FlexibleHeight, 0);

    /// <summary>True when a layout element on the object asks layout groups to leave it alone.</summary>
    public static bool IgnoresLayout(RectTransform rect) => rect.Object.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    private static float Read(RectTransform rect, Func<ILayoutElement, float> property, float fallback)
    {
        float value = fallback;
        int priority = int.MinValue;
        var components = rect.Object.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            float v = property(element);
            if (v < 0) continue;
            if (element.LayoutPriority > priority)
            {
                priority = element.LayoutPriority;
                value = v;
            }
            else if (element.LayoutPriority == priority && v > value) value = v;
        }
        return value;
    }
}
