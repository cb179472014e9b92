/*
 * Shows the field's model on screen and turns screen points back into text positions. ShowText
 * copies the displayed text to the text component, switches the placeholder and then calls
 * ShowCaret, which places the caret or selection through XOf. IndexAt runs the other way by trying
 * XOf at the possible positions, so drawing and pointing agree. EnsureCaret must have run before a
 * caret can appear, since ShowCaret does nothing without one.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Controls;

public sealed partial class InputField
{
    /// <summary>
    /// Null until EnsureCaret finds or makes the child.
    /// </summary>
    private InputCaret? caret;
    private float blinkStart;

    public Color CaretColor = new(0.1f, 0.1f, 0.1f);

    public Color SelectionColor = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate = 0.85f;

    public int CaretWidth = 2;

    /// <summary>The child that draws the caret: named after the field + " Input Caret".</summary>
    public SceneObject? CaretObject => caret?.Object;

    private string CaretName => Object.Name + " Input Caret";

    /// <summary>Makes the caret child behind the text, over the text's rectangle, once.</summary>
    private void EnsureCaret()
    {
        // Needs the text component, whose parent and rectangle it uses; until that is set, a later
        // call can still do the work.
        if (caret is not null || TextComponent is null) return;
        var area = TextComponent.Object.Parent ?? Object;
        // A child that already has the name is reused and keeps its placement.
        var existing = area.FindChild(CaretName);
        var o = existing ?? new SceneObject(CaretName, area);
        if (existing is null)
        {
            // Taking the text's own index puts the caret before it among the siblings, hence
            // behind it.
            o.SetSiblingIndex(TextComponent.Object.SiblingIndex);
            var t = o.Transform;
            var text = TextComponent.Transform;
            // The rectangles must match, because XOf measures from the left of the text's
            // rectangle and InputCaret adds that x to the left of its own.
            t.AnchorMin = text.AnchorMin;
            t.AnchorMax = text.AnchorMax;
            t.Pivot = text.Pivot;
            t.SizeDelta = text.SizeDelta;
            t.AnchoredPosition = text.AnchoredPosition;
        }
        caret = o.GetComponent<InputCaret>() ?? o.AddComponent<InputCaret>();
    }

    /// <summary>
    /// Starts a new cycle in its visible half, so the caret shows at once.
    /// </summary>
    private void RestartBlink() => blinkStart = (float)Time.UnscaledTime;

    /// <summary>
    /// A selection does not blink, so only a plain caret is refreshed.
    /// </summary>
    private void Blink()
    {
        if (!model.HasSelection) ShowCaret();
    }

    /// <summary>
    /// The first half of a cycle is on. At 0.85 a cycle lasts about 1.18 seconds: after 0.5 s the
    /// value is 0.85, on; after 0.7 s it is 1.19, off.
    /// </summary>
    private bool CaretOn => CaretBlinkRate <= 0 || ((float)Time.UnscaledTime - blinkStart) * CaretBlinkRate * 2 % 2 < 1;

    /// <summary>Shows the text (or the placeholder), then the caret or selection.</summary>
    private void ShowText()
    {
        if (Object is null) return;
        if (TextComponent is not null) TextComponent.Text = model.DisplayText;
        if (Placeholder is not null) Placeholder.Enabled = model.Text.Length == 0;
        ShowCaret();
    }

    private void ShowCaret()
    {
        if (caret is null) return;
        // Calling this often is cheap: InputCaret.Show returns early when nothing it is given has
        // changed.
        caret.Width = CaretWidth;
        if (!IsFocused)
        {
            caret.Show(false, 0, 0, false, CaretColor);
            return;
        }
        float start = XOf(model.SelectionStart), end = XOf(model.SelectionEnd);
        if (model.HasSelection) caret.Show(true, start, end, selection: true, SelectionColor);
        else caret.Show(CaretOn, XOf(model.Caret), 0, selection: false, CaretColor);
    }

    /// <summary>The x of a text position from the left of the text's rectangle.</summary>
    private float XOf(int index)
    {
        if (TextComponent is null) return 0;
        var shown = model.DisplayText;
        // The model's index is mapped to the displayed text, which can differ from the real text
        // when masked, and capped so that the slice stays in range.
        int at = Math.Min(model.DisplayIndex(index), shown.Length);
        return Fonts.Face(TextComponent.FontStyle).Measure(shown[..at], TextComponent.FittedSize) + AlignmentShift(shown);
    }

    /// <summary>
    /// Text 80 wide in a rectangle of 200 leaves 120 free: the shift is 60 when centred, 120 when
    /// right-aligned and 0 otherwise. Text wider than the rectangle gives a negative shift.
    /// </summary>
    private float AlignmentShift(string shown)
    {
        if (TextComponent is null) return 0;
        float free = TextComponent.Transform.Rect.Width - Fonts.Face(TextComponent.FontStyle).Measure(shown, TextComponent.FittedSize);
        return TextComponent.Alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => free / 2,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => free,
            _ => 0,
        };
    }

    private Engine.Ui.Text.FontLibrary Fonts => UiSystem.Find(Host)?.Fonts ?? Engine.Ui.Text.FontLibrary.System;

    /// <summary>The text position nearest a screen point.</summary>
    private int IndexAt(Vector2 screenPoint)
    {
        // A point that cannot be mapped counts as the end of the text.
        if (TextComponent is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(TextComponent.Transform, screenPoint, out var local))
            return model.Text.Length;
        float x = local.X - TextComponent.Transform.Rect.XMin;
        int best = 0;
        float bestDistance = float.MaxValue;
        // Includes the position after the last character. With positions at 0, 10 and 20, an x of
        // 14 gives distances 14, 4 and 6, so the result is 1.
        for (int i = 0; i <= model.Text.Length; i++)
        {
            // A position between the halves of a surrogate pair is skipped, as an edit there would
            // split the character.
            if (i < model.Text.Length && char.IsLowSurrogate(model.Text[i])) continue;
            float d = Math.Abs(XOf(i) - x);
            // On a tie the earlier position wins.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
