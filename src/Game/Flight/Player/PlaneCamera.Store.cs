using Skyrift.Engine;

namespace Skyrift.Flight;

partial class PlaneCamera
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Transform? t;
        public PlaneCamera? instance;
        public float currentFOV = 60f;
        public Transform? missile;
        public int shake;
    }

    static Store State => Runtime.Context<Store>();
}
