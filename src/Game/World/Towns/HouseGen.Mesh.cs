/*
 * Turns a house's ground line into vertices, texture coordinates, colours and triangle indices and
 * hands them to UpdateMesh. Init first runs PreparePoints, which keeps depth and wall height in
 * each point's local scale and the direction in its rotation; BuildEnd and BuildSegment read them
 * back from there. The arrays hold the two ends first and then the segments, each at a fixed
 * offset. RoofUv and WallUv measure vertices already written, so they come after the positions of
 * their segment.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

public sealed partial class HouseGen
{
    /// <summary>
    /// Indices into the seven vertices of an end: two wall triangles, then the gable or hip. The L
    /// table swaps two corners of each triangle, so the far end faces the opposite way.
    /// </summary>
    static readonly int[] sideTrianglesR = { 0, 1, 2, 1, 3, 2, 5, 6, 4 };
    static readonly int[] sideTrianglesL = { 0, 2, 1, 1, 2, 3, 5, 4, 6 };
    const float WallTile = 0.125f, RoofTile = 0.25f, RoofRow = 0.0625f, WallRow = 0.09375f;
    /// <summary>
    /// The atlas bands meet exactly: five wall rows from 0.125 end at SideV, one more WallRow
    /// reaches RoofV, and five roof rows from there end at 1.
    /// </summary>
    const float SideV = 0.59375f, RoofV = 0.6875f;

    /// <summary>Builds the mesh from the points' local positions, with directions in the house's own space.</summary>
    public void Init()
    {
        int n = points.Length;
        // Without a segment the current mesh stays as it is. Otherwise wallTex, roofTex and
        // roofColor need an entry for each of the n - 1 segments.
        if (n < 2) return;
        PreparePoints(n);
        int segments = n - 1;
        // Seven vertices for each end and 16 for each segment: three points give 46 vertices and,
        // below, 66 indices.
        vertices = new Vector3[segments * 16 + 14];
        uv = new Vector2[vertices.Length];
        colors = new Color[vertices.Length];
        Array.Fill(colors, Color.White);
        triangles = new int[segments * 24 + 18];
        BuildEnd(0, points[0], 1f, 0);
        BuildEnd(7, points[n - 1], -1f, n - 2);
        for (int i = 0; i < 9; i++)
        {
            triangles[i] = sideTrianglesR[i];
            triangles[9 + i] = sideTrianglesL[i] + 7;
        }
        for (int s = 0; s < segments; s++) BuildSegment(s, segments);
        // The scale served as storage for depth and height, so it may be reset only after the last
        // segment is built.
        foreach (var p in points) p.LocalScale = new Vector3(3f, 3f, 3f);
        UpdateMesh();
    }

    void PreparePoints(int n)
    {
        foreach (var p in points)
        {
            p.LocalPosition = p.LocalPosition with { Y = 0f };
            p.LocalScale = new Vector3(W, H, 1f);
            if (Mission.on) p.GameObject.SetActive(false);
        }
        points[0].LookAt(points[1].Position);
        points[n - 1].LookAt(points[n - 2].Position);
        // The last point has looked back at its neighbour; the half turn makes it face forward
        // along the line like the first.
        points[n - 1].Rotate(new Vector3(0f, 180f, 0f));
        for (int p = 1; p < n - 1; p++)
        {
            var t = points[p];
            t.LookAt(points[p + 1].Position);
            float a = t.LocalEulerAngles.Y;
            t.LookAt(points[p - 1].Position);
            float b = t.LocalEulerAngles.Y;
            // The mean of the outgoing direction and the reversed backward one gives the mitre.
            // For a = 90, b = 180 and W = 10, m is 225 and the cosine -0.707, so the depth becomes
            // -14.1. The minus sign cancels the reversed right axis, and an angle wrapped by 360
            // flips both signs together.
            float m = (a + b + 180f) / 2f;
            t.LocalEulerAngles = t.LocalEulerAngles with { Y = m };
            var scale = t.LocalScale;
            t.LocalScale = scale with { X = scale.X / MathF.Cos((a - m) * MathF.PI / 180f) };
        }
    }

    Vector3 Right(Transform p) => Vector3.Transform(Vector3.UnitX, p.LocalRotation);
    Vector3 Forward(Transform p) => Vector3.Transform(Vector3.UnitZ, p.LocalRotation);

    /// <summary>Ridge point above the middle of the strip at a point, moved along the polyline by the offset.</summary>
    Vector3 Ridge(Transform p, float along) =>
        p.LocalPosition + Vector3.UnitY * (p.LocalScale.Y + roofH) - Right(p) * p.LocalScale.X / 2f + Forward(p) * along;

    /// <summary>
    /// Alpha is the share of white: a red of 0.8 with alpha 0.8 becomes 0.96.
    /// </summary>
    static Color Lighten(Color c) => Color.Lerp(c, Color.White, Math.Clamp(c.a, 0f, 1f));

    void BuildEnd(int o, Transform p, float sign, int segment)
    {
        var pos = p.LocalPosition;
        float w = p.LocalScale.X, h = p.LocalScale.Y;
        var r = Right(p);
        vertices[o] = pos;
        vertices[o + 1] = pos - r * w;
        vertices[o + 2] = vertices[o] + Vector3.UnitY * h;
        vertices[o + 3] = vertices[o + 1] + Vector3.UnitY * h;
        vertices[o + 4] = Ridge(p, sign * roofOffsetZ);
        vertices[o + 5] = vertices[o + 2];
        vertices[o + 6] = vertices[o + 3];
        var u0 = new Vector2(sideTex * 0.25f, SideV);
        uv[o] = u0;
        uv[o + 1] = u0 + new Vector2(0.25f, 0f);
        uv[o + 2] = u0 + new Vector2(0f, WallRow);
        uv[o + 3] = u0 + new Vector2(0.25f, WallRow);
        // With no inset the triangle is a vertical gable in the wall texture, left white. Its apex
        // stays just below the wall top in v, so it does not reach into the roof rows. With an
        // inset it is a hip and takes the adjoining segment's roof row and colour.
        if (roofOffsetZ == 0f)
        {
            uv[o + 4] = uv[o + 2] + new Vector2(0.125f, -0.015625f);
            uv[o + 5] = uv[o + 2];
            uv[o + 6] = uv[o + 3];
            return;
        }
        float rv = RoofV + RoofRow * roofTex[segment];
        uv[o + 4] = new Vector2(0.165f, rv + RoofRow);
        uv[o + 5] = new Vector2(0.33f, rv);
        uv[o + 6] = new Vector2(0f, rv);
        var c = roofColor[segment];
        colors[o + 4] = Lighten(c);
        colors[o + 5] = colors[o + 6] = c;
    }

    void BuildSegment(int s, int segments)
    {
        // Four strips of four vertices run over the house: front wall, front slope, back slope,
        // back wall from top to foot. This order lets one winding serve all four, and the doubled
        // edge vertices allow each strip its own texture and colour.
        int k = 14 + 16 * s;
        Transform a = points[s], b = points[s + 1];
        Vector3 pa = a.LocalPosition, pb = b.LocalPosition, up = Vector3.UnitY;
        float ha = a.LocalScale.Y, hb = b.LocalScale.Y;
        vertices[k] = pa;
        vertices[k + 1] = pb;
        vertices[k + 2] = vertices[k + 4] = pa + up * ha;
        vertices[k + 3] = vertices[k + 5] = pb + up * hb;
        // Only the outer ends of the ridge are inset; at inner points neighbouring segments must
        // meet at the same ridge point.
        vertices[k + 6] = vertices[k + 8] = Ridge(a, s == 0 ? roofOffsetZ : 0f);
        vertices[k + 7] = vertices[k + 9] = Ridge(b, s == segments - 1 ? -roofOffsetZ : 0f);
        vertices[k + 10] = vertices[k + 12] = pa - Right(a) * a.LocalScale.X + up * ha;
        vertices[k + 11] = vertices[k + 13] = pb - Right(b) * b.LocalScale.X + up * hb;
        vertices[k + 14] = pa - Right(a) * a.LocalScale.X;
        vertices[k + 15] = pb - Right(b) * b.LocalScale.X;

        var c = roofColor[s];
        var light = Lighten(c);
        colors[k + 4] = colors[k + 5] = colors[k + 10] = colors[k + 11] = c;
        for (int i = 6; i <= 9; i++) colors[k + i] = light;

        RoofUv(k, s, segments, Tiles(pa, pb));
        WallUv(k, wallTex[s]);
        int back = Tiles(vertices[k + 14], vertices[k + 15]);
        // The back wall ignores wallTex and takes the atlas row of cells 2 and 3, starting at u =
        // 0.
        uv[k + 14] = new Vector2(0f, 0.125f);
        uv[k + 15] = new Vector2(back * WallTile, 0.125f);
        uv[k + 12] = new Vector2(0f, 0.21875f);
        uv[k + 13] = new Vector2(back * WallTile, 0.21875f);

        for (int q = 0; q < 4; q++)
        {
            int t = 18 + 24 * s + 6 * q, v = k + 4 * q;
            triangles[t] = v;
            triangles[t + 1] = v + 2;
            triangles[t + 2] = v + 1;
            triangles[t + 3] = v + 1;
            triangles[t + 4] = v + 2;
            triangles[t + 5] = v + 3;
        }
    }

    /// <summary>Five world units a tile, at least one.</summary>
    static int Tiles(Vector3 a, Vector3 b) => Math.Max(1, (int)(Vector3.Distance(a, b) / 5f));

    void RoofUv(int k, int s, int segments, int tiles)
    {
        float rv = RoofV + RoofRow * roofTex[s];
        var d = vertices[k + 5] - vertices[k + 4];
        var e = RotateL(d);
        // Coinciding points give a zero vector here instead of a division by zero.
        e = e.Length() > 0.00001f ? Vector3.Normalize(e) : Vector3.Zero;
        var m = Flat(vertices[k + 4] + e * W / 2f);
        // Distance in plan from where a square-cut ridge would end to where it does end. At 0.25 a
        // tile of five units, one unit is 1/20 in u, so a hip inset of 3 shifts the ridge by 0.15.
        float lenA = Vector2.Distance(m, Flat(vertices[k + 6]));
        var m2 = m + new Vector2(d.X, d.Z);
        float lenB = Vector2.Distance(m2, Flat(vertices[k + 7]));
        float end = tiles * RoofTile;
        uv[k + 4] = new Vector2(0f, rv);
        uv[k + 5] = new Vector2(end, rv);
        uv[k + 6] = uv[k + 8] = new Vector2(lenA / 20f, rv + RoofRow);
        uv[k + 7] = uv[k + 9] = new Vector2(end - lenB / 20f, rv + RoofRow);
        uv[k + 10] = s == 0 ? new Vector2(0f, rv) : new Vector2(lenA / 10f, rv);
        uv[k + 11] = s == segments - 1 && s != 0 ? new Vector2(end, rv) : new Vector2(end - lenB / 10f, rv);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    void WallUv(int k, int t)
    {
        float cu = t % 2 * 0.5f, cv = 0f, row = 0.125f;
        if (t >= 2)
        {
            // Cells 2 to 11 lie two to a row above the taller first row: cell 7 gives u = 0.5 and
            // v = 2 * 0.09375 + 0.125 = 0.3125.
            cv = (t - 2) / 2 * WallRow + 0.125f;
            row = WallRow;
        }
        int tiles = Tiles(vertices[k], vertices[k + 1]);
        uv[k] = new Vector2(cu, cv);
        uv[k + 1] = new Vector2(cu + tiles * WallTile, cv);
        uv[k + 2] = new Vector2(cu, cv + row);
        uv[k + 3] = new Vector2(cu + tiles * WallTile, cv + row);
    }
}
