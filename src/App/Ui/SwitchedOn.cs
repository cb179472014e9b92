using Engine.Scenes;

namespace App.Ui;

/// <summary>
/// Finds components among the switched-on objects below a root. Unlike the active-in-hierarchy
/// search it also works while the root is being created, before its children have been activated.
/// </summary>
public static class SwitchedOn
{
    /// <summary>The first component of the type on the root or below it whose object and every object up to the root are switched on.</summary>
    public static T? First<T>(SceneObject root) where T : class
    {
        foreach (var component in root.GetComponentsInChildren<T>(includeInactive: true))
            if (IsOnBelow((Component)(object)component, root)) return component;
        return null;
    }

    private static bool IsOnBelow(Component component, SceneObject root)
    {
        for (var o = component.Object; o is not null; o = o.Parent)
        {
            if (!o.ActiveSelf) return false;
            if (o == root) return true;
        }
        return true;
    }
}
