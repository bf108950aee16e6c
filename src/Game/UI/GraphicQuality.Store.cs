using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class GraphicQuality
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public GameObject? forest, clouds, cirrus;
    }

    static Store State => Runtime.Context<Store>();
}
