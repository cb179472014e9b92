using System.Numerics;
using Engine.Backend;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// What the draw pass remembers about one object's subtree, each part valid while the subtree's
/// version stands: the box around everything it draws, and which children a mask left to walk.
/// </summary>
internal struct SubtreeDrawRecord
{
    // Versions are kept one up, so a fresh record holds nothing.
    private int extentVersion;
    private Rect extentRect;
    private (Vector2 Min, Vector2 Max)? extent;

    private int walkVersion;
    private Matrix3x2 walkWorld;
    private Rect walkRect;
    private ScreenRect? walkClip;

    /// <summary>The children walked in the recorded draw, by index; the rest lay wholly outside the clip. Made for the first subtree that hides some.</summary>
    public List<int>? WalkedChildren { get; private set; }

    public readonly bool TryGetExtent(int version, Rect rect, out (Vector2 Min, Vector2 Max)? known)
    {
        known = extent;
        return extentVersion == version + 1 && extentRect == rect;
    }

    public void RecordExtent(int version, Rect rect, (Vector2 Min, Vector2 Max)? measured)
    {
        extent = measured;
        extentRect = rect;
        extentVersion = version + 1;
    }

    /// <summary>Whether <see cref="WalkedChildren"/> holds for a draw of the same subtree at the same place and clip.</summary>
    public readonly bool WalkHolds(int version, in Matrix3x2 world, Rect rect, ScreenRect? clip) =>
        walkVersion == version + 1 && walkWorld == world && walkRect == rect && walkClip == clip;

    /// <summary>Starts recording a walk: the list to fill with the walked children.</summary>
    public List<int> BeginWalk()
    {
        walkVersion = 0;
        var walked = WalkedChildren ??= [];
        walked.Clear();
        return walked;
    }

    public void RecordWalk(int version, in Matrix3x2 world, Rect rect, ScreenRect? clip)
    {
        walkVersion = version + 1;
        walkWorld = world;
        walkRect = rect;
        walkClip = clip;
    }
}
