using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Spawns one group of AI units of one template in waves: each wave stands in a formation around the squadron's
/// own position and heading, and the next comes only when every unit of the last is gone. The mission makes it
/// inactive, fills its fields and sends "StartSquadron"; the objectives count what is left with <see cref="GetCount"/>.
/// </summary>
public sealed partial class Squadron : Component
{
    static readonly Logger log = Log.For("Flight");

    /// <summary>Sequence number given by the mission; not read here.</summary>
    public int ID;
    /// <summary>Party of the spawned units.</summary>
    public eParty party = eParty.enemy;
    /// <summary>The unit template to create.</summary>
    public Template? unitTemplate;
    /// <summary>The nation the units are made for, sent to each as "SetNation" (its paint); none sends nothing.</summary>
    public eNation nation = eNation.num;
    /// <summary>Units per wave and number of waves at the start.</summary>
    public int numInWaveStart = 3, wavesStart = 1;
    /// <summary>The same, counted down while running.</summary>
    public int numInWave = 3, waves = 1;
    public eFormation formation = eFormation.lineRight;
    /// <summary>Spacing: x across, y a random height band, z along.</summary>
    public Vector3 spread = new(40f, 0f, 60f);
    /// <summary>Jitters each unit's ground position.</summary>
    public bool randomXY;
    /// <summary>Turns each unit to a random heading.</summary>
    public bool randomR;
    public eSpawnArea spawnInArea = eSpawnArea.num;
    /// <summary>The units keep their road-following part.</summary>
    public bool onRoad;
    public bool isObjective;
    /// <summary>Announces each later wave; none is silent.</summary>
    public eRadio radioMsg;
    /// <summary>The units' pilots are aces.</summary>
    public bool ace;
    /// <summary>The current wave's units, reused by later waves.</summary>
    public GameObject?[]? planes;
    public Routine? startSquadron;

    /// <summary>Message "StartSquadron": resets and starts the waves (a restart cancels the running ones).</summary>
    public void StartSquadron()
    {
        Refresh();
        BuildReserve();
        PrepareSetUp();
        if (GetComponent<MeshRenderer>() is { } look) look.Enabled = false;
        if (spawnInArea != eSpawnArea.num && FlightServices.Mission.GetSpawnArea(spawnInArea) is { } area)
        {
            float height = Transform.Position.Y;
            Transform.Position = (area - Transform.Forward * 200f) with { Y = height };
        }
        startSquadron?.Stop();
        startSquadron = StartRoutine(Waves());
    }

    /// <summary>The start counts again and no unit list, so the first wave makes a fresh one and stays silent.</summary>
    public void Refresh()
    {
        numInWave = numInWaveStart;
        waves = wavesStart;
        planes = null;
        placedInWave = 0;
    }

    /// <summary>Units of the current wave that still exist.</summary>
    public int GetFlyingCount()
    {
        if (planes == null) return 0;
        int n = 0;
        foreach (var unit in planes)
            if (unit) n++;
        return n;
    }

    /// <summary>Units alive plus units still to come; a unit of the wave being placed counts once, not as both.</summary>
    public int GetCount() => GetFlyingCount() + numInWave * waves - placedInWave;
}
