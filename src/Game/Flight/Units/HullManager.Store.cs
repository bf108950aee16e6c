using Skyrift.Engine;

namespace Skyrift.Flight;

static partial class HullManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Hull?[]? data;
        public int num;
        public readonly Hull?[] inRange = new Hull?[Capacity];
        public float[] inRangeDamage = new float[Capacity];
    }

    static Store State => Runtime.Context<Store>();
}
