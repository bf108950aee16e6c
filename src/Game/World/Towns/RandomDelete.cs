using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>Thins out optional objects (a town's guns) by the player's progress: more stay as missions go by.</summary>
public sealed class RandomDelete : Component
{
    /// <summary>The chance, in percent, that the object goes at a progress multiplier of 1.</summary>
    public int deleteChancePercent = 50;

    protected override void Awake()
    {
        int threshold = (int)(MissionGenerator.townAADeleteMul * (100 - deleteChancePercent));
        if (Rng.Range(0, 100) >= threshold) GameObject.Destroy(GameObject);
    }
}
