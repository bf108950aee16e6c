using Skyrift.Engine;

namespace Skyrift.Menus;

partial class MainMenu
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public MainMenu? instance;
        public int showTShirts = -1;
    }

    static Store State => Runtime.Context<Store>();
}
