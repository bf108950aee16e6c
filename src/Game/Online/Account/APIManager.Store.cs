using Skyrift.Engine;

namespace Skyrift.Online;

partial class APIManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public APIManager? Instance;
    }

    static Store State => Runtime.Context<Store>();
}
