using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class RoadVehicle
{
    sealed class Store { public float startTime; }
    static Store State => Runtime.Context<Store>();

    /// <summary>Vehicles that have started on a road in this mission.</summary>
    public static float startTime { get => State.startTime; set => State.startTime = value; }

    /// <summary>The mission start counts the starting vehicles afresh.</summary>
    public static void Reset() => startTime = 0f;
}
