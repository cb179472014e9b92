using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Results.Widgets;

/// <summary>One answer's circle on a results row: the circle, its mark, the points under it and the effect when the mark shows.</summary>
public class EndOfTopicQuestion : Component
{
    public Image? circle, tickCross;
    public TextGraphic? score;
    public SceneObject? particleEffect;
}
