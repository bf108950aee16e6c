using Skyrift.Engine;

namespace Skyrift.Flight;

partial class CannonAI
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int flakHitDist = 150;
        public float lastFlakTime;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>Makes the flak's class state while the scene loads, not at the first turret's start-up in flight.</summary>
    internal static void PrepareState() => _ = State;
}
