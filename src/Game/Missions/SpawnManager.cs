using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>A scene's list of spawn points; kept for the authored scenes, no game rule reads it.</summary>
public sealed class SpawnManager : Component
{
    sealed class Store { public SpawnManager? instance; }
    static Store State => Runtime.Context<Store>();

    public static SpawnManager? Instance => State.instance;

    public List<Transform> spawnPoints = new();

    protected override void Awake() => State.instance = this;
}
