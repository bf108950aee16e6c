using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// The hit shape of a merged town: one box round every merged piece that stands up from the ground (a house, a
/// shed, a tank, a wall), all in one mesh collider on the ground layer, so that a plane flying into the houses
/// crashes as into a hill and bombs burst on the roofs. Flat pieces (yards, streets) are left to the terrain.
/// </summary>
internal static class TownCollider
{
    public const string ObjectName = "Town Collider";
    const float MinHeight = 2f;

    /// <summary>The collider object under the merging object; none when nothing merged stands up.</summary>
    public static GameObject? Build(MergeMesh merge)
    {
        var box = MeshShapes.Box(Vector3.One);
        var (corners, faces) = (box.Vertices, box.Triangles);
        var vertices = new List<Vector3>(merge.indexO * corners.Length);
        var triangles = new List<int>(merge.indexO * faces.Length);
        var toTown = merge.Transform.WorldToLocal;
        for (int o = 0; o < merge.indexO; o++)
        {
            var mesh = merge.meshes[o];
            if (mesh.VertexCount == 0) continue;
            var bounds = Bounds.Around(mesh.Vertices);
            var m = merge.tr[o].LocalToWorld * toTown;
            if (Height(bounds, m) < MinHeight) continue;
            int first = vertices.Count;
            foreach (var c in corners) vertices.Add(Vector3.Transform(bounds.Center + c * bounds.Size, m));
            // A mirrored piece turns its boxes inside out; the faces are wound back to face outwards.
            bool mirrored = m.GetDeterminant() < 0f;
            for (int i = 0; i + 2 < faces.Length; i += 3)
            {
                triangles.Add(first + faces[i]);
                triangles.Add(first + faces[mirrored ? i + 2 : i + 1]);
                triangles.Add(first + faces[mirrored ? i + 1 : i + 2]);
            }
        }
        if (triangles.Count == 0) return null;
        var go = new GameObject(ObjectName) { Layer = Layers.Ground };
        go.Transform.SetParent(merge.Transform, false);
        var shape = new Mesh("Town boxes") { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        shape.RecalculateBounds();
        go.AddComponent<MeshCollider>().mesh = shape;
        return go;
    }

    // How far the piece's box reaches up in the town's space.
    static float Height(Bounds b, Matrix4x4 m)
    {
        float low = float.MaxValue, high = float.MinValue;
        for (int k = 0; k < 8; k++)
        {
            var p = new Vector3((k & 1) == 0 ? b.Min.X : b.Max.X, (k & 2) == 0 ? b.Min.Y : b.Max.Y, (k & 4) == 0 ? b.Min.Z : b.Max.Z);
            float y = Vector3.Transform(p, m).Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
        }
        return high - low;
    }
}
