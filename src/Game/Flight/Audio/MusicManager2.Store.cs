using Skyrift.Engine;

namespace Skyrift.Flight;

partial class MusicManager2
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public MusicManager2? instance;
    }

    static Store State => Runtime.Context<Store>();
}
