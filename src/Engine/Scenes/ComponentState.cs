namespace Engine.Scenes;

/// <summary>Where a component is in its life; the handlers that have run follow from it.</summary>
internal enum ComponentState
{
    /// <summary>Not yet created: its object has not been active in the hierarchy.</summary>
    New,

    /// <summary>Created, not live, and its first frame has not run.</summary>
    Created,

    /// <summary>Live (enabled on an active object), waiting for its first frame.</summary>
    Enabled,

    /// <summary>Live and past its first frame: it gets the per-frame handlers.</summary>
    Running,

    /// <summary>Past its first frame but not live now; going live again skips the first frame.</summary>
    Disabled,

    /// <summary>Gone; no handler runs again.</summary>
    Destroyed,
}

/// <summary>The moves between component states the engine may make; any other is a fault in the engine.</summary>
internal static class ComponentStates
{
    public static ComponentState Create(ComponentState s) =>
        s == ComponentState.New ? ComponentState.Created : Refuse(s, "create");

    public static ComponentState GoLive(ComponentState s) => s switch
    {
        ComponentState.Created => ComponentState.Enabled,
        ComponentState.Disabled => ComponentState.Running,
        _ => Refuse(s, "go live"),
    };

    public static ComponentState LeaveLive(ComponentState s) => s switch
    {
        ComponentState.Enabled => ComponentState.Created,
        ComponentState.Running => ComponentState.Disabled,
        _ => Refuse(s, "leave live"),
    };

    public static ComponentState Start(ComponentState s) =>
        s == ComponentState.Enabled ? ComponentState.Running : Refuse(s, "start");

    public static ComponentState Destroy(ComponentState s) =>
        s != ComponentState.Destroyed ? ComponentState.Destroyed : Refuse(s, "destroy");

    private static ComponentState Refuse(ComponentState s, string move) =>
        throw new InvalidOperationException($"A component that is {s} cannot {move}.");
}
