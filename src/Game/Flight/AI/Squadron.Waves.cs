using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Squadron
{
    /// <summary>Nine (x, z) slots per formation in spreads, x to the right, z forward, x and z alternating.</summary>
    public static readonly int[][] aFormation =
    {
        new[] { 0, 0, 1, 0, -1, 0, 2, 0, -2, 0, 3, 0, -3, 0, 4, 0, -4, 0 },
        new[] { 0, 0, 0, -1, 0, -2, 0, -3, 0, -4, 0, -5, 0, -6, 0, -7, 0, -8 },
        new[] { 0, 0, 1, -1, -1, -1, 2, -2, -2, -2, 3, -3, -3, -3, 4, -4, -4, -4 },
        new[] { 0, 0, 1, 0, 0, 1, 1, 1, -1, 0, -1, 1, 0, 2, 1, 2, -1, 2 },
    };

    const int Slots = 9;
    // Units of the wave being placed so far; the wave leaves the count of waves to come only once all stand.
    int placedInWave;
    // Shared waits: the check runs all mission long, so it makes no garbage.
    static readonly Wait Check = Wait.Seconds(3f), AfterWave = Wait.Seconds(10f);
    // The short wait between two units placed, drawn afresh for each.
    [NotCopied] readonly Wait.SecondsWait placing = Wait.Reusable();
    // The set-up arguments boxed once for every unit of the squadron (again only if a value changes).
    [NotCopied] object? partyBox, nationBox, objectiveBox;
    // The first wave's unit list, made at the start with the boxes above.
    [NotCopied] GameObject?[]? firstPlanes;

    // One per type, not generic: the comparer of a generic compare was first made, 88 bytes, at a unit's set-up in flight.
    static object Boxed(ref object? box, eParty value) => box is eParty held && held == value ? box : box = value;
    static object Boxed(ref object? box, eNation value) => box is eNation held && held == value ? box : box = value;
    static object Boxed(ref object? box, bool value) => box is bool held && held == value ? box : box = value;

    // While the mission loads: the first wave then places its units without garbage.
    void PrepareSetUp()
    {
        Boxed(ref partyBox, party);
        Boxed(ref nationBox, nation);
        Boxed(ref objectiveBox, isObjective);
        if (firstPlanes?.Length != numInWave) firstPlanes = new GameObject?[numInWave];
    }

    // One body for the whole mission: a wave is placed in it, not in a nested routine made for each wave.
    IEnumerator Waves()
    {
        yield return Wait.Seconds(Rng.Range(2f, 4f));
        for (bool first = true; first || waves > 0; first = false)
        {
            if (!first)
            {
                bool anyLeft = GetFlyingCount() > 0;
                yield return Check;
                if (anyLeft) continue;
            }
            if (waves > 0)
            {
                BeginWave();
                for (int i = 0; i < numInWave; i++)
                {
                    PlaceUnit(i);
                    placing.Duration = Rng.Range(0.02f, 0.1f);
                    yield return placing;
                }
                waves--;
                placedInWave = 0;
            }
            if (!first) yield return AfterWave;
            yield return Check;
        }
    }

    void BeginWave()
    {
        if (planes == null) (planes, firstPlanes) = (firstPlanes?.Length == numInWave ? firstPlanes : new GameObject?[numInWave], null);
        else if (radioMsg != eRadio.none) FlightServices.Radio.Message(radioMsg);
        if (numInWave > Slots) log.Error("numInWave " + numInWave + " too big");
        if (planes.Length < numInWave) Array.Resize(ref planes, numInWave);
        placedInWave = 0;
        ReleaseShares();
    }

    void PlaceUnit(int i)
    {
        var unit = TakeUnit(SlotPosition(i, Rng.Range(-1f, 1f)), Transform.Rotation);
        planes![i] = unit;
        placedInWave++;
        if (unit != null) SetUp(unit);
    }

    /// <summary>Where unit i stands; beyond nine units the last slot moves out two spreads per unit.</summary>
    public Vector3 SlotPosition(int i, float heightDraw)
    {
        var table = aFormation[(int)formation];
        int slot = Math.Min(i, Slots - 1), b = i < Slots ? 0 : 2 * i - 16;
        float x = table[2 * slot] + b, z = table[2 * slot + 1] + b;
        return Transform.Position + Vector3.UnitY * heightDraw * spread.Y + Transform.Forward * spread.Z * z + Transform.Right * spread.X * x;
    }

    void SetUp(GameObject unit)
    {
        unit.SendMessage("SetParty", Boxed(ref partyBox, party), false);
        if (nation != eNation.num) unit.SendMessage("SetNation", Boxed(ref nationBox, nation), false);
        unit.SendMessage("SetObjective", Boxed(ref objectiveBox, isObjective), false);
        if (ace) unit.SendMessage("SetAce", null, false);
        if (!onRoad) unit.SendMessage("DestroyRoadVechicle", null, false);
        if (randomXY)
            unit.Transform.Position += new Vector3(Rng.Range(-0.7f, 0.7f) * spread.X, 0f, Rng.Range(-0.7f, 0.7f) * spread.Z);
        if (randomR) unit.Transform.Rotation = EulerMath.FromEuler(0f, 10f * Rng.Range(0, 36), 0f) * unit.Transform.Rotation;
    }
}
