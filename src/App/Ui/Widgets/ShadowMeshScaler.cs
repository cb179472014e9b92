using System.Numerics;
using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>
/// Sizes a unit-sized shadow picture to an element: its scale is the element's width and height
/// times <see cref="scale"/>. The element is its parent unless set; the shadow's own rectangle is only its unit.
/// </summary>
public class ShadowMeshScaler : Component
{
    public RectTransform? rt;
    public float scale = 0.1f;

    protected override void OnFirstFrame() => rt ??= Object.Parent?.Transform ?? Transform;

    protected override void OnUpdate()
    {
        if (rt is null) return;
        var size = rt.Rect.Size;
        Transform.LocalScale = new Vector3(size.X * scale, size.Y * scale, scale);
    }
}
