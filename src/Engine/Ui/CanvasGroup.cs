using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Settings for a whole subtree: an alpha that multiplies down the hierarchy, whether the controls
/// below may be used, and whether pointer events stop here or pass to what lies below.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>False makes every control below not interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets pointer events pass through this subtree to what lies below.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>True stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The alpha every group on the object and above gives it.</summary>
    public static float AlphaOf(SceneObject o)
    {
        float a = 1;
        for (var current = o; current is not null; current = current.Parent)
            if (current.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                a *= group.Alpha;
                if (group.IgnoreParentGroups) break;
            }
        return a;
    }

    /// <summary>False when a group on the object or above turns interaction off.</summary>
    public static bool IsInteractable(SceneObject o) => AllAllow(o, g => g.Interactable);

    /// <summary>False when a group on the object or above lets pointer events pass.</summary>
    public static bool BlocksInputAt(SceneObject o) => AllAllow(o, g => g.BlocksInput);

    private static bool AllAllow(SceneObject o, Func<CanvasGroup, bool> allows)
    {
        for (var current = o; current is not null; current = current.Parent)
            if (current.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                if (!allows(group)) return false;
                if (group.IgnoreParentGroups) break;
            }
        return true;
    }
}
