/*
 * Builds triangle lists for basic solids, with each triangle wound counter-clockwise seen from
 * outside. Each public method works out corners and normals, through Face for flat rectangles or
 * Around for points on a circle, and feeds them to a fresh Builder, which makes the Mesh. Curved
 * surfaces take a normal per corner so they shade smoothly; flat ones share one.
 */
using System.Numerics;

namespace Engine.World;

/// <summary>Simple solids centred on their object's origin: a box, an upright cylinder, a sphere.</summary>
public static class Primitives
{
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2;
        var builder = new Builder();
        // Each face: its normal and two axes in it, so that (u × v) = normal and the winding faces out.
        Face(builder, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(builder, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(builder, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        Face(builder, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(builder, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(builder, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        return builder.Build();
    }

    public static Mesh Cylinder(float radius, float height, int segments = 32)
    {
        var builder = new Builder();
        float y = height / 2;
        for (int i = 0; i < segments; i++)
        {
            // Unit directions serve both as wall normals and, times the radius, as rim points.
            // Each step adds two wall triangles and one for each cap, so 32 segments give 128.
            var (a, b) = (Around(i, segments), Around(i + 1, segments));
            Vector3 a0 = a * radius - Vector3.UnitY * y, b0 = b * radius - Vector3.UnitY * y, a1 = a0 + Vector3.UnitY * height, b1 = b0 + Vector3.UnitY * height;
            builder.Triangle(a0, b0, b1, a, b, b);
            builder.Triangle(a0, b1, a1, a, b, a);
            builder.Triangle(Vector3.UnitY * y, a1, b1, Vector3.UnitY);
            builder.Triangle(-Vector3.UnitY * y, b0, a0, -Vector3.UnitY);
        }
        return builder.Build();
    }

    public static Mesh Sphere(float radius, int segments = 32, int rings = 16)
    {
        var builder = new Builder();
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                Vector3 a = OnSphere(r, s), b = OnSphere(r + 1, s), c = OnSphere(r + 1, s + 1), d = OnSphere(r, s + 1);
                // At the top pole a and d coincide, and at the bottom pole b and c do, so the
                // triangle that would have no area is left out at each end. A single ring
                // therefore gives an empty mesh.
                if (r > 0) builder.Triangle(a * radius, b * radius, d * radius, a, b, d);
                if (r < rings - 1) builder.Triangle(d * radius, b * radius, c * radius, d, b, c);
            }
        return builder.Build();

        Vector3 OnSphere(int ring, int segment)
        {
            // Ring 0 is the top pole and the last ring the bottom one; ring 8 of 16 is the
            // equator.
            double polar = Math.PI * ring / rings;
            return Around(segment, segments) * (float)Math.Sin(polar) + Vector3.UnitY * (float)Math.Cos(polar);
        }
    }

    /// <summary>A point on the unit circle in the ground plane; counter-clockwise seen from above.</summary>
    private static Vector3 Around(int i, int segments)
    {
        // Starts at +Z and turns towards +X: step 8 of 32 is (1, 0, 0). Step i = segments comes
        // back to the start, which closes the seam.
        double angle = 2 * Math.PI * i / segments;
        return new Vector3((float)Math.Sin(angle), 0, (float)Math.Cos(angle));
    }

    private static void Face(Builder builder, Vector3 normal, Vector3 u, Vector3 v, Vector3 half)
    {
        // Products go component by component: for half sizes (1, 2, 3) the +X face is centred at
        // (1, 0, 0) and its first corner is (1, -2, 3).
        var centre = normal * half;
        var du = u * half;
        var dv = v * half;
        Vector3 a = centre - du - dv, b = centre + du - dv, c = centre + du + dv, d = centre - du + dv;
        builder.Triangle(a, b, c, normal);
        builder.Triangle(a, c, d, normal);
    }

    /// <summary>
    /// Positions and normals grow together by three, which keeps the length rules that Mesh checks.
    /// </summary>
    private sealed class Builder
    {
        private readonly List<Vector3> positions = [], normals = [];

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) => Triangle(a, b, c, normal, normal, normal);

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
        {
            positions.AddRange([a, b, c]);
            normals.AddRange([na, nb, nc]);
        }

        public Mesh Build() => new([.. positions], [.. normals]);
    }
}
