using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>The shapes of the sky's pieces.</summary>
public enum SkyShape { Dome, Quad, Layer }

/// <summary>
/// Builds a sky piece's mesh when it comes into being: the dome seen from inside, an upright quad (the sun
/// and moon, facing along its own z) or a flat layer (cirrus). Its renderer draws it with the template's material.
/// </summary>
public sealed class SkyMesh : Component
{
    public SkyShape shape;
    /// <summary>Radius of the dome, side of the quad or layer.</summary>
    public float size = 9000f;

    protected override void Awake()
    {
        var filter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        if (filter.sharedMesh != null) return;
        filter.sharedMesh = shape switch
        {
            SkyShape.Dome => Dome(size),
            SkyShape.Quad => MeshShapes.Quad(size, size),
            _ => Layer(size),
        };
    }

    static Mesh Dome(float radius)
    {
        var mesh = MeshShapes.Sphere(radius, 24, 12);
        mesh.name = "SkyDome";
        return mesh;
    }

    static Mesh Layer(float side)
    {
        float h = side / 2f;
        var mesh = new Mesh("SkyLayer")
        {
            Vertices = new[] { new Vector3(-h, 0, -h), new Vector3(-h, 0, h), new Vector3(h, 0, h), new Vector3(h, 0, -h) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.Uv = new[] { Vector2.Zero, new Vector2(0, 1), Vector2.One, new Vector2(1, 0) };
        mesh.RecalculateNormals();
        return mesh;
    }
}
