/*
 * Backs the static Premium properties with one Store per runtime context, so progression values
 * belong to the running engine rather than to static fields.
 */
using Skyrift.Engine;

namespace Skyrift.Airbase;

static partial class Premium
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int lastPremiumMissionDay = -1;
        public int premiumDay;
        public int premiumMonth;
        public int premiumYear;
        public int bank;
        public int colorEditorLevel;
        /// <summary>
        /// Null until AddBooster creates the 32 slots; expired boosters stay in place until
        /// overwritten.
        /// </summary>
        public Booster?[]? boosters;
        public int dailyChallengeType;
        public int dailyChallengeGoal;
        public int dailyChallengeProgress;
        public int dailyChallengeDay;
        public int finishedDailyChallenges;
        public int dailyChallengeReward;
        public eToken[]? tokens;
    }

    static Store State => Runtime.Context<Store>();
}
