using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class ForestChunk
{
    public void GenerateMesh()
    {
        var corners = new TreeCorners(palmPos, palmSI, treesCount, spriteNum);
        var orders = FarToNear();
        meshes = new Mesh?[4];
        for (int d = 0; d < 4; d++)
        {
            meshes[d] = corners.Mesh(orders[d], scaleMax);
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

    // The orders of all four directions. Where no two trees stand level along an axis there is only one order
    // far to near, and the opposite direction's is it reversed; level trees are sorted again for that side.
    int[][] FarToNear()
    {
        var keys = new float[treesCount];
        var orders = new int[4][];
        for (int d = 0; d < 2; d++)
        {
            var order = orders[d] = new int[treesCount];
            var back = orders[d + 2] = new int[treesCount];
            Sort(d, keys, order);
            if (StrictlyRising(keys))
                for (int k = 0; k < treesCount; k++) back[k] = order[treesCount - 1 - k];
            else Sort(d + 2, keys, back);
        }
        return orders;
    }

    static bool StrictlyRising(float[] sorted)
    {
        for (int k = 1; k < sorted.Length; k++)
            if (!(sorted[k - 1] < sorted[k])) return false;
        return true;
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
