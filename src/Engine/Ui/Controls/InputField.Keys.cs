/*
 * Turns the keyboard state of each frame into edits and caret moves on the shared text model while
 * the field is focused. OnUpdate first checks that the field is still the current selection, then
 * runs HandleKeys and the caret blink. Edits go through Change, which redraws and raises
 * OnValueChanged if the text differs. Keys that end editing are tested last, so text typed in the
 * same frame is included in what is submitted.
 */
using Engine.Input;
using Engine.Ui.Events;

namespace Engine.Ui.Controls;

public sealed partial class InputField
{
    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsFocused) return;
        if (EventSystem.Find(Host) is not { } events || events.CurrentSelected != Object)
        {
            DeactivateInputField();
            return;
        }
        if (Time.FrameCount != focusFrame) HandleKeys(events);
        Blink();
    }

    private void HandleKeys(EventSystem events)
    {
        var input = events.Input;
        bool shift = input.Shift;
        bool moved = false;
        if (input.Control)
        {
            if (input.GetKeyDown(Key.A)) { model.SelectAll(); moved = true; }
            // An empty result leaves the clipboard's contents alone.
            if (input.GetKeyDown(Key.C) && model.Copy() is { Length: > 0 } copied) input.Clipboard = copied;
            if (input.GetKeyDown(Key.X)) Change(() => { if (model.Cut() is { Length: > 0 } cut) input.Clipboard = cut; });
            if (input.GetKeyDown(Key.V)) Change(() => model.Paste(input.Clipboard));
        }
        else if (input.TypedText.Length > 0)
        {
            // Skipped while Control is held, so a shortcut's letter is not inserted as well.
            Change(() => model.Insert(input.TypedText));
        }
        if (input.GetKeyDownOrRepeat(Key.Backspace)) Change(() => model.Backspace());
        if (input.GetKeyDownOrRepeat(Key.Delete)) Change(() => model.Delete());
        if (input.GetKeyDownOrRepeat(Key.LeftArrow)) { model.MoveLeft(shift); moved = true; }
        if (input.GetKeyDownOrRepeat(Key.RightArrow)) { model.MoveRight(shift); moved = true; }
        if (input.GetKeyDown(Key.Home)) { model.MoveHome(shift); moved = true; }
        if (input.GetKeyDown(Key.End)) { model.MoveEnd(shift); moved = true; }
        if (moved)
        {
            RestartBlink();
            ShowText();
        }

        if (input.SubmitPressed)
        {
            // Submit listeners run before OnEndEdit, which DeactivateInputField raises.
            OnSubmit.Invoke(model.Text);
            DeactivateInputField();
        }
        else if (input.BackPressed)
        {
            DeactivateInputField();
        }
        else if (input.GetKeyDown(Key.UpArrow) || input.GetKeyDown(Key.DownArrow))
        {
            // Up and down leave the one-line field for its neighbours.
            DeactivateInputField();
            // Editing has already stopped here, so when the selection moves on, OnDeselect finds
            // IsFocused false and OnEndEdit is not raised twice.
            events.Move(input.GetKeyDown(Key.UpArrow) ? MoveDirection.Up : MoveDirection.Down);
        }
        else if (input.GetKeyDownOrRepeat(Key.Tab))
        {
            // Tab and Shift+Tab go on through the form as they do from any other control.
            DeactivateInputField();
            events.Tab(shift ? -1 : 1);
        }
    }
}
