using Skyrift.Engine;

namespace Skyrift.Menus;

partial class BaseMenu
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public BaseMenu? instance;
        public bool hangarView;
    }

    static Store State => Runtime.Context<Store>();
}
