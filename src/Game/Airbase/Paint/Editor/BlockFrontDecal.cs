using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>Shows a decal-slot button only for stand planes that carry that decal: the nose decal, or the side decals.</summary>
public sealed class BlockFrontDecal : Component
{
    public bool front, side;

    /// <summary>Whether the button shows now.</summary>
    public bool Shown { get; private set; } = true;

    protected override void OnEnable()
    {
        var body = PlayerPlanes.planeBody;
        bool blocked = side ? body?.blockSideDecal ?? false : front && (body?.blockFrontDecal ?? false);
        Shown = !blocked;
        if (GetComponent<Renderer>() is { } r) r.Enabled = Shown;
        if (GetComponent<Collider>() is { } c) c.Enabled = Shown;
        foreach (var child in Transform.Children) child.GameObject.SetActive(Shown);
    }
}
