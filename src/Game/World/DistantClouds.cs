using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>The distant cloud ring the weather asks for 3 frames after it starts; until it is built the request is only logged.</summary>
public static class DistantClouds
{
    static readonly Logger log = Log.For("World");

    public static void Create(int count) => log.Info("distant clouds asked: " + count);
}
