using Skyrift.Engine;

namespace Skyrift.Flight;

partial class Crosshair
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Crosshair? instance;
        public Transform? t;
    }

    static Store State => Runtime.Context<Store>();
}
