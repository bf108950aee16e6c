using Skyrift.Engine;

namespace Skyrift.Core;

partial class UserDetails
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public UserDetails? Instance;
    }

    static Store State => Runtime.Context<Store>();
}
