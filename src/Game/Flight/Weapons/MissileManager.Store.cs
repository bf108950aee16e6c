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
        /// <summary>Projectiles the loaded bays of each kind can release, all of them in the air at once at most.</summary>
        public readonly int[] held = new int[(int)eMissile.num];
    }

    static Store State => Runtime.Context<Store>();
}
