using Skyrift.Engine;

namespace Skyrift.Flight;

partial class FX_Manager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public FX_Manager? instance;
    }

    static Store State => Runtime.Context<Store>();
}
