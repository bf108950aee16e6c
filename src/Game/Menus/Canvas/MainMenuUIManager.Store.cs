using Skyrift.Engine;

namespace Skyrift.Menus;

partial class MainMenuUIManager
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public MainMenuUIManager? Instance;
    }

    static Store State => Runtime.Context<Store>();
}
