using Skyrift.Engine;

namespace Skyrift.Core;

static partial class Platform
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public BuildFlags flags = BuildFlags.For("desktop", OperatingSystemName());
    }

    static Store State => Runtime.Context<Store>();
}
