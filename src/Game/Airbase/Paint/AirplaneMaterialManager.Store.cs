using Skyrift.Engine;

namespace Skyrift.Airbase;

public sealed partial class AirplaneMaterialManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public AirplaneMaterialManager? instance;
    }

    static Store State => Runtime.Context<Store>();
}
