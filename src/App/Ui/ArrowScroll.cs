using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Ui;

/// <summary>On a screen's focused control: the up and down arrows scroll the screen's list, which holds nothing to focus.</summary>
public sealed class ArrowScroll : Component, IMoveHandler
{
    public ScrollRect? scrollRect;

    /// <summary>Reference units per press.</summary>
    public float step = 240;

    public void OnMove(MoveEventData e)
    {
        if (scrollRect is null) return;
        var sign = e.Direction switch { MoveDirection.Up => -1, MoveDirection.Down => 1, _ => 0 };
        if (sign != 0) scrollRect.ScrollBy(new Vector2(0, sign * step));
    }
}
