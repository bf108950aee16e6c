using Skyrift.Engine;

namespace Skyrift.Flight;

partial class Hull
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public float radioTime1;
        public float radioTime2;
    }

    static Store State => Runtime.Context<Store>();
}
