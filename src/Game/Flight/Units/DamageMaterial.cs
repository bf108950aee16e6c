using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Shows its unit's damage on the renderer's own material: "_Damage" = min(1, 1.5 × damage), polled every 1.21 s.</summary>
public sealed class DamageMaterial : Component
{
    // The look is checked every 1.21 s; one shared wait, so the check makes no garbage.
    static readonly Wait LookRefresh = Wait.Seconds(1.21f);

    /// <summary>The unit, found on this object or an ancestor.</summary>
    public Hull? hull;
    /// <summary>The damage last shown; -1 before the first look.</summary>
    public float lastDamage = -1f;
    /// <summary>The renderer whose material shows the damage.</summary>
    public MeshRenderer? r;

    bool started;

    protected override void Start()
    {
        r = GetComponent<MeshRenderer>();
        hull = Hull.Get(Transform);
        started = true;
        StartRoutine(Idle());
    }

    // A hidden detail level stops the polling; shown again, it catches up with the damage taken meanwhile.
    protected override void OnEnable()
    {
        if (started) StartRoutine(Idle());
    }

    IEnumerator Idle()
    {
        yield return null;
        while (true)
        {
            if (hull != null && r != null)
            {
                float damage = hull.GetDamage();
                if (damage != lastDamage)
                {
                    lastDamage = damage;
                    r.material.SetFloat("_Damage", MathF.Min(1f, damage * 1.5f));
                }
            }
            yield return LookRefresh;
        }
    }
}
