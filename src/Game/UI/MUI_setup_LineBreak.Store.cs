using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_setup_LineBreak
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public bool dontRemoveLineBreaks;
    }

    static Store State => Runtime.Context<Store>();
}
