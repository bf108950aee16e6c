using Skyrift.Engine;

namespace Skyrift.UI;

static partial class MUI_Screen
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public bool wasLandscape;
    }

    static Store State => Runtime.Context<Store>();
}
