using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneBody
{
    /// <summary>The price shown and charged by the hangar and shop in the current game mode.</summary>
    public int GetPrice() => PlanePricing.Price(price, FlightServices.Profile.advancedMode);

    /// <summary>Fuel cost of a sortie with the bomb-bay loadout of that index.</summary>
    public int GetFuel(int loadoutIndex)
    {
        float w = 0f;
        var bombBay = GetComponent<IBombBay>();
        if (bombBay == null)
        {
            var torpedoBay = GetComponent<ITorpedoBay>();
            var rocketBay = GetComponent<IRocketBay>();
            if (torpedoBay != null) w = torpedoBay.torpedos * 80;
            if (rocketBay != null) w += rocketBay.rockets * 2;
        }
        else if (loadoutIndex >= 0 && loadoutIndex < bombBay.loadoutCount)
        {
            var (bombType, bombs, rockets) = bombBay.GetLoadout(loadoutIndex);
            if (bombType >= 0 && bombType < fuelPerBomb.Length) w = bombs * fuelPerBomb[bombType] + rockets * 2;
        }
        var cannon20mm = GetComponent<IGun20mm>();
        if (cannon20mm != null) w += cannon20mm.barrelsCount * 6;
        if (cannon != null) w += cannon.barrelsCount * 4;
        int maxHP = GetComponent<Hull>()?.maxHP ?? 0;
        return (int)((climbAngle + maxSpeed) * (maxHP / 500f) + w);
    }

    /// <summary>The translated name.</summary>
    public string GetPlaneName() => Trl.Get(myName);

    /// <summary>The translated short name, or the full name when the table has no short one.</summary>
    public string GetPlaneNameShort() => Trl.Has(myName + "_S") ? Trl.Get(myName + "_S") : Trl.Get(myName);

    /// <summary>Height above the ground by a downward ray of at most 2000, measured at most every 0.1 s.</summary>
    public float GetH()
    {
        if (this == null) return 0f;
        float now = Time.time;
        if (lastGetHTime >= 0f && now - lastGetHTime < 0.1f) return lastGetH;
        var pos = Transform.Position;
        lastGetH = FlightQueries.Raycast(pos, -Vector3.UnitY, 2000f, AIPilot.groundLayerMask, out var hit)
            ? pos.Y - hit.point.Y
            : 2000f;
        lastGetHTime = now;
        return lastGetH;
    }

    /// <summary>Makes the next <see cref="GetH"/> measure again.</summary>
    public void ResetGetH() => lastGetHTime = -1f;

    public float GetPitch() => pitch;
    public float GetTrottle() => trottle;
    public bool IsKamikaze() => kamikaze;
    public PlayerPlane? GetPlayerPlane() => playerPlane;
    public bool HasCannon() => cannon != null;
    public bool IsAlive() => !dead;

    /// <summary>Message: sets the heading before the plane starts.</summary>
    public void SetHeading(float value) => heading = value;

    /// <summary>Sets the turn multiplier to 5 × a (radar markers near the view centre slow planes down).</summary>
    public void SlowTurn(float a) => turnMul = 5f * a;
}
