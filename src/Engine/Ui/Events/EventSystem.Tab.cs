using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace Engine.Ui.Events;

public sealed partial class EventSystem
{
    /// <summary>
    /// The object can hold the keyboard focus now: shown, usable if it is a control, inside the top
    /// modal layer, and with its middle on the screen (not slid away or scrolled off) and inside every
    /// mask above it (not scrolled out of a scroll view's viewport, where it is not drawn).
    /// </summary>
    public bool CanTakeFocus(SceneObject o)
    {
        if (!o.ActiveInHierarchy || !IsInsideTopModal(o) || ScreenBox(o) is not { } box) return false;
        if (o.GetComponent<Selectable>() is { } control && !control.IsInteractable()) return false;
        var middle = (box.Min + box.Max) / 2;
        return middle.X >= 0 && middle.Y >= 0 && middle.X <= Host.Window.Width && middle.Y <= Host.Window.Height && InsideMasks(o.Parent, middle);
    }

    private static bool InsideMasks(SceneObject? o, Vector2 point)
    {
        for (; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Mask>() is not { IsActiveAndEnabled: true } || ScreenBox(o) is not { } clip) continue;
            if (point.X < clip.Min.X || point.Y < clip.Min.Y || point.X > clip.Max.X || point.Y > clip.Max.Y) return false;
        }
        return true;
    }

    /// <summary>The screen corners of an object's rectangle (top-left and bottom-right), or null off any canvas.</summary>
    private static (Vector2 Min, Vector2 Max)? ScreenBox(SceneObject o)
    {
        if (Canvas.Of(o) is not { } canvas) return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        o.Transform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = canvas.WorldToScreenPoint(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// The controls the keyboard can reach now in reading order: rows from the top (a control whose
    /// middle lies within the height of a row's first control joins that row), each row from the left.
    /// </summary>
    public List<Selectable> ReadingOrder()
    {
        var boxes = new List<(Selectable Control, Vector2 Min, Vector2 Max)>();
        foreach (var s in selectables)
            if (s.IsPressable && s.Navigation.Mode != NavigationMode.None && CanTakeFocus(s.Object) && ScreenBox(s.Object) is { } box)
                boxes.Add((s, box.Min, box.Max));
        boxes.Sort((a, b) => a.Min.Y.CompareTo(b.Min.Y));
        var ordered = new List<Selectable>(boxes.Count);
        for (int start = 0; start < boxes.Count;)
        {
            var first = boxes[start];
            int end = start + 1;
            while (end < boxes.Count && (boxes[end].Min.Y + boxes[end].Max.Y) / 2 <= first.Max.Y) end++;
            var row = boxes.GetRange(start, end - start);
            row.Sort((a, b) => a.Min.X.CompareTo(b.Min.X));
            foreach (var item in row) ordered.Add(item.Control);
            start = end;
        }
        return ordered;
    }

    /// <summary>Tab (step 1) and Shift+Tab (step -1): the selected object's own move when it takes the key, else the next or previous control in reading order, wrapping round.</summary>
    public void Tab(int step)
    {
        var data = new TabEventData(this, step);
        if (CurrentSelected is { } selected && EventDispatch.Execute<ITabHandler>(selected, h => h.OnTab(data)) && data.Used) return;
        var order = ReadingOrder();
        if (order.Count == 0) return;
        int at = order.FindIndex(s => s.Object == CurrentSelected);
        int next = at < 0 ? (step > 0 ? 0 : order.Count - 1) : (at + step + order.Count) % order.Count;
        SetSelected(order[next].Object, SelectionCause.Navigation);
    }
}
