using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Shows its unit's damage as bullet holes: below half hit points, one more hidden hole per change of damage.</summary>
public sealed class DamageMaterialTest : Component, IPreparesRoutines
{
    // The holes are checked every 1.21 s; one shared wait, so the check makes no garbage.
    static readonly Wait LookRefresh = Wait.Seconds(1.21f);

    /// <summary>The hole objects, hidden at start and shown one by one.</summary>
    public List<GameObject> holeObjects = new();
    public Hull? hull;
    /// <summary>The damage last looked at; -1 before the first look.</summary>
    public float lastDamage = -1f;
    /// <summary>The list index of the last pick.</summary>
    public int bulletIndex;
    [NotCopied] IEnumerator? idle;

    protected override void Start()
    {
        hull = Hull.Get(Transform);
        foreach (var hole in holeObjects)
            if (hole != null && hole.ActiveSelf) hole.SetActive(false);
        RunRoutine(PreparedRoutine.Take(ref idle) ?? Idle());
    }

    public void PrepareRoutines() => idle ??= Idle();

    IEnumerator Idle()
    {
        yield return null;
        while (true)
        {
            if (hull != null && hull.GetDamage() != lastDamage)
            {
                lastDamage = hull.GetDamage();
                ShowBulletHoles();
            }
            yield return LookRefresh;
        }
    }

    /// <summary>Below 50 % hit points: picks a hole at random and shows it when it is still hidden.</summary>
    public void ShowBulletHoles()
    {
        if (hull == null || hull.GetHPPercentNormal() >= 50f || holeObjects.Count == 0) return;
        bulletIndex = Rng.Range(0, holeObjects.Count);
        var hole = holeObjects[bulletIndex];
        if (hole == null || hole.ActiveSelf) return;
        hole.SetActive(true);
        holeObjects.RemoveAt(bulletIndex);
    }
}
