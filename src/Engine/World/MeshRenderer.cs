using Engine.Scenes;
using Engine.Ui;

namespace Engine.World;

/// <summary>Draws a mesh at its object's pose in the world below a <see cref="WorldView"/>'s root, lit by the view's light.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;

    /// <summary>The surface colour; each renderer has its own, so changing it touches this object only.</summary>
    public Color Color = Color.White;

    /// <summary>Light the surface gives off by itself, added to the lit colour (black for none).</summary>
    public Color Emission = Color.Black;

    /// <summary>When false, rays pass through the object.</summary>
    public bool Pickable = true;
}

/// <summary>A rim of plain colour drawn around its object's mesh while enabled: the highlight of an object in the world.</summary>
public sealed class MeshOutline : Component
{
    public Color Color = new(1, 0.85f, 0.2f);

    /// <summary>How far the rim stands out of the mesh, in world units.</summary>
    public float Width = 0.03f;
}
