using Skyrift.Engine;

namespace Skyrift.Core;

partial class PauseManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public float myTimeScale = 1f;
        public bool autoSyncTransforms;
    }

    static Store State => Runtime.Context<Store>();
}
