using Skyrift.Engine;

namespace Skyrift.Flight;

static partial class SoundListener
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Transform? t;
    }

    static Store State => Runtime.Context<Store>();
}
