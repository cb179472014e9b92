using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Animation;

public sealed partial class ClipPlayer
{
    /// <summary>Alpha goes to the object's canvas group, else to its graphic's colour; colour to its graphic.</summary>
    static partial void ApplyLook(SceneObject target, TrackProperty property, Vector4 value)
    {
        var graphic = target.GetComponent<Graphic>();
        if (property == TrackProperty.Alpha)
        {
            if (target.GetComponent<CanvasGroup>() is { } group) group.Alpha = value.X;
            else if (graphic is not null) graphic.Color = graphic.Color.WithAlpha(value.X);
        }
        else if (property == TrackProperty.Colour && graphic is not null)
        {
            graphic.Color = new Color(value.X, value.Y, value.Z, value.W);
        }
    }
}
