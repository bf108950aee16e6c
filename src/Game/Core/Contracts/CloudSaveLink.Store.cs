using Skyrift.Engine;

namespace Skyrift.Core;

static partial class CloudSaveLink
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public ICloudSave? current;
        public bool askedByPlayer;
    }

    static Store State => Runtime.Context<Store>();
}
