using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

partial class Bridge
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int count;
        public eParty party;
        public bool isObjective;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>1 while the mission's bridge stands, 0 once any span has been destroyed.</summary>
    public static int count { get => State.count; set => State.count = value; }
    /// <summary>The party the target span receives.</summary>
    public static eParty party { get => State.party; set => State.party = value; }
    /// <summary>The objective flag the target span receives.</summary>
    public static bool isObjective { get => State.isObjective; set => State.isObjective = value; }

    /// <summary>Called by the mission start before the location exists, so no mission reads an earlier one's bridge.</summary>
    public static void ResetMission()
    {
        count = 0;
        party = eParty.none;
        isObjective = false;
    }
}
