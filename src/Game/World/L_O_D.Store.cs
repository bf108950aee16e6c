using Skyrift.Engine;

namespace Skyrift.World;

partial class L_O_D
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public bool off;
        public float mul = 1f;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>When set, detail switches that come into being afterwards do nothing (the bone test mode).</summary>
    public static bool off { get => State.off; set => State.off = value; }

    /// <summary>Divides the squared distance from the origin when no point of view exists (low quality: 0.8).</summary>
    public static float mul { get => State.mul; set => State.mul = value; }
}
