using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>The unit templates of one nation and kind, in the order in which they become available.</summary>
public sealed class EquipmentList : Component
{
    /// <summary>Missions finished per newly available template.</summary>
    public const int missionsPerUnlock = 7;

    public eNation nation;
    public eqType type;
    /// <summary>The unit templates; one more comes into use every seven finished missions.</summary>
    public List<Template> unitTemplates = new();

    /// <summary>A random template among those unlocked; none for an empty list.</summary>
    public Template? Get()
    {
        int k = Unlocked(Player.finishedMissions, unitTemplates.Count);
        return k == 0 ? null : unitTemplates[Rng.Range(0, k)];
    }

    /// <summary>How many of a list's templates are in use after that many finished missions.</summary>
    public static int Unlocked(int finishedMissions, int count) => Math.Min(Math.Max(finishedMissions, 0) / missionsPerUnlock + 1, count);

    public bool Fit(eNation n, eqType t) => n == nation && t == type;

    public void UpdateName() => GameObject.Name = nation + "__" + type;
}
