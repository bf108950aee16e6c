/*
 * Keeps the mutable state behind GameConfig's static properties in one object fetched through
 * Runtime.Context, so those properties hold no values of their own and a new engine starts from
 * the initial values here.
 */
using Skyrift.Engine;

namespace Skyrift.Core;

partial class GameConfig
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public string newLanguageInfoCode = "";
        public string newLanguageInfoVersion = "";
        public string newLanguageInfoMessage = "";
        public string applyNewLanguageInfoCode = "";
        public List<ConfigEntry> resourcesConfigValues = new();
        public List<ConfigEntry> configValues = new();
        public string applicationVersion = "";
        public string newerApplicationVersionAvailable = "";
        public bool newConfigValuesDownloaded;
        /// <summary>
        /// While false, Loaded calls Initialize before it returns configValues.
        /// </summary>
        public bool isInitialized;
        public bool isDownloadAttemptFinished;
        public bool isDownloadConnectionSucceeded;
        public GameConfig? instance;
        public List<Action?> configUpdatedEvents = new();
    }

    static Store State => Runtime.Context<Store>();
}
