// Temporary stand-ins for the toolkit types that are being built on another branch; removed at the merge.
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Scenes;

namespace Engine.Ui;

public sealed class Canvas : Component;

public sealed class CanvasScaler : Component
{
    public enum ScaleMode { MatchWidthOrHeight = 0, Expand = 1 }
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);
    public float MatchWidthOrHeight { get; set; }
    public ScaleMode ScreenMatchMode { get; set; }
}

public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}

public static class RectStandIns
{
    /// <summary>
    /// A fresh box describes a centred element: anchors and pivot at 0.5, size 100 by 100, position
    /// zero.
    /// </summary>
    private sealed class Box { public Vector2 Pos, Min = new(0.5f), Max = new(0.5f), Pivot = new(0.5f), Size = new(100); }
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its transform alive and goes once the
    /// transform is collected.
    /// </summary>
    private static readonly ConditionalWeakTable<RectTransform, Box> Boxes = new();

    extension(RectTransform t)
    {
        // A read creates the box too, so a transform never written to yields the defaults, and
        // reads and writes may come in either order.
        public Vector2 AnchoredPosition { get => Boxes.GetOrCreateValue(t).Pos; set => Boxes.GetOrCreateValue(t).Pos = value; }
        public Vector2 AnchorMin { get => Boxes.GetOrCreateValue(t).Min; set => Boxes.GetOrCreateValue(t).Min = value; }
        public Vector2 AnchorMax { get => Boxes.GetOrCreateValue(t).Max; set => Boxes.GetOrCreateValue(t).Max = value; }
        public Vector2 Pivot { get => Boxes.GetOrCreateValue(t).Pivot; set => Boxes.GetOrCreateValue(t).Pivot = value; }
        public Vector2 SizeDelta { get => Boxes.GetOrCreateValue(t).Size; set => Boxes.GetOrCreateValue(t).Size = value; }
        // Takes its size from SizeDelta alone, without anchors, pivot or position: an untouched
        // transform gives (0, 0, 100, 100).
        public Rect Rect => new(0, 0, Boxes.GetOrCreateValue(t).Size.X, Boxes.GetOrCreateValue(t).Size.Y);
    }
}

public readonly record struct Rect(float X, float Y, float Width, float Height);
