/*
 * Holds the values behind Player's static properties, so the profile belongs to the running engine
 * and not to the process. The properties reach it through State, which asks the runtime again on
 * each access.
 */
using Skyrift.Engine;

namespace Skyrift.Core;

partial class Player
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public bool commonDataInitialized;
        public uint saveUID;
        public uint startGameCloudSaveUserID;
        public string startGameAppVersion = "";
        public string startGameDate = "";
        public int changesCounter;
        public int showAdsMode = (int)eShowAdsMode.show;
        public int lastUsedFreeBonusItem;
        public string[]? entryLog;
        /// <summary>
        /// Indexed by BankSlot: 0 for basic mode, 1 for advanced.
        /// </summary>
        public int[] bankNationsExchangeGold = new int[2];
        public int editorFlag = -1;
        /// <summary>
        /// The value num stands for no nation chosen yet.
        /// </summary>
        public eNation nation = eNation.num;
        public bool advancedMode = true;
        public bool initialized;
        public PlayerPlane?[]? planes;
        public IPilot?[]? pilots;
        /// <summary>
        /// Non-null means a training mission is holding the owned set aside.
        /// </summary>
        public PlayerPlane?[]? keptPlanes;
        public IPilot?[]? keptPilots;
        public int[]? cash;
        public int[]? structures;
        public int[]? skills;
        public int repairsDone;
        public int finishedMissions;
        public Player? instance;
    }

    static Store State => Runtime.Context<Store>();
}
