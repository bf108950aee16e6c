using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class ForestChunk
{
    public void GenerateMesh()
    {
        var corners = new TreeCorners(palmPos, palmSI, treesCount, spriteNum);
        var keys = new float[treesCount];
        var order = new int[treesCount];
        meshes = new Mesh?[4];
        for (int d = 0; d < 4; d++)
        {
            Sort(d, keys, order);
            meshes[d] = corners.Mesh(order, scaleMax);
            // Shown only once the camera turns that way; uploaded now, so that turning costs nothing then.
            GameObject.Engine.Drawing.Prepare(meshes[d]!);
        }
        sortDirection = 0;
        UpdateMesh();
    }

    /// <summary>The trees farthest first for a camera looking along +z, +x, -z and -x (directions 0 to 3).</summary>
    public int[] Sort(int direction)
    {
        var order = new int[treesCount];
        Sort(direction, new float[treesCount], order);
        return order;
    }

    void Sort(int direction, float[] keys, int[] order)
    {
        for (int i = 0; i < treesCount; i++)
        {
            var p = palmPos[i];
            keys[i] = direction switch { 0 => -p.Z, 1 => -p.X, 2 => p.Z, _ => p.X };
            order[i] = i;
        }
        Array.Sort(keys, order);
    }
}
