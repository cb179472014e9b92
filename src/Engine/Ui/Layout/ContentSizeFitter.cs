/*
 * Resizes the object's own rectangle, one axis at a time, to the minimum or preferred size that
 * LayoutUtility reports for it. The layout calls only write sizes; enabling the component,
 * changing a mode or a change of the rectangle marks the object for rebuild, which asks for a new
 * fit.
 */
using Engine.Scenes;

namespace Engine.Ui.Layout;

public enum FitMode { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

/// <summary>Sizes its own object to the layout size of its content (its group or its text).</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController, IRectChangeHandler
{
    private FitMode horizontalFit, verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set => Set(ref horizontalFit, value); }
    public FitMode VerticalFit { get => verticalFit; set => Set(ref verticalFit, value); }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        // The axis keeps whatever size it already has.
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Transform, axis) : LayoutUtility.GetPreferredSize(Transform, axis);
        Transform.SetSizeWithCurrentAnchors(axis, size);
    }

    private void Set(ref FitMode field, FitMode value)
    {
        if (field == value) return;
        field = value;
        // A mode set while inactive is only stored; OnEnable then marks the rebuild that applies
        // it.
        if (IsActiveAndEnabled) LayoutRebuilder.MarkForRebuild(Transform);
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkForRebuild(Transform);

    void IRectChangeHandler.OnRectChanged()
    {
        if (IsActiveAndEnabled) LayoutRebuilder.MarkForRebuild(Transform);
    }

    void IRectChangeHandler.OnChildrenChanged() { }
}
