using System.Numerics;

namespace Skyrift.Engine;

/// <summary>One sub-mesh of one renderer in a camera's view: its material, world matrix and where it sorts.</summary>
public struct DrawItem
{
    public Renderer Renderer;
    public Mesh Mesh;
    public int SubMesh;
    public Material Material;
    /// <summary>The material whose draw state the item shares with others, so they can go in one call.</summary>
    public Material BatchMaterial;
    public Matrix4x4 World;
    /// <summary>Distance along the view to the centre of the item's box.</summary>
    public float Depth;
    /// <summary>
    /// For an item that fills much of the view (its box is larger than its distance): the distance from the eye to
    /// the box's nearest point; -1 for the rest.
    /// </summary>
    public float Occluder;
    /// <summary>The world matrix flips handedness, which turns the faces around.</summary>
    public bool Mirrored;
}

/// <summary>A run of draw items with one mesh, sub-mesh and material, drawn as one call.</summary>
public readonly record struct DrawBatch(int First, int Count, Mesh Mesh, int SubMesh, Material Material, bool Mirrored)
{
    /// <summary>The triangles one call draws: every instance's share of the sub-mesh.</summary>
    public int Triangles => Mesh.DrawnIndexCount(SubMesh) / 3 * Count;
}
