using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>Counted structures standing and at the mission start; the town and base units set them.</summary>
public sealed partial class Factory : Component
{
    sealed class Store { public int count, max; }
    static Store State => Runtime.Context<Store>();

    public static int count { get => State.count; set => State.count = value; }
    public static int max { get => State.max; set => State.max = value; }
}
