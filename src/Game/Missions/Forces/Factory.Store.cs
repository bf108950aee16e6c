using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class Factory
{
    sealed class Store { public int count, max; }
    static Store State => Runtime.Context<Store>();

    /// <summary>Counted structures still standing.</summary>
    public static int count { get => State.count; set => State.count = value; }
    /// <summary>Counted structures at the start of the mission.</summary>
    public static int max { get => State.max; set => State.max = value; }
}
