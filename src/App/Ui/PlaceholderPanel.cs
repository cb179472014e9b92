using Engine.Scenes;

namespace App.Ui;

/// <summary>The base of chained screens; for now only the successor that leaving activates.</summary>
public class PlaceholderPanel : Component
{
    /// <summary>The screen activated when this one leaves; code may retarget it.</summary>
    public SceneObject? nextObject;
}
