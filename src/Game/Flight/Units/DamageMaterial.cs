using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Shows its unit's damage on the renderer's own material: "_Damage" = min(1, 1.5 × damage), polled every 1.21 s.</summary>
public sealed class DamageMaterial : Component
{
    const float LookRefresh = 1.21f;

    /// <summary>The unit, found on this object or an ancestor.</summary>
    public Hull? hull;
    /// <summary>The damage last shown; -1 before the first look.</summary>
    public float lastDamage = -1f;
    /// <summary>The renderer whose material shows the damage.</summary>
    public MeshRenderer? r;

    // The first look comes the frame after the start, then one every 1.21 s of game time. It is polled from the
    // frame update, so a hidden detail level only pauses it and it makes no garbage when shown again.
    bool waitFrame = true;
    float nextLook;

    /// <summary>Makes the renderer's own copy the first look will fill, while the mission loads.</summary>
    public void PrepareLook() => GetComponent<MeshRenderer>()?.PrepareOwnCopy();

    protected override void Start()
    {
        r = GetComponent<MeshRenderer>();
        hull = Hull.Get(Transform);
        nextLook = float.NegativeInfinity;
    }

    protected override void Update()
    {
        if (waitFrame)
        {
            waitFrame = false;
            return;
        }
        if (Time.time < nextLook) return;
        nextLook = Time.time + LookRefresh;
        if (hull == null || r == null) return;
        float damage = hull.GetDamage();
        if (damage == lastDamage) return;
        lastDamage = damage;
        r.material.SetFloat("_Damage", MathF.Min(1f, damage * 1.5f));
    }
}
