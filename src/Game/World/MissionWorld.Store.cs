using Skyrift.Engine;

namespace Skyrift.World;

static partial class MissionWorld
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int hType = TerrainHeight.mountains;
        public int weather;
        public int areaType;
        public bool nightMission;
        public Template? forestPrefab;
        public Material?[]? missionMaterials;
    }

    static Store State => Runtime.Context<Store>();
}
