/*
 * Keeps the clouds' shared values in one Store, fetched from the runtime context on each access,
 * not in static fields.
 */
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class CloudArea
{
    internal sealed class Store
    {
        public CloudArea? instance;
        public DistantClouds? distant;
        public int uvIndex;
    }

    internal static Store State => Runtime.Context<Store>();

    public static CloudArea? instance { get => State.instance; private set => State.instance = value; }
}
