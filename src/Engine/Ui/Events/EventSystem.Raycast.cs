using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Events;

public sealed partial class EventSystem
{
    private readonly List<InputBlocker> blockers = [];

    /// <summary>True while an input blocker is shown.</summary>
    public bool IsPointerBlocked => blockers.Count > 0;

    internal void AddBlocker(InputBlocker blocker)
    {
        if (!blockers.Contains(blocker)) blockers.Add(blocker);
    }

    internal void RemoveBlocker(InputBlocker blocker) => blockers.Remove(blocker);

    /// <summary>The ray cast, then the newest blocker takes whatever lies outside its own subtree.</summary>
    private SceneObject? RaycastUnblocked(Vector2 screenPoint)
    {
        var hit = Raycast(screenPoint);
        if (blockers.Count == 0) return hit;
        var blocker = blockers[^1].Object;
        for (var o = hit; o is not null; o = o.Parent)
            if (o == blocker) return hit;
        return blocker;
    }
}
