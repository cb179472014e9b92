namespace Engine.Ui.Controls;

public enum NavigationMode
{
    /// <summary>The arrows never leave the control.</summary>
    None,

    /// <summary>The arrows go to the nearest control in their direction.</summary>
    Automatic,

    /// <summary>The arrows go to the controls named for each direction.</summary>
    Explicit,
}

/// <summary>Where the arrow keys take the focus from a control. A value: copy it, change it, set it back.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    Selectable? SelectOnUp = null,
    Selectable? SelectOnDown = null,
    Selectable? SelectOnLeft = null,
    Selectable? SelectOnRight = null)
{
    public static readonly Navigation Automatic = new(NavigationMode.Automatic);

    /// <summary>The same navigation with explicit targets that are not shown (inactive in the hierarchy) dropped.</summary>
    public Navigation WithoutInactiveTargets() => this with
    {
        SelectOnUp = Shown(SelectOnUp),
        SelectOnDown = Shown(SelectOnDown),
        SelectOnLeft = Shown(SelectOnLeft),
        SelectOnRight = Shown(SelectOnRight),
    };

    private static Selectable? Shown(Selectable? s) => s is { IsDestroyed: false, Object.ActiveInHierarchy: true } ? s : null;
}
