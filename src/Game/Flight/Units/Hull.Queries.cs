using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Hull
{
    public bool IsAlive() => HP > 0;
    public int GetHP() => HP;
    /// <summary>Sets the hit points without clamping (airbase stand planes).</summary>
    public void SetHP(int value) => HP = value;
    /// <summary>1 − HP / maxHP: 0 unhurt, 1 dead.</summary>
    public float GetDamage() => 1f - (float)HP / maxHP;
    public float GetHPPercent() => (float)HP / maxHP;
    public float GetHPPercentNormal() => HP * 100f / maxHP;
    public bool IsPlayerTeam() => isPlayerTeam;
    public void AddAttacker(object attacker) => attackersCnt++;
    public void RemoveAttacker(object attacker) => attackersCnt--;
    public int GetAttackersCnt() => attackersCnt;

    /// <summary>The air targets: planes and balloons.</summary>
    public bool IsPlane() => type is eHull.plane or eHull.baloon;
    public bool IsOnGround() => !IsPlane();
    public bool IsVehicle() => type is eHull.vehicle or eHull.ship;
    public bool IsShip() => type == eHull.ship;
    public bool IsBuilding() => type is eHull.bridge or eHull.building;
    public bool IsBuildingOrShip() => type is eHull.building or eHull.bridge or eHull.ship;

    /// <summary>The unit's translated name; without one, the translation of "t" + its kind.</summary>
    public string GetName()
    {
        if (!string.IsNullOrEmpty(myName)) return myName;
        myName = Trl.Get("t" + type);
        return myName;
    }

    public string GetInfoText() => Trl.Get("tHull") + ":     " + HP;

    /// <summary>The hull on the transform or on its nearest ancestor that has one.</summary>
    public static Hull? Get(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var h = t.GameObject.GetComponent<Hull>();
            if (h != null) return h;
        }
        return null;
    }
}
