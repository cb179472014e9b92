using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Clips everything below the object to its rectangle (on screen, its bounding box); nested masks intersect.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the mask's own graphic is drawn; it still clips when hidden.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
