/*
 * Turns the banks that GenerateMesh has chosen into one mesh of upright quads. BuildMesh runs at
 * the end of GenerateMesh, and again from Update once the quality level's cloud share differs from
 * drawnShare. Both passes read the stored directions and cells, so a redraw adds or drops banks
 * without moving the others or changing their pictures.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class DistantClouds
{
    void BuildMesh()
    {
        // Update compares against this value, so it must be stored here or the mesh would be
        // rebuilt every frame.
        drawnShare = QualitySettings.Current.Clouds;
        int count = directions.Length, n = 0;
        // Counts with the same test as the filling loop, so the arrays fit exactly: 16 banks at
        // share 0.5 give n = 8, 32 vertices and 48 indices.
        for (int j = 0; j < count; j++) if (Drawn(directions[j], directions, drawnShare)) n++;
        var v = new Vector3[4 * n];
        var uv = new Vector2[4 * n];
        var c = new Color[4 * n];
        var tris = new int[6 * n];
        var inset = HalfTexel();
        int b = 0;
        for (int j = 0; j < count; j++)
        {
            if (!Drawn(directions[j], directions, drawnShare)) continue;
            // Sixteenths of a turn: direction 4 gives 90 degrees, so the bank stands at x = 4000
            // and runs along z.
            float angle = directions[j] * MathF.PI / 8f;
            float sin = MathF.Sin(angle), cos = MathF.Cos(angle);
            var m = new Vector3(Radius * sin, 0f, Radius * cos);
            var side = new Vector3(cos, 0f, -sin);
            v[b] = m - HalfWidth * side;
            v[b + 1] = m + HalfWidth * side;
            v[b + 2] = v[b] + new Vector3(0f, Height, 0f);
            v[b + 3] = v[b + 1] + new Vector3(0f, Height, 0f);
            var low = cells[j] + inset;
            var high = cells[j] + new Vector2(0.5f, 0.25f) - inset;
            uv[b] = low; uv[b + 1] = new Vector2(high.X, low.Y);
            uv[b + 2] = new Vector2(low.X, high.Y); uv[b + 3] = high;
            for (int k = 0; k < 4; k++) c[b + k] = CloudArea.Corners[k];
            int t = 6 * b / 4;
            tris[t] = b; tris[t + 1] = b + 3; tris[t + 2] = b + 1;
            tris[t + 3] = b; tris[t + 4] = b + 2; tris[t + 5] = b + 3;
            b += 4;
        }
        var filter = GetComponent<MeshFilter>();
        // Reuses the filter's mesh on a rebuild; it is cleared first because the vertex count
        // changes with the share.
        mesh = filter?.sharedMesh ?? new Mesh("Distant Clouds");
        if (filter != null) filter.sharedMesh = null;
        mesh.Clear();
        mesh.Vertices = v;
        mesh.Triangles = tris;
        mesh.Uv = uv;
        mesh.Colors = c;
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        if (filter != null) filter.sharedMesh = mesh;
    }

    // Each bank's corners sit half a texel inside its atlas cell, so the filtered read at a bank's edge never
    // takes in the neighbouring cell (which drew thin bright lines along the banks' tops).
    Vector2 HalfTexel()
    {
        var texture = GetComponent<Renderer>()?.sharedMaterial?.mainTexture;
        return texture is { Width: > 0, Height: > 0 } ? new Vector2(0.5f / texture.Width, 0.5f / texture.Height) : Vector2.Zero;
    }
}
