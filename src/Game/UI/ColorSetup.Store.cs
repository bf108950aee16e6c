using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ColorSetup
{
    /// <summary>The class-level values of one engine: the style and its materials live for the run.</summary>
    sealed class Store
    {
        public RenderTexture? renderTexture;
        public Material?[]? materials;
        public int colorStyle;
        public ColorSetup? instance;
    }

    static Store State => Runtime.Context<Store>();
}
