using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>Cars of the mission's convoy still standing and at the start; the convoy sets them.</summary>
public sealed partial class ConvoySetup : Component
{
    sealed class Store { public int currentCars, maxCars; }
    static Store State => Runtime.Context<Store>();

    public static int currentCars { get => State.currentCars; set => State.currentCars = value; }
    public static int maxCars { get => State.maxCars; set => State.maxCars = value; }
}
