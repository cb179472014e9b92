namespace Engine.Ui.Layout;

/// <summary>
/// Something that tells layout how big it would like to be. Sizes below 0 mean "no opinion";
/// the source with the highest priority that has an opinion wins.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called before the widths are read, children before parents.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called before the heights are read, after the widths were set.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}

/// <summary>Something that sets rectangles: a layout group sets its children's, a fitter its own.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that sets its own object's size; it runs before the object's group.</summary>
public interface ILayoutSelfController : ILayoutController;

/// <summary>A controller that places the children of its object.</summary>
public interface ILayoutGroup : ILayoutController;
