using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_click_LoadScene_Fade
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public MUI_click_LoadScene_Fade? fadeLoad;
    }

    static Store State => Runtime.Context<Store>();
}
