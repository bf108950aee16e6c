using Skyrift.Engine;

namespace Skyrift.Flight;

partial class RadarArrows
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public RadarSymbol? nearest;
        public int direction;
        public bool show = true;
    }

    static Store State => Runtime.Context<Store>();
}
