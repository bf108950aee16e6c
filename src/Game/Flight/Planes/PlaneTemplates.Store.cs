using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

static partial class PlaneTemplates
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Dictionary<string, PlaneListing>? listings;
        public Dictionary<string, PlaneInfo> infos = new(StringComparer.OrdinalIgnoreCase);
    }

    static Store State => Runtime.Context<Store>();
}
