using System.Numerics;
using Engine.Scenes;

namespace App.Ui;

/// <summary>Keeps an element as wide as its parent leaves it beside two margins, up to a greatest width, as the window changes.</summary>
public sealed class WidthWithin : Component
{
    public float margin = 80, greatest = 1500;

    protected override void OnUpdate()
    {
        if (Object.Parent is not { } parent) return;
        float width = Math.Clamp(parent.Transform.Rect.Width - 2 * margin, 0, greatest);
        if (Object.Transform.SizeDelta.X != width) Object.Transform.SizeDelta = new Vector2(width, Object.Transform.SizeDelta.Y);
    }
}
