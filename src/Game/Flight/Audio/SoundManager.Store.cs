using Skyrift.Engine;

namespace Skyrift.Flight;

partial class SoundManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public SoundManager? instance;
        public bool created;
        public bool unavailable;
    }

    static Store State => Runtime.Context<Store>();
}
