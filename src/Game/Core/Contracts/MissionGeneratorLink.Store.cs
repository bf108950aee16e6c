using Skyrift.Engine;

namespace Skyrift.Core;

static partial class MissionGeneratorLink
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public IMissionGenerator? current;
    }

    static Store State => Runtime.Context<Store>();
}
