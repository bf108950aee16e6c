/*
 * Holds the neighbour slots behind the PlayerFlightLinks properties, which all go through State,
 * so a value set while one engine runs stays with that engine's Store.
 */
using Skyrift.Engine;

namespace Skyrift.Flight;

static partial class PlayerFlightLinks
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public IMissionBanner Banner;
        public IMissionEnd MissionEnd;
        public IRadioQueue Radio;
        public IFlightOverlays Overlays;
        public IPlanesAhead PlanesAhead;

        public Store()
        {
            // One object fills both slots; installing a real banner leaves the mission end on it.
            var standIn = new PlayerFlightStandIn();
            (Banner, MissionEnd) = (standIn, standIn);
            Overlays = new UI.InterfaceOverlays();
            PlanesAhead = PlaneLifeService.Instance;
            Radio = RadioService.Instance;
        }
    }

    static Store State => Runtime.Context<Store>();
}
