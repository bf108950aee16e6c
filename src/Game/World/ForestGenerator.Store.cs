using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class ForestGenerator
{
    sealed class Store
    {
        public ForestGenerator? instance;
        public int sortDirection = -1, sortFrame = -1;
    }

    static Store State => Runtime.Context<Store>();
    static readonly Logger log = Log.For("World");

    /// <summary>The mission's forest; every class-level entry point does nothing without one.</summary>
    public static ForestGenerator? instance { get => State.instance; private set => State.instance = value; }

    /// <summary>The sort direction all chunks show this frame, worked out by the first chunk that asks.</summary>
    internal static int SortDirection(float cameraYaw)
    {
        var s = State;
        if (s.sortFrame == Time.frameCount) return s.sortDirection;
        s.sortFrame = Time.frameCount;
        return s.sortDirection = DirectionOf(cameraYaw);
    }

    /// <summary>Yaw 315 to 45 shows direction 0, 45 to 135 direction 1, and so on round the compass.</summary>
    public static int DirectionOf(float yaw)
    {
        float a = ((yaw % 360f) + 360f) % 360f - 45f;
        if (a < 0f) a += 360f;
        return a < 90f ? 1 : a < 180f ? 2 : a < 270f ? 3 : 0;
    }
}
