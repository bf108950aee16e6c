using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A bounding-volume hierarchy over a mesh's triangles in mesh space, so that casts against a 64,000-vertex
/// terrain or town touch a few dozen triangles. Immutable once built; a changed mesh gets a new tree.
/// </summary>
internal sealed partial class TriangleBvh
{
    // An internal node's left child follows it; Start is then the right child. A leaf has Count > 0.
    struct Node
    {
        public Vector3 Min;
        public int Start;
        public Vector3 Max;
        public int Count;
    }

    struct Triangle
    {
        public Vector3 A, B, C;
    }

    const int StackSize = MaxDepth + 8;

    readonly Node[] nodes;
    readonly Triangle[] triangles;

    public int TriangleCount => triangles.Length;

    public Aabb Bounds => triangles.Length == 0 ? Aabb.Empty : new Aabb(nodes[0].Min, nodes[0].Max);

    /// <summary>Walks nodes nearest first along the probe's ray, skipping those beyond its best hit.</summary>
    public void Cast(ref TriangleProbe probe)
    {
        if (triangles.Length == 0) return;
        var inverse = Aabb.SafeInverse(probe.LocalDirection);
        var grow = new Vector3(probe.LocalInflate);
        Span<int> stack = stackalloc int[StackSize];
        Span<float> entry = stackalloc float[StackSize];
        int top = 0;
        if (!Enter(0, probe.LocalOrigin, inverse, grow, probe.Best, out float rootEntry)) return;
        stack[top] = 0;
        entry[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (entry[top] > probe.Best) continue;
            int index = stack[top];
            ref readonly var node = ref nodes[index];
            if (node.Count > 0)
            {
                for (int i = node.Start, end = node.Start + node.Count; i < end; i++)
                {
                    ref readonly var tri = ref triangles[i];
                    probe.Test(tri.A, tri.B, tri.C);
                }
                continue;
            }
            int left = index + 1, right = node.Start;
            bool hitLeft = Enter(left, probe.LocalOrigin, inverse, grow, probe.Best, out float tLeft);
            bool hitRight = Enter(right, probe.LocalOrigin, inverse, grow, probe.Best, out float tRight);
            // The nearer child goes on top so it is searched first and tightens Best for the other.
            if (hitLeft && hitRight && tLeft > tRight)
            {
                (left, right) = (right, left);
                (tLeft, tRight) = (tRight, tLeft);
                (hitLeft, hitRight) = (hitRight, hitLeft);
            }
            if (hitRight)
            {
                stack[top] = right;
                entry[top++] = tRight;
            }
            if (hitLeft)
            {
                stack[top] = left;
                entry[top++] = tLeft;
            }
        }
    }

    /// <summary>Offers every triangle whose box meets the probe's local box; true as soon as one overlaps.</summary>
    public bool Query(ref TriangleProbe probe)
    {
        if (triangles.Length == 0) return false;
        var box = probe.LocalBox;
        Span<int> stack = stackalloc int[StackSize];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int index = stack[--top];
            ref readonly var node = ref nodes[index];
            if (!box.Overlaps(new Aabb(node.Min, node.Max))) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Start;
                stack[top++] = index + 1;
                continue;
            }
            for (int i = node.Start, end = node.Start + node.Count; i < end; i++)
            {
                ref readonly var tri = ref triangles[i];
                var triBox = new Aabb(Vector3.Min(tri.A, Vector3.Min(tri.B, tri.C)), Vector3.Max(tri.A, Vector3.Max(tri.B, tri.C)));
                if (box.Overlaps(triBox) && probe.Test(tri.A, tri.B, tri.C)) return true;
            }
        }
        return false;
    }

    bool Enter(int index, Vector3 origin, Vector3 inverse, Vector3 grow, float maxT, out float t)
    {
        ref readonly var node = ref nodes[index];
        return new Aabb(node.Min - grow, node.Max + grow).Clip(origin, inverse, maxT, out t, out _);
    }
}
