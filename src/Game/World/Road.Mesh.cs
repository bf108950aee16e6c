using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public partial class Road
{
    const float EdgeLift = 0.5f, BridgeDeck = 20f, TreeOffset = 3f;
    /// <summary>Per strip between two cross-sections: right verge, surface, left verge, two triangles each.</summary>
    static readonly int[] Strip = { 0, 1, 4, 1, 5, 4, 1, 2, 5, 2, 6, 5, 2, 3, 6, 3, 7, 6 };

    void BuildCrossSections()
    {
        var s = spline!;
        float half = width * 0.5f, outer = sideWidth + half, u = 0f;
        int i = 0;
        var previous = Vector3.Zero;
        for (int seg = 0; seg < s.SegmentsNum && i < vert; seg++)
        {
            int n = bridgeSegment[seg] ? 1 : s.Sectors(seg);
            float e = n > 0 ? 0.45f / n : 0f;
            for (int j = 0; j < Math.Max(1, n) && i < vert; j++, i += 4)
            {
                float t = n > 0 ? (float)j / n : 0f;
                var p = s.GetPoint(seg, t);
                var ahead = n > 0 && t < 1f - e ? s.GetPoint(seg, t + e) : p;
                var behind = n > 0 && t > e ? s.GetPoint(seg, t - e) : p;
                var left = SplineCurve.Rotate90L(s.GetDirection(seg, t));
                for (int k = 0; k < 4; k++) bridge[i + k] = bridgeSegment[seg];

                float h0 = Height(p - outer * left); norm[i] = LastNormal;
                float h1 = Height(p - half * left);
                float h2 = Height(p + half * left);
                float h3 = Height(p + outer * left); norm[i + 3] = LastNormal;
                norm[i + 1] = norm[i + 2] = Vector3.UnitY;

                float edge = EdgeHeight(i, h1, h2, ahead, behind);
                float alpha = Math.Clamp(MathF.Abs(h0 - edge) / 12f, 0.2f, 1f);
                vertices[i] = (p - outer * left) with { Y = h0 };
                vertices[i + 1] = (p - half * left) with { Y = edge };
                vertices[i + 2] = (p + half * left) with { Y = edge };
                vertices[i + 3] = (p + outer * left) with { Y = h3 };

                if (i >= 4) u += Vector3.Distance(p, previous) / (2f * outer);
                previous = p;
                uv[i] = new Vector2(u, 1f); uv[i + 1] = new Vector2(u, 0.75f);
                uv[i + 2] = new Vector2(u, 0.25f); uv[i + 3] = new Vector2(u, 0f);
                colors[i] = colors[i + 3] = new Color(1f, 1f, 1f, 0f);
                colors[i + 1] = colors[i + 2] = new Color(1f, 1f, 1f, alpha);
            }
        }
    }

    /// <summary>
    /// Both edges share one height: off a bridge the road keeps the deck's height for one strip, on a bridge it is
    /// the deck, elsewhere half a unit over the higher edge, raised over a hump on the centre line.
    /// </summary>
    float EdgeHeight(int i, float h1, float h2, Vector3 ahead, Vector3 behind)
    {
        if (i >= 4 && bridge[i - 4]) return vertices[i - 3].Y;
        if (bridge[i]) return BridgeDeck;
        float edge = MathF.Max(h1 + EdgeLift, h2 + EdgeLift);
        float hump = MathF.Max(Height(ahead) + EdgeLift, Height(behind) + EdgeLift);
        return edge < hump ? hump + 2f : edge;
    }

    /// <summary>Both ends fade into the ground; the strip leaving a bridge cross-section stays open under the deck.</summary>
    void FinishStrip()
    {
        if (vert == 0) { triangles = Array.Empty<int>(); trianglesCount = 0; return; }
        colors[1].a = colors[2].a = 0f;
        colors[vert - 3].a = colors[vert - 2].a = 0f;
        var list = new List<int>(vert / 4 * Strip.Length);
        for (int b = 0; b < vert - 4; b += 4)
        {
            if (bridge[b]) continue;
            foreach (int k in Strip) list.Add(b + k);
        }
        triangles = list.ToArray();
        trianglesCount = triangles.Length;
    }

    public void UpdateMesh()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null) { log.Error($"{Name}: the road has no MeshFilter"); return; }
        mesh = new Mesh(Name);
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Normals = norm;
        mesh.Colors = colors;
        mesh.Triangles = triangles;
        mesh.RecalculateBounds();
        filter.sharedMesh = mesh;
        if (createTangent) SendMessage("CreateTangent", mesh);
    }

    public void UpdateMeshCollider()
    {
        if (!createPhysics) return;
        var collider = GetComponent<MeshCollider>();
        if (collider == null) { log.Error($"{Name}: the road has no MeshCollider"); return; }
        collider.mesh = mesh;
    }

    /// <summary>
    /// One tree a strip, somewhere along the outer edge of a random side, stepped a little off the verge: on the
    /// edge itself the forest's ground ray would find the road's collider and drop it.
    /// </summary>
    public void PlantTrees()
    {
        for (int b = 0; b < vert - 4; b += 4)
        {
            int side = Rng.Range(0, 2);
            float f = Rng.Range(0f, 0.8f);
            int outer = b + 3 * side, edge = b + 1 + side;
            var off = (vertices[outer] - vertices[edge]) with { Y = 0f };
            var step = off.LengthSquared() > 0.0001f ? Vector3.Normalize(off) * TreeOffset : Vector3.Zero;
            ForestGenerator.AddTree(Vector3.Lerp(vertices[outer], vertices[outer + 4], f) + step);
        }
    }
}
