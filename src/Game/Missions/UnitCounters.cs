using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>Cars of the mission's train still standing and at the start; the train sets them.</summary>
public sealed partial class TrainSetup : Component
{
    sealed class Store { public int currentCars, maxCars; }
    static Store State => Runtime.Context<Store>();

    public static int currentCars { get => State.currentCars; set => State.currentCars = value; }
    public static int maxCars { get => State.maxCars; set => State.maxCars = value; }
}

/// <summary>Cars of the mission's convoy still standing and at the start; the convoy sets them.</summary>
public sealed partial class ConvoySetup : Component
{
    sealed class Store { public int currentCars, maxCars; }
    static Store State => Runtime.Context<Store>();

    public static int currentCars { get => State.currentCars; set => State.currentCars = value; }
    public static int maxCars { get => State.maxCars; set => State.maxCars = value; }
}

/// <summary>Counted structures standing and at the mission start; the town and base units set them.</summary>
public sealed partial class Factory : Component
{
    sealed class Store { public int count, max; }
    static Store State => Runtime.Context<Store>();

    public static int count { get => State.count; set => State.count = value; }
    public static int max { get => State.max; set => State.max = value; }
}
