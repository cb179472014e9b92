using System.Numerics;

namespace Engine.World;

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/>; points on it are Origin + t × Direction for t ≥ 0.</summary>
public readonly record struct WorldRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float t) => Origin + Direction * t;

    /// <summary>The same ray in another space (the matrix maps from this space to that one); t keeps its meaning.</summary>
    public WorldRay Through(in Matrix4x4 m) => new(Vector3.Transform(Origin, m), Vector3.TransformNormal(Direction, m));

    /// <summary>Where the ray first meets the box, as t, or null when it misses it or the box lies behind.</summary>
    public float? HitBox(Vector3 min, Vector3 max)
    {
        float near = 0, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Origin[axis], d = Direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = Math.Max(near, t0);
            far = Math.Min(far, t1);
            if (near > far) return null;
        }
        return near;
    }
}
