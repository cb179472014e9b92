using Engine.Scenes;

namespace App.Ui.Flow;

/// <summary>A keyboard focus group; the canvas manager keeps the registered ones in focus order.</summary>
public class SelectableHandler : Component
{
    public int order;

    /// <summary>The group that leads when no overlay group is registered.</summary>
    public bool initial;

    /// <summary>A group over the screens (a dialog); it leads while registered.</summary>
    public bool overlay;
}
