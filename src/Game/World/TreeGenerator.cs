using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>One leaf of a generated crown: its centre, sprite, size and light, and its distance to the view.</summary>
public sealed class TreeLeaf
{
    public Vector3 pos;
    /// <summary>x the sprite index, y the leaf size, z the light.</summary>
    public Vector3 ISL;
    public float dist;
}

/// <summary>
/// The crown tool: scatters leaf billboards inside a crown whose radius follows <see cref="shape"/> up its
/// height, keeps them apart, shades each by how deep it sits, sorts them far to near for one view position
/// and writes them as collapsed quads for the "Leaves" shader. Quadratic in the leaves: for set-up only.
/// </summary>
public sealed partial class TreeGenerator : Component
{
    static readonly Logger log = Log.For("World");

    /// <summary>The view position, relative to the tree, the leaves are sorted for.</summary>
    public Vector3 cameraPosRelatedToTree = new(100f, 100f, 100f);
    public int height = 15;
    public int radius = 6;
    public int maxLeaves = 300;
    /// <summary>Leaf sprite columns in the atlas (one row).</summary>
    public int sprites = 3;
    /// <summary>Leaf sprite width to height.</summary>
    public float spriteAspectRatio = 2f;
    public float minLeavesDistance = 1f;
    /// <summary>Range of leaf sizes before the factor 0.1.</summary>
    public Vector2 leafScale = new(2f, 3f);
    /// <summary>Allowed radius fraction by height fraction (0 at the foot, 1 at the top).</summary>
    public AnimationCurve shape = new(new Keyframe(0f, 0.3f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0.2f));
    /// <summary>Radius fraction, by height fraction, beyond which a leaf is fully lit.</summary>
    public AnimationCurve fullLight = new(new Keyframe(0f, 0.9f), new Keyframe(1f, 0.5f));
    /// <summary>Radius fraction, by height fraction, within which a leaf is fully shadowed.</summary>
    public AnimationCurve fullShadow = new(new Keyframe(0f, 0.5f), new Keyframe(1f, 0.1f));
    /// <summary>Light of a fully shadowed leaf.</summary>
    public float shadowValue = 0.5f;
    /// <summary>Build when the tree comes into being (scenes); a tool calls <see cref="Init"/> itself.</summary>
    public bool buildOnAwake;

    [NotCopied] public TreeLeaf[] leaves = Array.Empty<TreeLeaf>();
    [NotCopied] public int leavesCount;
    [NotCopied] public Mesh? mesh;

    protected override void Awake()
    {
        if (buildOnAwake) Init();
    }

    public void Init()
    {
        leaves = new TreeLeaf[maxLeaves];
        leavesCount = 0;
        for (int i = 0; i < 5 * maxLeaves && leavesCount < maxLeaves; i++) CreateLeaf();
        log.Info("Leaves generated: " + leavesCount);
        Sort();
        GenerateMesh();
    }

    public void CreateLeaf()
    {
        var p = Rng.InsideUnitSphere() with { Y = 0f };
        float m = p.Length();
        float t = Rng.Range(0f, 1f);
        if (shape.Evaluate(t) < m) return;
        var at = new Vector3(p.X * radius, t * height, p.Z * radius);
        float min2 = minLeavesDistance * minLeavesDistance;
        for (int i = 0; i < leavesCount; i++)
            if (Vector3.DistanceSquared(leaves[i].pos, at) < min2) return;
        float light = fullLight.Evaluate(t), shadow = fullShadow.Evaluate(t);
        var leaf = new TreeLeaf { pos = at };
        float sprite = Rng.Range(0, 4);
        float size = Rng.Range(leafScale.X, leafScale.Y) * 0.1f;
        leaf.ISL = new Vector3(sprite, size, Light(m, light, shadow));
        leaves[leavesCount++] = leaf;
    }

    /// <summary>From the shadow value at the shadow radius to 1 at the lit radius; equal radii give a step, never NaN.</summary>
    float Light(float m, float light, float shadow)
    {
        if (light == shadow) return m >= light ? 1f : shadowValue;
        float k = Math.Clamp((m - shadow) / (light - shadow), 0f, 1f);
        return shadowValue + (1f - shadowValue) * k;
    }

    /// <summary>Farthest first from the view position; equal distances keep their order.</summary>
    public void Sort()
    {
        for (int i = 0; i < leavesCount; i++) leaves[i].dist = Vector3.DistanceSquared(leaves[i].pos, cameraPosRelatedToTree) / 1000f;
        for (int i = 0; i < leavesCount - 1; i++)
            for (int j = i + 1; j < leavesCount; j++)
                if (leaves[i].dist < leaves[j].dist) Swap(i, j);
    }

    public void Swap(int i, int j) => (leaves[i], leaves[j]) = (leaves[j], leaves[i]);
}
