using System.Numerics;
using Engine.Input;

namespace Engine.Backend;

/// <summary>
/// An input device for tests: a script presses keys, types and moves and clicks the mouse;
/// each call shows in the frames that follow. Taps and clicks release by themselves a frame later.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> releaseKeys = [];
    private readonly HashSet<Key> quickTaps = [];
    private readonly List<Key> repeated = [];
    private readonly HashSet<PointerButton> buttons = [];
    private readonly HashSet<PointerButton> releaseButtons = [];
    private readonly HashSet<PointerButton> taps = [];
    private readonly RawInputFrames frames = new();
    private string text = "";
    private Vector2 position;
    private Vector2 wheel;

    public string Clipboard { get; set; } = "";

    public RawInput Read()
    {
        var next = frames.Next();
        foreach (var key in held) next.HeldKeys.Add(key);
        foreach (var key in quickTaps) next.PressedKeys.Add(key);
        next.RepeatedKeys.AddRange(repeated);
        foreach (var button in buttons) next.HeldButtons.Add(button);
        foreach (var button in taps) next.TappedButtons.Add(button);
        var frame = next.Reading(text, position, wheel);
        taps.Clear();
        held.ExceptWith(releaseKeys);
        releaseKeys.Clear();
        quickTaps.Clear();
        buttons.ExceptWith(releaseButtons);
        releaseButtons.Clear();
        repeated.Clear();
        text = "";
        wheel = Vector2.Zero;
        return frame;
    }

    /// <summary>Holds the keys down until <see cref="Release"/>.</summary>
    public void Hold(params Key[] keys) => held.UnionWith(keys);

    public void Release(params Key[] keys) => held.ExceptWith(keys);

    /// <summary>Presses the key for one frame.</summary>
    public void Tap(Key key)
    {
        held.Add(key);
        releaseKeys.Add(key);
    }

    /// <summary>Presses and releases the key between two frames, as a quick tap does: it went down but is not held.</summary>
    public void QuickTap(Key key) => quickTaps.Add(key);

    /// <summary>Reports the key as repeated by the system in the next frame.</summary>
    public void Repeat(Key key) => repeated.Add(key);

    public void Type(string characters) => text += characters;

    public void MoveTo(float x, float y) => position = new Vector2(x, y);

    public void ButtonDown(PointerButton button = PointerButton.Left) => buttons.Add(button);

    public void ButtonUp(PointerButton button = PointerButton.Left) => buttons.Remove(button);

    /// <summary>Moves there and presses the button for one frame.</summary>
    public void Click(float x, float y, PointerButton button = PointerButton.Left)
    {
        MoveTo(x, y);
        buttons.Add(button);
        releaseButtons.Add(button);
    }

    /// <summary>Moves there and presses and releases the button between two frames, as a touchpad tap or an instant synthetic click does.</summary>
    public void QuickClick(float x, float y, PointerButton button = PointerButton.Left)
    {
        MoveTo(x, y);
        taps.Add(button);
    }

    public void Scroll(float dy, float dx = 0) => wheel += new Vector2(dx, dy);
}
