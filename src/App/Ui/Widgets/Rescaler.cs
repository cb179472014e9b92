using System.Numerics;
using App.Ui.Flow;
using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Widgets;

/// <summary>Scales its object by the canvas aspect when one of its cameras is the main camera, else keeps it at its own size.</summary>
public class Rescaler : Component
{
    public List<Camera> scaleCameras = [];

    protected override void OnEnable()
    {
        var main = UiSystem.Find(Host)?.MainCamera;
        float s = main is not null && scaleCameras.Contains(main) ? CanvasManager.Of(Host)?.canvasScale ?? 1 : 1;
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
