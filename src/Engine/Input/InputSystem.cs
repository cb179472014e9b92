using System.Numerics;
using Engine.Backend;
using Engine.Hosting;

namespace Engine.Input;

/// <summary>
/// The keyboard and mouse as code sees them during a frame: what is held, what went down or up
/// this frame, what was typed, where the pointer (pointer 0) is. Read once per frame, before any handler.
/// </summary>
public sealed partial class InputSystem : IFrameSystem
{
    private readonly IInputBackend backend;
    private RawInput previous = RawInput.Idle;
    private RawInput current = RawInput.Idle;
    private double keyTime = double.NegativeInfinity;
    private double pointerTime = double.NegativeInfinity;

    public InputSystem(IInputBackend backend) => this.backend = backend;

    /// <summary>Adds an input system to the host, as a frame system and as its service.</summary>
    public static InputSystem Install(EngineHost host, IInputBackend backend)
    {
        var input = new InputSystem(backend);
        host.AddSystem(input);
        host.Services.Add(input);
        return input;
    }

    /// <summary>Engine time of this frame's reading.</summary>
    public double FrameTime { get; private set; }

    public int FrameCount { get; private set; }

    void IFrameSystem.BeginFrame(EngineHost host) => Read(host.Time.Time);

    /// <summary>Takes the devices' state for a new frame.</summary>
    public void Read(double now)
    {
        previous = current;
        current = backend.Read();
        FrameTime = now;
        FrameCount++;
        if (AnyKeyDown || current.RepeatedKeys.Count > 0 || current.Text.Length > 0) keyTime = now;
        if (AnyButtonDown || AnyButtonUp || current.Wheel != Vector2.Zero) pointerTime = now;
    }

    /// <summary>The last input came from the keyboard rather than the pointer.</summary>
    public bool InputWasKeyboard => pointerTime < keyTime;

    public double LastKeyTime => keyTime;

    public double LastPointerTime => pointerTime;

    public string Clipboard
    {
        get => backend.Clipboard;
        set => backend.Clipboard = value;
    }
}
