using Skyrift.Engine;

namespace Skyrift.Core;

partial class GameManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public GameManager? instance;
    }

    static Store State => Runtime.Context<Store>();
}
