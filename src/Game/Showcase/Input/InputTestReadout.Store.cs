using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

partial class InputTestReadout
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int clicks;
    }

    static Store State => Runtime.Context<Store>();
}
