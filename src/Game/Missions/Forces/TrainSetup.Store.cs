using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class TrainSetup
{
    sealed class Store { public int currentCars = 1, maxCars = 1; }
    static Store State => Runtime.Context<Store>();

    /// <summary>Cars of the mission's train still standing.</summary>
    public static int currentCars { get => State.currentCars; set => State.currentCars = value; }
    /// <summary>Cars of the mission's train at the start.</summary>
    public static int maxCars { get => State.maxCars; set => State.maxCars = value; }
}
