using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_Sound
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public MUI_Sound? instance;
    }

    static Store State => Runtime.Context<Store>();
}
