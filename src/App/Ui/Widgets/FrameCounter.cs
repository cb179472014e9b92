using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Ui.Widgets;

/// <summary>Shows the engine's frame count in the first text below its object.</summary>
public class FrameCounter : Component
{
    public TextGraphic? text;

    protected override void OnEnable() => text = Object.GetComponentInChildren<TextGraphic>(includeInactive: true);

    protected override void OnUpdate() => text?.SetNumber((int)Time.FrameCount);
}
