using Engine.Scenes;

namespace Engine.Ui.Layout;

/// <summary>
/// Keeps the layouts that need redoing and redoes them once per frame before drawing. A change
/// marks the top of its chain of layout groups; each rebuild computes and sets widths, then
/// heights. Rebuilds may dirty further layouts (a resized child group), so the queue is worked
/// through in a bounded number of passes.
/// </summary>
public sealed class LayoutRebuilder
{
    public const int MaxPasses = 8;

    private List<RectTransform> pending = [];
    private List<RectTransform> working = [];
    private readonly HashSet<RectTransform> queued = [];
    private readonly HashSet<RectTransform> visited = [];
    private bool rebuilding;

    /// <summary>How many layout roots were rebuilt since the host started; tests read it.</summary>
    public int RebuildCount { get; private set; }

    public bool HasPending => pending.Count > 0;

    /// <summary>Marks the layout that the element takes part in as needing a rebuild before the next draw.</summary>
    public static void MarkForRebuild(RectTransform rect)
    {
        if (rect.Object.IsDestroyed) return;
        UiSystem.Find(rect.Object.Host)?.Rebuilder.Mark(rect);
    }

    /// <summary>Lays out the element's subtree at once, so code can read the sizes straight away.</summary>
    public static void ForceRebuildNow(RectTransform rect)
    {
        var rebuilder = UiSystem.Find(rect.Object.Host)?.Rebuilder ?? new LayoutRebuilder();
        rebuilder.Rebuild(rect);
    }

    internal void Mark(RectTransform rect)
    {
        var root = LayoutRoot(rect);
        // Sizes this rebuild sets notify their own layouts; those are being brought up to date already.
        if (rebuilding && visited.Contains(root)) return;
        if (queued.Add(root)) pending.Add(root);
    }

    private static RectTransform LayoutRoot(RectTransform rect)
    {
        var root = rect;
        for (var p = rect.Parent; p is not null && HasEnabled<ILayoutGroup>(p); p = p.Parent) root = p;
        return root;
    }

    internal void RunPending()
    {
        for (int pass = 0; pass < MaxPasses && pending.Count > 0; pass++)
        {
            (working, pending) = (pending, working);
            queued.Clear();
            foreach (var root in working)
                if (!root.Object.IsDestroyed && root.Object.ActiveInHierarchy) Rebuild(root);
            working.Clear();
        }
    }

    /// <summary>Computes and sets the layout of the subtree below <paramref name="root"/>.</summary>
    public void Rebuild(RectTransform root)
    {
        bool outer = !rebuilding;
        rebuilding = true;
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                Calculate(root, axis);
                Control(root, axis);
            }
            RebuildCount++;
        }
        finally
        {
            if (outer)
            {
                rebuilding = false;
                visited.Clear();
            }
        }
    }

    private void Calculate(RectTransform rect, int axis)
    {
        var o = rect.Object;
        if (!o.ActiveInHierarchy) return;
        visited.Add(rect);
        if (HasEnabled<ILayoutGroup>(rect))
            for (int i = 0; i < o.ChildList.Count; i++) Calculate(o.ChildList[i].Transform, axis);
        var components = o.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutElement element && components[i].IsActiveAndEnabled)
            {
                if (axis == 0) element.CalculateLayoutInputHorizontal();
                else element.CalculateLayoutInputVertical();
            }
    }

    private void Control(RectTransform rect, int axis)
    {
        var o = rect.Object;
        if (!o.ActiveInHierarchy) return;
        visited.Add(rect);
        bool any = RunControllers<ILayoutSelfController>(o, axis) | RunControllers<ILayoutGroup>(o, axis);
        if (!any) return;
        for (int i = 0; i < o.ChildList.Count; i++) Control(o.ChildList[i].Transform, axis);
    }

    private static bool RunControllers<T>(SceneObject o, int axis) where T : class, ILayoutController
    {
        bool any = false;
        var components = o.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T controller && components[i].IsActiveAndEnabled)
            {
                any = true;
                if (axis == 0) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        return any;
    }

    private static bool HasEnabled<T>(RectTransform rect) where T : class
    {
        var components = rect.Object.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }
}
