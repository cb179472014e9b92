using Engine.Scenes;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace Engine.Ui.Controls;

/// <summary>
/// A one-line text entry. Selecting it by pointer, or submitting it while selected, starts editing
/// (focus); while focused it takes the keyboard: typing, Backspace, Delete, the arrows with Shift
/// for selection, Home and End, Ctrl+A/C/X/V, Return or keypad Enter to submit, Escape to stop.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler, ISubmitHandler, IKeyboardCapture, IBeginDragHandler, IDragHandler
{
    private readonly TextEditModel model = new();
    private bool notifying;
    private long focusFrame = -1;

    /// <summary>Shows the text (masked for a PIN).</summary>
    public PlainText? TextComponent;

    /// <summary>Shown, in its own colour, while the text is empty.</summary>
    public TextGraphic? Placeholder;

    public SceneEvent<string> OnValueChanged = new();

    /// <summary>Raised with the text when editing stops, however it stops.</summary>
    public SceneEvent<string> OnEndEdit = new();

    /// <summary>Raised with the text when Return or keypad Enter ends the editing.</summary>
    public SceneEvent<string> OnSubmit = new();

    public bool IsFocused { get; private set; }

    /// <summary>
    /// Editing starts as soon as the keyboard moves onto the field (Tab, the arrows, an offered
    /// focus), so a student going through a form types straight into each field; Return then
    /// submits rather than starts editing.
    /// </summary>
    public bool EditWhenSelected;

    public bool CapturesKeyboard => IsFocused;

    public string Text
    {
        get => model.Text;
        set => Change(() => model.Text = value);
    }

    public void SetTextWithoutNotify(string value)
    {
        model.Text = value;
        ShowText();
    }

    /// <summary>The most characters the text may hold; 0 is no limit.</summary>
    public int CharacterLimit
    {
        get => model.CharacterLimit;
        set
        {
            model.CharacterLimit = value;
            SetTextWithoutNotify(model.Text);
        }
    }

    public ContentType ContentType
    {
        get => model.ContentType;
        set
        {
            model.ContentType = value;
            ShowText();
        }
    }

    /// <summary>The caret and selection, for code that needs them.</summary>
    public TextEditModel Editor => model;

    /// <summary>Selects the field and starts editing with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        Select();
        BeginEditing();
    }

    private void BeginEditing()
    {
        if (IsFocused) return;
        IsFocused = true;
        focusFrame = Time.FrameCount; // the key that started editing is not also typed into it
        model.MoveEnd(false);
        RestartBlink();
        ShowText();
    }

    /// <summary>Stops editing; the end-edit event gets the text.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        model.MoveCaret(model.Caret, false);
        ShowText();
        OnEndEdit.Invoke(model.Text);
    }

    /// <summary>Runs an edit and raises the change event when the text changed (a listener may set the text again).</summary>
    private void Change(Action edit)
    {
        var before = model.Text;
        edit();
        ShowText();
        if (model.Text == before || notifying) return;
        notifying = true;
        try { OnValueChanged.Invoke(model.Text); }
        finally { notifying = false; }
        ShowText();
    }

    public void OnPointerClick(PointerEventData e) { }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        ActivateInputField();
        model.MoveCaret(IndexAt(e.Position), e.EventSystem.Input.Shift);
        RestartBlink();
        ShowText();
    }

    public void OnBeginDrag(PointerEventData e) { }

    /// <summary>Dragging over the text selects from where the press went down.</summary>
    public void OnDrag(PointerEventData e)
    {
        if (!IsFocused) return;
        model.MoveCaret(IndexAt(e.Position), extendSelection: true);
        ShowText();
    }

    void ISubmitHandler.OnSubmit(BaseEventData e) => ActivateInputField();

    public override void OnSelect(SelectionEventData e)
    {
        base.OnSelect(e);
        if (EditWhenSelected && e.Cause == SelectionCause.Navigation && IsInteractable()) BeginEditing();
    }

    public override void OnDeselect(SelectionEventData e)
    {
        DeactivateInputField();
        base.OnDeselect(e);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        EnsureCaret();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }
}
