namespace Skyrift.Engine;

/// <summary>Something a mesh renderer can draw: a mesh holder or a 3D text.</summary>
internal interface IMeshSource
{
    Mesh? SourceMesh { get; }
}

/// <summary>Holds the mesh an object draws.</summary>
public sealed class MeshFilter : Component, IMeshSource
{
    /// <summary>The mesh, possibly shared with other objects.</summary>
    public Mesh? sharedMesh;

    /// <summary>The same mesh as <see cref="sharedMesh"/>; meshes are edited in place by their owners.</summary>
    public Mesh? mesh
    {
        get => sharedMesh;
        set => sharedMesh = value;
    }

    Mesh? IMeshSource.SourceMesh => sharedMesh;
}

/// <summary>Draws the mesh of the object's mesh holder or 3D text, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    [NotCopied] IMeshSource? source;

    // The holder is looked up once and again only after it went (or while there is none).
    internal override Mesh? RenderMesh
    {
        get
        {
            if (source == null || (source is Component c && c.Destroyed)) source = GetComponent<IMeshSource>();
            return source?.SourceMesh;
        }
    }
}
