using System.Text;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backend.Raylib;

/// <summary>Keyboard, mouse and clipboard of the Raylib window. Needs the window to be open.</summary>
public sealed class RaylibInput : IInputBackend, IDisposable
{
    private static readonly (KeyboardKey Raylib, Key Key)[] Keys = BuildKeyTable();
    private static readonly Dictionary<KeyboardKey, Key> KeyOf = Keys.ToDictionary(k => k.Raylib, k => k.Key);
    // With the bit of each button among the X server's buttons (1 left, 2 middle, 3 right).
    private static readonly (MouseButton Raylib, PointerButton Button, int XBit)[] Buttons =
        [(MouseButton.Left, PointerButton.Left, 1), (MouseButton.Right, PointerButton.Right, 4), (MouseButton.Middle, PointerButton.Middle, 2)];

    private readonly StringBuilder text = new();
    private readonly RawInputFrames frames = new();
    private readonly X11ButtonTaps taps = new();

    public RawInput Read()
    {
        var frame = frames.Next();
        foreach (var (raylib, key) in Keys)
        {
            if (RL.IsKeyDown(raylib)) frame.HeldKeys.Add(key);
            if (RL.IsKeyPressedRepeat(raylib)) frame.RepeatedKeys.Add(key);
        }
        // The press queue keeps taps shorter than a frame, which the held state never sees.
        for (var k = (KeyboardKey)RL.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)RL.GetKeyPressed())
            if (KeyOf.TryGetValue(k, out var key)) frame.PressedKeys.Add(key);
        text.Clear();
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c >= 32 && c != 127 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) text.Append(char.ConvertFromUtf32(c));
        // A press and release within one poll leave Raylib's state unchanged; the server's raw events still show the tap.
        // Raw taps come from the whole screen: they count only while our window has the focus and the pointer.
        int tapped = taps.ReadTaps();
        if (!RL.IsWindowFocused()) tapped = 0;
        foreach (var (raylib, button, xBit) in Buttons)
        {
            bool down = RL.IsMouseButtonDown(raylib);
            if (down) frame.HeldButtons.Add(button);
            else if ((tapped & xBit) != 0 && !RL.IsMouseButtonReleased(raylib) && RL.IsCursorOnScreen()) frame.TappedButtons.Add(button);
        }
        // An empty builder gives the shared empty string, so an idle frame allocates nothing here.
        return frame.Reading(text.ToString(), RL.GetMousePosition(), RL.GetMouseWheelMoveV());
    }

    public void Dispose() => taps.Dispose();

    public string Clipboard
    {
        get => RL.GetClipboardText_() ?? "";
        set => RL.SetClipboardText(value);
    }

    private static (KeyboardKey, Key)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Enter, Key.Return),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Apostrophe, Key.Quote),
            (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Period, Key.Period),
            (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Equal, Key.Equals),
            (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.Backslash, Key.Backslash),
            (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Grave, Key.BackQuote), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.KpDecimal, Key.KeypadPeriod), (KeyboardKey.KpDivide, Key.KeypadDivide),
            (KeyboardKey.KpMultiply, Key.KeypadMultiply), (KeyboardKey.KpSubtract, Key.KeypadMinus),
            (KeyboardKey.KpAdd, Key.KeypadPlus), (KeyboardKey.KpEnter, Key.KeypadEnter), (KeyboardKey.KpEqual, Key.KeypadEquals),
            (KeyboardKey.Up, Key.UpArrow), (KeyboardKey.Down, Key.DownArrow), (KeyboardKey.Right, Key.RightArrow),
            (KeyboardKey.Left, Key.LeftArrow), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.RightShift, Key.RightShift), (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightControl, Key.RightControl), (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightAlt, Key.RightAlt), (KeyboardKey.LeftAlt, Key.LeftAlt),
        };
        for (int i = 0; i < 10; i++)
        {
            table.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
            table.Add((KeyboardKey.Kp0 + i, Key.Keypad0 + i));
        }
        for (int i = 0; i < 26; i++) table.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 12; i++) table.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return table.ToArray();
    }
}
