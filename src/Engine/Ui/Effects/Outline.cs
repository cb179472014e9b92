using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Effects;

/// <summary>Draws the graphic on the same object four more times behind itself, shifted diagonally, in the effect colour.</summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>How far the copies are shifted, in canvas units, along x and y.</summary>
    public Vector2 EffectDistance
    {
        get => effectDistance;
        set
        {
            if (effectDistance == value) return;
            effectDistance = value;
            if (Object is { } o) o.Transform.MarkSubtreeChanged();
        }
    }

    private Vector2 effectDistance = new(1, -1);
}
