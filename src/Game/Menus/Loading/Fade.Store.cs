using Skyrift.Engine;

namespace Skyrift.Menus;

partial class Fade
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Fade? instance;
        public string text = "";
        public int hintsNum = -1;
    }

    static Store State => Runtime.Context<Store>();
}
