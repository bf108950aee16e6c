using Skyrift.Engine;

namespace Skyrift.Core;

partial class SteamManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Action<bool>? overlayHandlers;
    }

    static Store State => Runtime.Context<Store>();
}
