using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Ui.Header;

/// <summary>
/// An avatar picture that changes with a half turn (or a fade) in half a second: edge-on at the midpoint,
/// where the picture changes, and back to face the student. A change asked for while one runs is queued:
/// taken at the midpoint when it comes in the first half, else by a further turn once this one ends.
/// </summary>
public class AvatarSpriteSwap : Component
{
    public enum Type { fade = 0, rotate = 1 }

    public enum State { notStarted = 0, open = 1, close = 2 }

    public Image? headerAvatar;
    public Sprite? nextAvatar;
    public Type type = Type.rotate;
    public State state = State.notStarted;

    /// <summary>The phase's progress, 0 to 1.</summary>
    public float timer;

    public float fadeInTime = 0.5f, fadeOutTime = 0.5f;
    public bool disableOnClose = true;
    public CanvasGroup? canvasGroup;
    public Button[] buttons = [];
    public Action? onOpenEnd, onCloseEnd;
    public bool initialized;

    /// <summary>False, and nothing happens, when the picture already shows the sprite and no other waits.</summary>
    public bool ChangeAvatarSprite(Sprite? sprite)
    {
        if (GetAvatarSprite() == sprite && nextAvatar is null) return false;
        nextAvatar = sprite;
        if (timer >= 1 || state == State.notStarted) Open(true);
        return true;
    }

    public Sprite? GetAvatarSprite() => (headerAvatar ??= GetComponent<Image>())?.Sprite;

    public void Open() => Open(false);

    public void Open(bool force)
    {
        Initialise();
        if (force) timer = 0;
        state = State.open;
        Object.SetActive(true);
        Step(0);
    }

    /// <summary>Closes and runs <paramref name="action"/> once closed.</summary>
    public void Close(Action? action)
    {
        onCloseEnd = action;
        Close(false);
    }

    public void Close(bool force)
    {
        Initialise();
        if (force) timer = 0;
        state = State.close;
        foreach (var button in buttons) button.Interactable = false;
        Step(0);
    }

    public bool Opened() => Object.ActiveSelf && state == State.open && timer == 1;

    public State GetState() => state;

    /// <summary>Turns again when a sprite came after the last midpoint.</summary>
    public void CheckNextRotation()
    {
        if (nextAvatar is not null) Open(true);
    }

    protected override void OnEnable()
    {
        Initialise();
        onOpenEnd = CheckNextRotation;
    }

    private void Initialise()
    {
        if (initialized) return;
        initialized = true;
        headerAvatar ??= GetComponent<Image>();
        buttons = [.. Object.GetComponentsInChildren<Button>(includeInactive: true)];
        canvasGroup = Object.GetComponentInChildren<CanvasGroup>(includeInactive: true) ?? AddComponent<CanvasGroup>();
    }

    protected override void OnUpdate() => Step((float)Time.DeltaTime);

    private void Step(float seconds)
    {
        if (state == State.open) Opening(seconds);
        else if (state == State.close) Closing(seconds);
    }

    private void Opening(float seconds)
    {
        if (!Object.ActiveSelf) Object.SetActive(true);
        float t = timer, next = Math.Clamp(t + seconds / fadeInTime, 0, 1);
        timer = next;
        if (t < 0.5f && next >= 0.5f && nextAvatar is not null)
        {
            if (headerAvatar is not null) headerAvatar.Sprite = nextAvatar;
            nextAvatar = null;
        }
        if (type == Type.rotate) Turn(next < 0.5f ? -180 * next : -180 * (1 - next));
        else if (canvasGroup is not null) canvasGroup.Alpha = next;
        if (next < 1) return;
        state = State.notStarted;
        onOpenEnd?.Invoke();
        foreach (var button in buttons) button.Interactable = true;
    }

    private void Closing(float seconds)
    {
        float next = Math.Clamp(timer - seconds / fadeOutTime, 0, 1);
        timer = next;
        if (type == Type.rotate) Turn(next * 90 - 90);
        else if (canvasGroup is not null) canvasGroup.Alpha = next;
        if (next > 0) return;
        var end = onCloseEnd;
        onCloseEnd = null;
        end?.Invoke();
        if (disableOnClose) Object.SetActive(false);
    }

    private void Turn(float degrees) => Object.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
}
