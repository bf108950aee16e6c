using Skyrift.Engine;

namespace Skyrift.UI;

partial class ControllerGlyphs
{
    /// <summary>The fonts one engine loaded: the device table is shared, its fonts are not.</summary>
    sealed class Store
    {
        public readonly Dictionary<DeviceGlyph, GlyphFont?> fonts = new();
    }

    static Store State => Runtime.Context<Store>();
}
