using Skyrift.Engine;

namespace Skyrift.Flight;

partial class PlaneSteering
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public PlaneSteering? instance;
        public PlaneBody?[]? planes;
        public IPlayerBombBay? bombBay;
        public Hull? aimTarget;
        public bool steeringEnabled;
        public float bombViewY;
        public bool changedAccZero;
        public float accZero = -0.7f;
        public List<FlightMember> flightLog = new();
    }

    static Store State => Runtime.Context<Store>();
}
