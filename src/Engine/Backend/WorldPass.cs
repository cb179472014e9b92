using System.Numerics;
using Engine.Ui;

namespace Engine.Backend;

/// <summary>One corner of a lit triangle of the three-dimensional layer: where it lies in the world and its final colour.</summary>
public record struct WorldVertex(Vector3 Position, Color Color);

/// <summary>
/// How one view of the world is drawn: the screen rectangle it fills (cleared to its background
/// first), the clip in force around it, and the camera's view and projection matrices (row vectors,
/// right-handed, the depth range of -1 to 1).
/// </summary>
public readonly record struct WorldPass(ScreenRect Viewport, ScreenRect? Clip, Matrix4x4 View, Matrix4x4 Projection, Color Background);
