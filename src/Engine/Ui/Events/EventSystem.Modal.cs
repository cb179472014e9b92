using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Events;

public sealed partial class EventSystem
{
    private readonly List<InputBlocker> blockers = [];
    private SceneObject? lastTopModal;

    /// <summary>True while an input blocker is shown.</summary>
    public bool IsPointerBlocked => blockers.Count > 0;

    /// <summary>
    /// The object of the modal layer drawn on top, or null when none is shown. The pointer and the
    /// keyboard reach nothing outside it, and Escape goes to it first.
    /// </summary>
    public SceneObject? TopModal
    {
        get
        {
            SceneObject? top = null;
            foreach (var blocker in blockers)
                if (top is null || DrawsOver(blocker.Object, top)) top = blocker.Object;
            return top;
        }
    }

    internal void AddBlocker(InputBlocker blocker)
    {
        if (!blockers.Contains(blocker)) blockers.Add(blocker);
    }

    internal void RemoveBlocker(InputBlocker blocker) => blockers.Remove(blocker);

    /// <summary>The object is the top modal layer or inside it, or no modal layer is shown.</summary>
    public bool IsInsideTopModal(SceneObject o) => TopModal is not { } top || o.IsSelfOrDescendantOf(top);

    /// <summary>
    /// When a modal layer opens or closes while the keyboard is in use and the focus was left where
    /// the keys cannot reach, the focus goes at once to the control offered last that they can: closing
    /// a dialog with Escape puts the ring back on the screen beneath.
    /// </summary>
    private void FollowTopModal()
    {
        var top = TopModal;
        if (top == lastTopModal) return;
        lastTopModal = top;
        if (!InputWasKeyboard || (CurrentSelected is { } s && CanTakeFocus(s))) return;
        if (StartingPoint() is { } start) SetSelected(start, SelectionCause.Navigation);
    }

    /// <summary>The ray cast, then the top modal layer takes whatever lies outside its own subtree.</summary>
    private SceneObject? RaycastUnblocked(Vector2 screenPoint)
    {
        var hit = Raycast(screenPoint);
        if (TopModal is not { } top) return hit;
        return hit is not null && hit.IsSelfOrDescendantOf(top) ? hit : top;
    }

    /// <summary>
    /// Whether a is drawn after b: on a canvas of a higher sort order, else later in the hierarchy
    /// (a descendant after its ancestor, a later sibling's subtree after an earlier one's).
    /// </summary>
    private static bool DrawsOver(SceneObject a, SceneObject b)
    {
        int sortA = Canvas.Of(a)?.SortOrder ?? 0, sortB = Canvas.Of(b)?.SortOrder ?? 0;
        if (sortA != sortB) return sortA > sortB;
        int depthA = Depth(a), depthB = Depth(b);
        var x = a;
        var y = b;
        for (; depthA > depthB; depthA--) x = x.Parent!;
        for (; depthB > depthA; depthB--) y = y.Parent!;
        if (x == y) return Depth(a) > Depth(b);
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.SiblingIndex > y.SiblingIndex;
    }

    private static int Depth(SceneObject o)
    {
        int depth = 0;
        for (var p = o.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
