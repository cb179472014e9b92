using Engine.Scenes;

namespace Engine.Ui.Controls;

/// <summary>
/// Draws an input field's caret or its selection behind the text. It lives on the field's own
/// child object named after the field + " Input Caret" and never catches the pointer.
/// </summary>
public sealed class InputCaret : Graphic
{
    private float from, to;
    private bool isSelection, visible;

    public InputCaret() => RaycastTarget = false;

    /// <summary>Shows a caret at x (in this object's space) or a selection from x to x2; hides when <paramref name="show"/> is false.</summary>
    internal void Show(bool show, float x, float x2, bool selection, Color color)
    {
        if (visible == show && from == x && to == x2 && isSelection == selection && Color == color) return;
        visible = show;
        from = x;
        to = x2;
        isSelection = selection;
        Color = color;
        SetVerticesDirty();
    }

    internal float Width { get; set; } = 2;

    protected override void PopulateMesh(UiMesh mesh, Rect rect)
    {
        if (!visible) return;
        float x0 = rect.XMin + from;
        float x1 = isSelection ? rect.XMin + to : x0 + Width;
        mesh.AddRect(new(Math.Min(x0, x1), rect.YMin), new(Math.Max(x0, x1), rect.YMax), Color);
    }
}
