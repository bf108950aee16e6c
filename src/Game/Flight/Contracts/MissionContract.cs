namespace Skyrift.Flight;

/// <summary>What flight reads of the running mission and the tutorial.</summary>
public interface IMissionState
{
    /// <summary>A mission scene is running (planes fly only then).</summary>
    bool on { get; }
    /// <summary>The mission is won or lost: the flight flies on only behind the outcome's window.</summary>
    bool over => false;
    /// <summary>The mission defends the player's own base (bombers then leave the balloons for last).</summary>
    bool isOurBaseMission => false;
    /// <summary>The centre of a random registered spawn area of the kind; none when the mission has none.</summary>
    System.Numerics.Vector3? GetSpawnArea(eSpawnArea type) => null;
    /// <summary>Shows or hides the mission interface.</summary>
    void ShowUI(bool show);
    /// <summary>Raises the tutorial's count of destroyed enemy planes.</summary>
    void EnemyPlaneDestroyed();
}
