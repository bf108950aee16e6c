using Skyrift.Engine;

namespace Skyrift.Core;

static partial class PlanePaint
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Func<IPlaneColorSetup>? createSetup;
        public IPaintCatalog? catalog;
    }

    static Store State => Runtime.Context<Store>();
}
