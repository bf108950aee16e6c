using Skyrift.Engine;

namespace Skyrift.Core;

partial class UserDetails
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public UserDetails? Instance;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>Makes the state while a flight loads (a scene flown without the airbase first), not at the first kill.</summary>
    internal static void PrepareState() => _ = State;
}
