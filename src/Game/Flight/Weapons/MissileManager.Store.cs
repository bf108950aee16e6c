using Skyrift.Engine;

namespace Skyrift.Flight;

partial class MissileManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public MissileManager? instance;
    }

    static Store State => Runtime.Context<Store>();
}
