using System.Numerics;
using Engine.Scenes;

namespace Engine.World;

/// <summary>
/// Where objects of a world lie in it. Below a world's root each object's pose is its local position,
/// Euler angles in degrees (turned about z, then x, then y: roll, pitch, yaw) and scale, applied
/// through its parents up to the root, whose own pose does not count. The y axis points up; a camera
/// looks along its own -z.
/// </summary>
public static class WorldPose
{
    private const float DegreesToRadians = MathF.PI / 180;

    public static Matrix4x4 Local(RectTransform t)
    {
        var angles = t.LocalEulerAngles * DegreesToRadians;
        return Matrix4x4.CreateScale(t.LocalScale)
               * Matrix4x4.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z)
               * Matrix4x4.CreateTranslation(t.LocalPosition);
    }

    /// <summary>From the object's space to the world of <paramref name="root"/>; the object must lie below it (or be it, for the identity).</summary>
    public static Matrix4x4 ToWorld(SceneObject o, SceneObject root)
    {
        var m = Matrix4x4.Identity;
        for (var at = o; at is not null && at != root; at = at.Parent) m *= Local(at.Transform);
        return m;
    }

    /// <summary>The camera's view matrix: from the world into the camera's space.</summary>
    public static Matrix4x4 View(SceneObject camera, SceneObject root)
    {
        var world = ToWorld(camera, root);
        // Scale plays no part in what a camera sees.
        Matrix4x4.Decompose(world, out _, out var rotation, out var position);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var view);
        return view;
    }

    /// <summary>A perspective projection with the vertical field of view in degrees, for depth from -1 (near) to 1 (far).</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float f = 1 / MathF.Tan(fieldOfView * DegreesToRadians / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }
}
