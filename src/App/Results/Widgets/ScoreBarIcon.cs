using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Results.Widgets;

/// <summary>A marker on the score bar: a picture, a name and a score, joined to its place on the bar by a connector of four parts.</summary>
public class ScoreBarIcon : Component
{
    public Image? image;
    public TextGraphic? playerName, score;

    /// <summary>The connector's four parts.</summary>
    public SceneObject?[] line = new SceneObject?[4];

    /// <summary>The parts' rest positions, taken when the marker is made.</summary>
    public Vector3[] localPosition = [];

    protected override void OnCreate() => localPosition = [.. line.Select(part => part?.Transform.LocalPosition ?? Vector3.Zero)];

    /// <summary>Stretches the connector from the marker to the point on the bar: part 1 across, parts 2 and 3 moved along.</summary>
    public void Draw(Vector3 position)
    {
        if (localPosition.Length < 4) return;
        var local = Object.Transform.InverseTransformPoint(position);
        float x = MathF.Floor(local.X);
        if (line[1] is { } across)
        {
            float d = x - localPosition[1].X;
            var scale = across.Transform.LocalScale;
            across.Transform.LocalScale = new Vector3(d > 0 ? d + 3 : d - 3, scale.Y, scale.Z);
        }
        for (int i = 2; i <= 3; i++) line[i]?.Transform.LocalPosition = localPosition[i] + new Vector3(x, local.Y, local.Z);
    }
}
