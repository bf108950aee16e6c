using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// What the world builder reads of the generated mission: terrain kind, weather number, climate, night flag,
/// the forest template and the material set of the climate. The mission generator writes these before it
/// creates the location; the world test scene writes them from its seed.
/// </summary>
public static partial class MissionWorld
{
    /// <summary>The desert climate number (england 0, europe 1, tropical 2, winter 3, desert 4).</summary>
    public const int Desert = 4;

    /// <summary>Terrain kind, 0 to 10 (<see cref="TerrainHeight"/>); anything else gives fixed weights.</summary>
    public static int hType { get => State.hType; set => State.hType = value; }
    /// <summary>Weather number 0 to 5: morning, morning cloudy, noon, noon cloudy, sunset, sunset cloudy.</summary>
    public static int weather { get => State.weather; set => State.weather = value; }
    /// <summary>Climate of the location.</summary>
    public static int areaType { get => State.areaType; set => State.areaType = value; }
    public static bool nightMission { get => State.nightMission; set => State.nightMission = value; }
    /// <summary>The forest template of the climate; none builds no forest.</summary>
    public static Template? forestPrefab { get => State.forestPrefab; set => State.forestPrefab = value; }
    /// <summary>Ground, shore and water materials of the climate; none keeps the terrain's own.</summary>
    public static Material?[]? missionMaterials { get => State.missionMaterials; set => State.missionMaterials = value; }

    public static bool IsDesert => areaType == Desert;

    /// <summary>The three terrain materials of the mission (entries may be none).</summary>
    public static Material?[]? GetMissionMaterials() => missionMaterials;
}
