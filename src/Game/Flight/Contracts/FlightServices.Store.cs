/*
 * Holds the current service of each flight contract for one engine context, starting from shared
 * defaults, so a getter finds a service before anything is installed.
 */
using Skyrift.Engine;

namespace Skyrift.Flight;

static partial class FlightServices
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public IProfileReader Profile = profile;
        public IFlightRunState RunState = runState;
        /// <summary>
        /// One stateless object fills this slot and several below; assigning one slot leaves the
        /// others on it.
        /// </summary>
        public IMultiplayer Multiplayer = offline;
        public IMissionState Mission = offline;
        public IProgression Progression = offline;
        public IEffects Effects = offline;
        public ISoundEffects Sounds = offline;
        public IRadio Radio = RadioService.Instance;
        public IRadar Radar = offline;
        public IProjectiles Projectiles = MissilePool.Shared;
        public IPlaneLife PlaneLife = PlaneLifeService.Instance;
        public IPlayerFlight PlayerFlight = offline;
        public IControllerFeedback Controller = offline;
        public ITreeHits Trees = offline;
    }

    static Store State => Runtime.Context<Store>();
}
