using Skyrift.Engine;

namespace Skyrift.Airbase;

static partial class Achievements
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int destroyedFighters;
        public int destroyedBombers;
        public int destroyedShips;
        public int destroyedVechicles;
        public int destroyedStructures;
        public int finishedMissionsSolo;
        public readonly int[] aClosed = new int[AchievementTable.Rows.Length];
        /// <summary>Whether the last block read carried the claimed flags; without them the nation choice rebuilds them.</summary>
        public bool flagsRead;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>Makes the state while a flight loads (a scene flown without the airbase first), not at the first kill.</summary>
    internal static void PrepareState() => _ = State;
}
