using Skyrift.Engine;

namespace Skyrift.Flight;

partial class Radar
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public bool radarOff;
        public Template? template;
    }

    static Store State => Runtime.Context<Store>();
}
