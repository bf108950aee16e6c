using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public partial class Road
{
    /// <summary>The normal of the last ground sample that hit, one per builder kind, shared by all its roads.</summary>
    internal sealed class Store
    {
        public Vector3 lastNormal, houseLastNormal;
        public Road?[]? roads;
    }

    internal static Store State => Runtime.Context<Store>();

    public static Vector3 lastNormal => State.lastNormal;
}
