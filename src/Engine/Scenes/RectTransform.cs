using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// The placement of an object: its pose relative to the parent and, for interface elements,
/// its rectangle. Every scene object has one.
/// </summary>
public sealed partial class RectTransform
{
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;

    internal RectTransform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public RectTransform? Parent => Object.Parent?.Transform;

    /// <summary>The pivot's position in the parent's space; for rectangles it follows from the anchored position.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorReferencePoint() + anchoredPosition, positionZ);
        set
        {
            positionZ = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReferencePoint();
        }
    }

    /// <summary>Euler angles in degrees: z tilts in the view plane, y turns about the vertical axis.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            if (localEulerAngles == value) return;
            localEulerAngles = value;
            MarkSubtreeChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkSubtreeChanged();
        }
    }

    public Vector3 WorldPosition
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Rotate(local * FlatScale, LocalEulerAngles.Z) + LocalPosition;
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        p = Rotate(p - LocalPosition, -LocalEulerAngles.Z);
        var scale = FlatScale;
        return new Vector3(Divide(p.X, scale.X), Divide(p.Y, scale.Y), Divide(p.Z, scale.Z));
    }

    /// <summary>The local scale with a turn about the vertical axis drawn as a horizontal squash.</summary>
    internal Vector3 FlatScale
    {
        get
        {
            float turn = LocalEulerAngles.Y;
            if (turn == 0) return LocalScale;
            return LocalScale with { X = LocalScale.X * (float)Math.Cos(turn * Math.PI / 180) };
        }
    }

    private static float Divide(float value, float by) => by == 0 ? 0 : value / by;

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0) return v;
        double r = degrees * Math.PI / 180;
        float c = (float)Math.Cos(r), s = (float)Math.Sin(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    internal readonly record struct WorldPose(Vector3 Position, float Tilt, Vector3 Scale);

    internal WorldPose CaptureWorldPose() => new(WorldPosition, WorldTilt, WorldScale);

    private float WorldTilt => (Parent?.WorldTilt ?? 0) + LocalEulerAngles.Z;

    internal void RestoreWorldPose(WorldPose pose)
    {
        var parentScale = Parent?.WorldScale ?? Vector3.One;
        LocalScale = new Vector3(Divide(pose.Scale.X, parentScale.X), Divide(pose.Scale.Y, parentScale.Y), Divide(pose.Scale.Z, parentScale.Z));
        LocalEulerAngles = LocalEulerAngles with { Z = pose.Tilt - (Parent?.WorldTilt ?? 0) };
        WorldPosition = pose.Position;
    }

    internal void CopyFrom(RectTransform other)
    {
        LocalPosition = other.LocalPosition;
        LocalEulerAngles = other.LocalEulerAngles;
        LocalScale = other.LocalScale;
        CopyRectFrom(other);
    }

    partial void CopyRectFrom(RectTransform other);

    /// <summary>Called when the object's place in the hierarchy or its activity changed.</summary>
    internal void MarkHierarchyChanged()
    {
        HierarchyVersion++;
        MarkSubtreeChanged();
        OnHierarchyChanged();
    }

    partial void OnHierarchyChanged();

    /// <summary>Grows whenever the object moves in the hierarchy or changes activity; layout watches it.</summary>
    public int HierarchyVersion { get; private set; }
}
