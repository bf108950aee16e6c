using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>What the plane and the units ask of the player's flight controller and chase camera.</summary>
public interface IPlayerFlight
{
    /// <summary>The plane the player flies now, or none.</summary>
    PlaneBody? GetPlane();
    /// <summary>The hull of the flown plane, or none.</summary>
    Hull? GetHull();
    /// <summary>The chase camera's transform: the player's point of view; none outside a flight.</summary>
    Transform? CameraTransform { get; }
    /// <summary>Shakes the chase camera.</summary>
    void Shake(int strength);
}

/// <summary>Controller feedback of the input layer.</summary>
public interface IControllerFeedback
{
    /// <summary>The hit vibration of the flown plane.</summary>
    void OnPlaneHit();
}

/// <summary>The world's tree hit grid.</summary>
public interface ITreeHits
{
    /// <summary>The position lies in a tree.</summary>
    bool Check(System.Numerics.Vector3 position);
}
