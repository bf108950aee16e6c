/*
 * Turns the parts gathered in tr and meshes into one mesh by walking them twice. Build has
 * CountData total the vertices and the indices per material, allocates the arrays, has BuildMesh
 * fill them part by part, and ends with UpdateMesh, which hands them to this object's filter and
 * renderer. indexV and indexT are totals in the first walk and write positions in the second, so
 * both must visit the same parts and slots.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

partial class MergeMesh
{
    static readonly Vector4 NoTangent = new(1f, 0f, 0f, 0f);

    Vector3[] vertices = Array.Empty<Vector3>(), normals = Array.Empty<Vector3>();
    Vector4[] tangents = Array.Empty<Vector4>();
    Vector2[] uv = Array.Empty<Vector2>(), uv2 = Array.Empty<Vector2>();
    Color[] colors = Array.Empty<Color>();
    int[][] triangles = Array.Empty<int[]>();
    int[] indexT = Array.Empty<int>();
    int indexV;

    /// <summary>Counts first so that every merged array is allocated once at its exact size.</summary>
    void Build()
    {
        indexV = 0;
        indexT = new int[indexM];
        for (int o = 0; o < indexO; o++) CountData(meshes[o], tr[o].GameObject.GetComponent<MeshRenderer>()!);
        vertices = new Vector3[indexV];
        normals = new Vector3[indexV];
        tangents = new Vector4[indexV];
        uv = new Vector2[indexV];
        uv2 = useUV2 ? new Vector2[indexV] : Array.Empty<Vector2>();
        colors = vertexColors ? new Color[indexV] : Array.Empty<Color>();
        triangles = new int[indexM][];
        for (int m = 0; m < indexM; m++) triangles[m] = new int[indexT[m]];
        // The totals have sized the arrays; from here indexT[k] is the next free place in
        // triangles[k], and indexV the first vertex of the current part.
        Array.Clear(indexT);
        indexV = 0;
        for (int o = 0; o < indexO; o++) BuildMesh(tr[o], meshes[o]);
        UpdateMesh();
    }

    /// <summary>
    /// Empty slots and slots past the sub-mesh count are skipped just as in BuildMesh; counting
    /// fewer indices here than are written there would overrun a triangle array.
    /// </summary>
    void CountData(Mesh mesh, MeshRenderer renderer)
    {
        indexV += mesh.VertexCount;
        var slots = renderer.sharedMaterials;
        for (int i = 0; i < slots.Length && i < mesh.SubMeshCount; i++)
            if (slots[i] != null) indexT[GetMaterialIndex(slots[i])] += mesh.GetTriangles(i).Length;
    }

    void BuildMesh(Transform t, Mesh mesh)
    {
        // Part space to world to this object's space, in row-vector order.
        var m = t.LocalToWorld * Transform.WorldToLocal;
        var turn = EulerMath.LookRotation(new Vector3(m.M31, m.M32, m.M33), new Vector3(m.M21, m.M22, m.M23));
        bool flip = t.GameObject.Name == FlipName;
        CopyVertices(mesh, m, turn);
        var slots = t.GameObject.GetComponent<MeshRenderer>()!.sharedMaterials;
        for (int i = 0; i < slots.Length && i < mesh.SubMeshCount; i++)
        {
            if (slots[i] == null) continue;
            int k = GetMaterialIndex(slots[i]);
            var source = mesh.GetTriangles(i);
            var target = triangles[k];
            int at = indexT[k];
            // A part's indices count from its own first vertex: with 24 vertices already merged,
            // its index 2 becomes 26.
            for (int j = 0; j < source.Length; j++) target[at + j] = source[j] + indexV;
            // Swapping the last two corners turns triangle 0, 1, 2 into 0, 2, 1, which reverses
            // the side it faces.
            if (flip)
                for (int j = 0; j + 2 < source.Length; j += 3) (target[at + j + 1], target[at + j + 2]) = (target[at + j + 2], target[at + j + 1]);
            indexT[k] += source.Length;
        }
        // Advances by the whole part, since CopyVertices also copies vertices that only a skipped
        // slot used.
        indexV += mesh.VertexCount;
        t.GameObject.GetComponent<MeshRenderer>()!.Enabled = false;
    }

    // Normals and tangents turn with the part (its scale left out); a tangent keeps its handedness in w.
    void CopyVertices(Mesh mesh, Matrix4x4 m, Quaternion turn)
    {
        var (p, n, tg, t1, t2, c) = (mesh.Vertices, mesh.Normals, mesh.Tangents, mesh.Uv, mesh.Uv2, mesh.Colors);
        bool copyUv2 = useUV2 && t2.Length > 0;
        for (int i = 0; i < p.Length; i++)
        {
            int v = indexV + i;
            vertices[v] = Vector3.Transform(p[i], m);
            if (i < t1.Length) uv[v] = t1[i];
            if (copyUv2 && i < t2.Length) uv2[v] = t2[i];
            if (vertexColors) colors[v] = i < c.Length ? c[i] : Color.White;
            if (i < n.Length) normals[v] = Vector3.Transform(n[i], turn);
            tangents[v] = i < tg.Length ? new Vector4(Vector3.Transform(new Vector3(tg[i].X, tg[i].Y, tg[i].Z), turn), tg[i].W) : NoTangent;
        }
    }

    void UpdateMesh()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        var filter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        // Sub-mesh k is drawn with material k, so the list is cut to its indexM used entries in
        // unchanged order.
        renderer.sharedMaterials = materials[..indexM];
        var mesh = filter.sharedMesh ?? new Mesh(Name + " merged");
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Uv = uv;
        if (useUV2) mesh.Uv2 = uv2;
        if (vertexColors) mesh.Colors = colors;
        mesh.SubMeshCount = indexM;
        for (int k = 0; k < indexM; k++) mesh.SetTriangles(triangles[k], k, false);
        mesh.Tangents = tangents;
        mesh.RecalculateBounds();
        filter.sharedMesh = mesh;
    }
}
