using Skyrift.Engine;

namespace Skyrift.Flight;

static partial class WeaponServices
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public IWeaponsView View = bridge;
        public IRadioIfFree Radio = bridge;
        public IBattleSky Sky = bridge;
        public IWeaponsNetwork Network = bridge;
    }

    static Store State => Runtime.Context<Store>();
}
