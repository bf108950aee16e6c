using Skyrift.Engine;

namespace Skyrift.Core;

static partial class PilotRecords
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Func<IPilot>? create;
    }

    static Store State => Runtime.Context<Store>();
}
