using Skyrift.Engine;

namespace Skyrift.Online;

partial class FacebookScript
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public FacebookScript? instance;
    }

    static Store State => Runtime.Context<Store>();
}
