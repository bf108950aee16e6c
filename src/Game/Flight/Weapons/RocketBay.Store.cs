using Skyrift.Engine;

namespace Skyrift.Flight;

partial class RocketBay
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public float delay = 0.2f;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>Makes the state while the flight loads, not at the first rocket.</summary>
    internal static void PrepareState() => _ = State;
}
