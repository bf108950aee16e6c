using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>The close clouds the weather asks for 9 frames after it starts; until they are built the request is only logged.</summary>
public static class CloudArea
{
    static readonly Logger log = Log.For("World");

    public static void Create(int count) => log.Info("close clouds asked: " + count);
}
