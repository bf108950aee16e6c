using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>One task of a mission template: a kind of unit and what the player must do with it.</summary>
public sealed partial class TaskTemplate : Component
{
    /// <summary>What the player must do.</summary>
    public eTask type = eTask.ignoreEnemy;
    /// <summary>The unit kind.</summary>
    public eqType eType;
    /// <summary>Units per wave.</summary>
    public int num = 1;
    /// <summary>Number of waves.</summary>
    public int waves = 1;

    public bool IsOffensive() => type == eTask.destroyEnemy;

    /// <summary>The objective text of this task; empty for the ignore kinds.</summary>
    public string GetText() => GetTaskText(type, eType, false);

    /// <summary>Names the object after the task, its count and its waves.</summary>
    public void UpdateName()
    {
        string name = GetTaskText(type, eType, true);
        int k = (int)eType;
        if (!(k > 101 || (k >= 35 && k <= 71))) name += " " + num;
        if (waves > 1) name += " x " + waves;
        GameObject.Name = name;
    }

    /// <summary>The column of the objective icon in the strip of four.</summary>
    public static int GetSymbol(eqType t) => t switch
    {
        eqType.hBomber or eqType.tBomber or eqType.convoyTanks or eqType.destroyer or eqType.cruiser or eqType.carrier
            or eqType.bridge or eqType.refinery or eqType.storage or eqType.fuelTank or eqType.factory or eqType.airfield
            or eqType.headquaters => 1,
        eqType.baloon or eqType.tank or eqType.convoyAmmo or eqType.convoyFuel or eqType.train or eqType.trainFuel
            or eqType.trainAmmo or eqType.trainTanks or eqType.ship => 2,
        eqType.static_aa or eqType.townAA => 3,
        _ => 0,
    };
}
