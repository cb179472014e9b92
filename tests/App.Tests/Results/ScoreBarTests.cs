/*
 * Builds a score bar from bare scene objects and checks the range it zooms to and where its bands
 * and markers land. The test assigns the pieces and normalised scores as the component is added,
 * steps the host, and compares the resulting transforms with positions computed by its own
 * formula. A negative score stands for a marker that is absent.
 */
using System.Numerics;
using App.Results.Widgets;
using Engine.Scenes;

namespace App.Tests.Results;

/// <summary>The score bar zooms to the span of its markers and lays its bands and markers out at their values.</summary>
public class ScoreBarTests
{
    private static SceneObject Piece(SceneObject parent, string name, float x = 0)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        return o;
    }

    private static ScoreBarIcon Marker(SceneObject bar, string name, float y)
    {
        var o = Piece(bar, name);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        // The order of the line pieces matters: index 1 is the part that stretches across from its
        // rest at x = 10, and index 2 is the drop that moves to the marker's place.
        return o.AddComponent<ScoreBarIcon>(i => i.line = [Piece(o, "Stub"), Piece(o, "Across", 10), Piece(o, "Drop"), Piece(o, "Dot")]);
    }

    /// <summary>
    /// Markers at 0.1 and 0.95 give low 0.1 and range 0.85. Without a previous one the range starts
    /// at the own score, 0.75. A lone marker spans nothing, so the full 0 to 1 is used.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.75f, 0.95f, 0.1f, 0.85f)]
    [InlineData(-1f, 0.75f, 0.95f, 0.75f, 0.2f)]
    [InlineData(-1f, 0.5f, -1f, 0f, 1f)]
    public void Bands_and_markers_sit_at_their_values_on_the_range_the_markers_span(float previous, float me, float next, float low, float range)
    {
        using var app = new AppRun();
        app.Start();
        var root = new SceneObject("Bar", app.Host.Scenes.Persistent);
        var bar = root.AddComponent<ScoreBar>(b =>
        {
            (b.wStart, b.wEnd) = (Piece(root, "Start"), Piece(root, "End", 600));
            (b.red, b.bronze, b.silver, b.gold, b.end) = (Piece(root, "Fail"), Piece(root, "Bronze"), Piece(root, "Silver"), Piece(root, "Gold"), Piece(root, "Top"));
            (b.previous, b.me, b.next) = (Marker(root, "Previous", 50), Marker(root, "Me", 100), Marker(root, "Next", 150));
            (b.scoreNormalizedPrevious, b.scoreNormalizedMe, b.scoreNormalizedNext) = (previous, me, next);
        });
        app.Host.Step(2);

        Assert.Equal((low, range), (bar.low, bar.range), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f);
        // The bar runs from 0 to 600 with its middle at 300, and dividing by 1.1 leaves a margin
        // at both ends: the lowest value lands at about 27.3 and the highest at about 572.7.
        float X(float v) => 300 + 600 * (((v - low) / range - 0.5f) / 1.1f);
        Assert.Equal(X(0), bar.red!.Transform.WorldPosition.X, 3);
        Assert.Equal(X(0.9f), bar.gold!.Transform.WorldPosition.X, 3);
        Assert.Equal(X(1), bar.end!.Transform.WorldPosition.X, 3);
        Assert.Equal(X(0.8f) - X(0.7f), bar.bronze!.Transform.LocalScale.X, 3);
        Assert.Equal(X(1) - X(0.9f), bar.gold.Transform.LocalScale.X, 3);
        Assert.Equal([previous >= 0, true, next >= 0], new[] { bar.previous!, bar.me!, bar.next! }.Select(m => m.Object.ActiveSelf));

        // The own marker's connector reaches its place: across from its rest to it, the drop moved there.
        float x = MathF.Floor(X(me));
        // The length gets 3 extra units in whichever direction it runs. With the own score at the
        // low end, x is 27.27 floored to 27, and the scale is 27 - 10 + 3 = 20.
        Assert.Equal(x - 10 > 0 ? x - 10 + 3 : x - 10 - 3, bar.me!.line[1]!.Transform.LocalScale.X, 3);
        Assert.Equal(x, bar.me.line[2]!.Transform.LocalPosition.X, 3);
    }
}
