using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_Scroll
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int activeScrollsCnt;
        public bool scrollingInBoundary;
    }

    static Store State => Runtime.Context<Store>();
}
