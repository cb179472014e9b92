using System.Numerics;
using Engine.Scenes;

namespace App.Quiz.WordFill;

/// <summary>Keeps a dragged tile's rectangle inside the drag layer's rectangle.</summary>
public static class DragClamp
{
    /// <summary>The tile's local position in the layer, moved so that its rectangle (about its pivot) stays inside the layer's.</summary>
    public static Vector2 Clamp(Vector2 position, Rect layer, Rect tile) => new(
        Math.Clamp(position.X, layer.XMin - tile.XMin, Math.Max(layer.XMin - tile.XMin, layer.XMax - tile.XMax)),
        Math.Clamp(position.Y, layer.YMin - tile.YMin, Math.Max(layer.YMin - tile.YMin, layer.YMax - tile.YMax)));
}
