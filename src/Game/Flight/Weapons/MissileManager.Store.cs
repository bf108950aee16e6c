using Skyrift.Engine;

namespace Skyrift.Flight;

partial class MissileManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public MissileManager? instance;
        /// <summary>Shots a second the living guns of each kind can fire, for sizing the pool.</summary>
        public readonly float[] fireRates = new float[(int)eMissile.num];
    }

    static Store State => Runtime.Context<Store>();
}
