using System.Numerics;

namespace App.Quiz.WordFill;

/// <summary>
/// How near a dragged tile is to a gap, from their world corners (bottom-left, top-left, top-right,
/// bottom-right): 0 with the pointer inside the gap; the squared distance of the centres when the
/// tile's centre or a corner lies in the gap widened by the tolerance; otherwise not near at all.
/// </summary>
public static class GapNearness
{
    public const float Tolerance = 2;

    public static float Measure(ReadOnlySpan<Vector3> gap, ReadOnlySpan<Vector3> tile, bool pointerInGap, float tolerance = Tolerance)
    {
        if (pointerInGap) return 0;
        var gapCentre = Centre(gap);
        var tileCentre = Centre(tile);
        var near = Within(tileCentre, gap[0], gap[2], tolerance);
        for (int c = 0; c < 4 && !near; c++) near = Within(tile[c], gap[0], gap[2], tolerance);
        return near ? Vector3.DistanceSquared(gapCentre, tileCentre) : float.PositiveInfinity;
    }

    /// <summary>The index of the smallest finite measure, the first of equals; -1 when none is finite.</summary>
    public static int Nearest(ReadOnlySpan<float> measures)
    {
        int best = -1;
        for (int i = 0; i < measures.Length; i++)
            if (float.IsFinite(measures[i]) && (best < 0 || measures[i] < measures[best])) best = i;
        return best;
    }

    private static bool Within(Vector3 p, Vector3 bottomLeft, Vector3 topRight, float tolerance) =>
        p.X - bottomLeft.X > -tolerance && p.Y - bottomLeft.Y > -tolerance && p.X - topRight.X < tolerance && p.Y - topRight.Y < tolerance;

    /// <summary>Midway between the bottom-left and top-right corners, at depth 0.</summary>
    private static Vector3 Centre(ReadOnlySpan<Vector3> corners) =>
        new((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2, 0);
}
