using System.Numerics;
using Engine.Ui;

namespace Engine.Backend;

/// <summary>One corner of a drawn triangle: where it lies, where it samples its texture, its colour.</summary>
public record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
