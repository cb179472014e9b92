/*
 * Holds layout sizes set from outside and offers them to the layout pass, which reads them through
 * LayoutUtility. Every size starts at -1, so a new component has no say until one is set. A
 * changed size or ignore flag, like enabling or disabling, queues the enclosing layout root for a
 * rebuild.
 */
using Engine.Scenes;

namespace Engine.Ui.Layout;

/// <summary>Overrides the layout sizes of its object; sizes below 0 are left to the other components.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;
    private bool ignoreLayout;

    /// <summary>When set, layout groups neither place nor count this object (it can be dragged freely).</summary>
    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }
    /// <summary>
    /// Outranks the 0 of a LayoutGroup on the same object: a MinWidth of 50 here beats the group's
    /// 120.
    /// </summary>
    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        // While inactive only the value is stored; OnEnable marks the layout later.
        if (IsActiveAndEnabled) LayoutRebuilder.MarkForRebuild(Transform);
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkForRebuild(Transform);

    protected internal override void OnDisable() => LayoutRebuilder.MarkForRebuild(Transform);
}
