using Skyrift.Engine;

namespace Skyrift.World;

partial class SunFlare
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Transform? t;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>The sun sprite's transform, or none.</summary>
    public static Transform? t { get => State.t is { } x && x.GameObject ? x : null; set => State.t = value; }
}
