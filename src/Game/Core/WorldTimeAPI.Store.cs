using Skyrift.Engine;

namespace Skyrift.Core;

partial class WorldTimeAPI
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public WorldTimeAPI? Instance;
        public Func<double> monotonicSeconds = MonotonicNow;
        public Func<DateTime> deviceNow = DeviceNow;
    }

    static Store State => Runtime.Context<Store>();
}
