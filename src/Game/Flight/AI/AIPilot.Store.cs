using Skyrift.Engine;

namespace Skyrift.Flight;

partial class AIPilot
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int groundLayerMask = Layers.GetMask("Ground");
        public int hullLayerMask = Layers.GetMask("Hull");
        public int hullGroundLayerMask = Layers.GetMask("Hull", "Ground");
    }

    static Store State => Runtime.Context<Store>();
}
