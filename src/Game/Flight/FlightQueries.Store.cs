using Skyrift.Engine;

namespace Skyrift.Flight;

static partial class FlightQueries
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public RaycastHit[] hits = new RaycastHit[16];
    }

    static Store State => Runtime.Context<Store>();
}
