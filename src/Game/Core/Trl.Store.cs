using Skyrift.Engine;

namespace Skyrift.Core;

static partial class Trl
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Dictionary<string, string>? data;
        public HashSet<string>? translatedTexts;
        public bool changed;
        public bool initialized;
        public string current = "";
        public bool updatedCHangedSystemLanguageID;
        public Func<string> systemCultureName = DeviceCultureName;
        public string missingLanguageReported = "";
    }

    static Store State => Runtime.Context<Store>();
}
