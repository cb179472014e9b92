using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Ui.Transitions;

/// <summary>
/// A self-contained transition of one object: a timer runs from 0 (closed) to 1 (open) and the
/// pose follows it as a fade, a quarter turn, a slide in depth or a grow. Open and close each
/// take a one-shot end action. The state starts open with the timer at 0, so the object opens by
/// itself when it is first enabled.
/// </summary>
public partial class OpenClose : Component
{
    public enum Type { fade = 0, rotate = 1, moveZ = 2, scale = 3 }

    public enum State { open = 0, close = 1 }

    public CanvasGroup? canvasGroup;

    /// <summary>The buttons below, refreshed whenever they are switched.</summary>
    public Button[] buttons = [];

    public float fadeInTime = 0.5f;
    public float fadeOutTime = 0.5f;
    public bool disableOnClose = true;

    /// <summary>Seconds after an open request before the timer moves; closing has no delay.</summary>
    public float delay;

    public float startTime;

    /// <summary>Switch the buttons below off while closing and on while fully open.</summary>
    public bool handleButtons = true;

    public Action? onCloseEnd, onOpenEnd;

    /// <summary>Scene test switches: the next frame opens (forward) or closes (last direction) and clears them.</summary>
    public bool openTest, closeTest;

    /// <summary>Keep the object turned towards the viewer, whatever its parents' turns.</summary>
    public bool faceCamera;

    public Type type = Type.fade;
    public State state = State.open;
    public bool initialized;

    /// <summary>The direction of the quarter turn.</summary>
    public bool forward = true;

    /// <summary>The local depth of the closed pose of <see cref="Type.moveZ"/>.</summary>
    public float moveZ;

    private float timer;

    /// <summary>Progress: 0 closed, 1 open.</summary>
    public float Timer
    {
        get => timer;
        set => timer = value;
    }

    protected override void OnEnable()
    {
        if (!initialized) Initialise();
    }

    private void Initialise()
    {
        canvasGroup = Object.GetComponentInChildren<CanvasGroup>(includeInactive: true) ?? Object.AddComponent<CanvasGroup>();
        state = State.open;
        initialized = true;
    }

    public void Open() => Open(false, true, null);

    public void Open(bool force) => Open(force, true, null);

    public void Open(bool force, bool forward) => Open(force, forward, null);

    /// <summary>Opens from wherever the timer stands; forced, it jumps to open and the end action runs in this call.</summary>
    public void Open(bool force, bool forward, Action? endAction)
    {
        startTime = (float)Time.Time;
        this.forward = forward;
        onOpenEnd = endAction;
        if (!initialized) Initialise();
        if (force) timer = 1;
        state = State.open;
        Object.SetActive(true);
        Step();
    }

    public void Close() => Close(false, forward, null);

    public void Close(bool force) => Close(force, forward, null);

    public void Close(bool force, bool forward) => Close(force, forward, null);

    /// <summary>Closes from wherever the timer stands; forced, it jumps to closed and the end action runs in this call.</summary>
    public void Close(bool force, bool forward, Action? endAction)
    {
        this.forward = forward;
        onCloseEnd = endAction;
        if (!initialized) Initialise();
        if (force) timer = 0;
        state = State.close;
        if (handleButtons) SetButtons(false);
        Step();
    }

    /// <summary>The end of the running open starts a close, whose end runs <paramref name="endAction"/>.</summary>
    public void CloseAfterOpen(Action? endAction) => onOpenEnd = () => Close(false, forward, endAction);

    public bool Opened() => Object.ActiveSelf && state == State.open && timer == 1;

    public State GetState() => state;

    protected override void OnUpdate() => Step();

    private void Step()
    {
        var position = Transform.LocalPosition;
        if (openTest)
        {
            openTest = false;
            Open(false, true, null);
        }
        if (closeTest)
        {
            closeTest = false;
            Close(false, forward, null);
        }
        float delta = (float)Time.DeltaTime;
        if (state == State.close) StepClosing(delta, position);
        else StepOpening(delta, position);
        if (faceCamera) FaceViewer();
    }

    private void StepClosing(float delta, System.Numerics.Vector3 position)
    {
        timer = Math.Clamp(timer - delta / fadeOutTime, 0, 1);
        ApplyPose(position);
        if (timer != 0) return;
        if (disableOnClose) Object.SetActive(false);
        OneShot.Run(ref onCloseEnd);
    }

    private void StepOpening(float delta, System.Numerics.Vector3 position)
    {
        if (!Object.ActiveSelf) Object.SetActive(true);
        if (Time.Time >= startTime + delay) timer = Math.Clamp(timer + delta / fadeInTime, 0, 1);
        ApplyPose(position);
        if (timer != 1) return;
        OneShot.Run(ref onOpenEnd);
        // Every step while open, so buttons switched off by other code come back by the next frame.
        if (handleButtons) SetButtons(true);
    }

    private void SetButtons(bool interactable)
    {
        buttons = [.. Object.GetComponentsInChildren<Button>(includeInactive: true)];
        foreach (var button in buttons)
            if (button.Interactable != interactable) button.Interactable = interactable;
    }
}
