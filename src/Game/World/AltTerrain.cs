using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// What the two adaptive alternative builders share: the height map and forest map over the 16000-unit square,
/// the mesh colours and texture coordinates, and the finished mesh on the object's holder and collider.
/// </summary>
internal sealed class AltTerrain(Component owner, Texture2D? hmap, Texture2D? forestMap, Vector3 forest, float scaleHM, Vector2 offsetHM)
{
    public const float Half = 8000f, Size = 16000f;
    static readonly Logger log = Log.For("World");
    readonly float offHM = (1f - scaleHM) * 0.5f;

    public Color Sample(float x, float z) => hmap?.GetPixelBilinear(U(x), V(z)) ?? Color.Black;

    float U(float x) => offHM + offsetHM.X + scaleHM * (x / Size + 0.5f);
    float V(float z) => offHM + offsetHM.Y + scaleHM * (z / Size + 0.5f);

    public float ForestValue(float x, float z)
    {
        if (forestMap == null) return 0f;
        var c = forestMap.GetPixelBilinear(U(x), V(z));
        return Math.Clamp(c.r * forest.X + c.g * forest.Y + c.b * forest.Z, 0f, 1f);
    }

    public static Vector2 Uv(Vector3 p) => new Vector2(p.X, p.Z) * (15.4f / Size);

    public static float Alpha(float h) => MathF.Min((h + 4f) / 20f, 1f);

    /// <summary>One sub-mesh with normals and bounds, on the holder and the collider; none without a holder.</summary>
    public Mesh? Finish(Vector3[] positions, Vector2[] uv, Color[] colors, int[] triangles)
    {
        var filter = owner.GetComponent<MeshFilter>();
        if (filter == null) { log.Error($"{owner.Name}: the terrain has no MeshFilter; no ground is built"); return null; }
        var mesh = new Mesh("Terrain") { Vertices = positions, Uv = uv, Colors = colors, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        filter.sharedMesh = mesh;
        return mesh;
    }

    /// <summary>Rock on slopes, forest floor with trees offered into an existing forest, open ground otherwise.</summary>
    public static void Rock(Mesh mesh, Color[] colors, float greenMax, float slope)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        for (int i = 0; i < positions.Length; i++)
        {
            ref var c = ref colors[i];
            c.g = Rng.Range(0f, greenMax);
            if (normals[i].Y < slope && positions[i].Y > 0f) { c.g = 0f; c.r = 1f; }
            else if (c.b > 0.3f)
            {
                ForestGenerator.AddTreesAroundPos(positions[i], c.b > 0.8f);
                c.g = 0f;
                c.b = 1f;
            }
            else if (c.b > 0f) c.b = 0f;
        }
        mesh.Colors = colors;
    }

    public void Collide(Mesh? mesh)
    {
        var collider = owner.GetComponent<MeshCollider>();
        if (collider == null) { log.Error($"{owner.Name}: the terrain has no MeshCollider; casts will not hit the ground"); return; }
        collider.mesh = mesh;
    }
}
