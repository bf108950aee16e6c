using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

static partial class TownGenerator
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public Vector4 area = FarArea;
    }

    static Store State => Runtime.Context<Store>();
}
