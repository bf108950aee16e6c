using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TownGenerator
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Vector4 area = FarArea;
        public TownGenerator? instance;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>The town standing in this scene, for the units that stand in its blocks; none without a town.</summary>
    public static TownGenerator? instance => State.instance is { } t && t ? t : null;
}
