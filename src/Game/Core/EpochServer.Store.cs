using Skyrift.Engine;

namespace Skyrift.Core;

partial class EpochServer
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public EpochServer instance = new();
    }

    static Store State => Runtime.Context<Store>();
}
