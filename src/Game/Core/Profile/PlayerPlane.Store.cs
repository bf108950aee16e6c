using Skyrift.Engine;

namespace Skyrift.Core;

partial class PlayerPlane
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public string cachedPrefabID = "";
        public PlaneInfo? cachedPrefab;
        public IPlaneCatalog? cachedFrom;
    }

    static Store State => Runtime.Context<Store>();
}
