using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ModalShade
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int open;
    }

    static Store State => Runtime.Context<Store>();
}
