namespace Engine.Input;

public sealed partial class InputSystem
{
    public bool GetKey(Key key) => current.HeldKeys.Contains(key);

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => current.PressedKeys.Contains(key) || (current.HeldKeys.Contains(key) && !previous.HeldKeys.Contains(key));

    public bool GetKeyUp(Key key) => !current.HeldKeys.Contains(key) && previous.HeldKeys.Contains(key);

    /// <summary>The key went down this frame or the system repeats it because it is held: what text editing follows.</summary>
    public bool GetKeyDownOrRepeat(Key key) => GetKeyDown(key) || current.RepeatedKeys.Contains(key);

    public bool AnyKeyDown
    {
        get
        {
            if (current.PressedKeys.Count > 0) return true;
            foreach (var key in current.HeldKeys)
                if (!previous.HeldKeys.Contains(key)) return true;
            return false;
        }
    }

    public bool Shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    public bool BothShifts => GetKey(Key.LeftShift) && GetKey(Key.RightShift);

    public bool Control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    public bool Alt => GetKey(Key.LeftAlt) || GetKey(Key.RightAlt);

    /// <summary>Escape is the back key.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>Return and the keypad's Enter both submit.</summary>
    public bool SubmitPressed => GetKeyDown(Key.Return) || GetKeyDown(Key.KeypadEnter);

    public static bool IsSubmitKey(Key key) => key is Key.Return or Key.KeypadEnter;

    /// <summary>Characters typed since the last frame (Unicode, in order; no control characters).</summary>
    public string TypedText => current.Text;
}
