using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>One playable map: its terrain type and what it offers the missions.</summary>
public sealed class Location : Component
{
    public eTerrainType terrainType;
    /// <summary>What the map offers: a road, a bridge, water for boats, water for ships, ground for vehicles, a town.</summary>
    public bool road, bridge, boats, ships, tanks, town;

    // Land maps keep a narrow beach; water maps a wide one.
    protected override void Awake() => Shader.SetGlobalFloat("_beachSize", (int)terrainType < 3 ? 0.1f : 1.0f);

    public string GetTerrainTypeName() => Trl.Get("tTerrainTypeLocation_" + (int)terrainType);
}
