using System.Numerics;

namespace Engine.World;

/// <summary>
/// A triangle list in an object's own space: each corner's position and normal, three corners a
/// triangle, counter-clockwise seen from the front. Its box is known for picking.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vector3[] positions, Vector3[] normals)
    {
        if (positions.Length != normals.Length || positions.Length % 3 != 0) throw new ArgumentException("A mesh needs one normal per corner and three corners a triangle.");
        Positions = positions;
        Normals = normals;
        Min = positions.Length == 0 ? Vector3.Zero : positions.Aggregate(Vector3.Min);
        Max = positions.Length == 0 ? Vector3.Zero : positions.Aggregate(Vector3.Max);
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>The corners of the box around the mesh.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Centre => (Min + Max) / 2;
}
