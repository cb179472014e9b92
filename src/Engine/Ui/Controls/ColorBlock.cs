namespace Engine.Ui.Controls;

/// <summary>The tints of a control's target graphic in each of its states.</summary>
public sealed record ColorBlock
{
    public static readonly ColorBlock Default = new();

    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);
    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);
    public Color Selected { get; init; } = new(0.96f, 0.96f, 0.96f);
    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Multiplies every state's tint (brightens above 1).</summary>
    public float ColorMultiplier { get; init; } = 1;

    /// <summary>Seconds a change of tint takes.</summary>
    public float FadeDuration { get; init; } = 0.1f;

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };

    /// <summary>A block built from one colour: highlighted and pressed are that colour made brighter and darker.</summary>
    public static ColorBlock FromBase(Color baseColor, float highlight = 1.1f, float press = 0.75f) => new()
    {
        Normal = baseColor,
        Highlighted = Scale(baseColor, highlight),
        Pressed = Scale(baseColor, press),
        Selected = Scale(baseColor, highlight),
        Disabled = baseColor.WithAlpha(baseColor.A * 0.5f),
    };

    private static Color Scale(Color c, float by) => new(c.R * by, c.G * by, c.B * by, c.A);
}

/// <summary>What a control looks like it is doing.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>How a control shows its state.</summary>
public enum Transition
{
    None,
    ColorTint,
    SpriteSwap,
}
