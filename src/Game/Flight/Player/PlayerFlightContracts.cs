using System.Numerics;

namespace Skyrift.Flight;

/// <summary>The mission banner of the menus: one line of text over the flight.</summary>
public interface IMissionBanner
{
    /// <summary>Shows the text until hidden.</summary>
    void Show(string text);
    /// <summary>Shows the text for that many seconds, replacing any text shown.</summary>
    void Show(string text, float seconds);
    void Hide();
    bool IsVisible();
    /// <summary>Lays a line out ahead, unseen, so that showing it later in flight builds nothing.</summary>
    void Prepare(string text);
}

/// <summary>The end of a lost mission, as the mission controller runs it.</summary>
public interface IMissionEnd
{
    /// <summary>Gets the failure screen ready.</summary>
    void PrepareGameOver();
    /// <summary>Shows the failure reason and presses the failure control.</summary>
    void GameOver();
    /// <summary>The flown plane is lost for leaving the mission area; the failure that follows says so.</summary>
    void LeftMissionArea() { }
    /// <summary>The player leaves the flight from its menu: the mission ends lost and the way home begins.</summary>
    void LeaveMission();
}

/// <summary>The radio calls of the player's flight beyond the plain lines.</summary>
public interface IRadioQueue
{
    /// <summary>Plays the line only when nothing is queued.</summary>
    void MessageIfFree(eRadio id);
    /// <summary>Stops the current line and empties the queue.</summary>
    void Stop();
}

/// <summary>The interface neighbours of the flight: the on-screen stick, the hide-interface overlay and the developer toolbox.</summary>
public interface IFlightOverlays
{
    /// <summary>The on-screen stick's deflection, zero while untouched.</summary>
    Vector3 VirtualJoystickAxis { get; }
    /// <summary>The hide-interface overlay is shown.</summary>
    bool HiddenUIVisible { get; }
    /// <summary>The developer toolbox exists.</summary>
    bool HasDeveloperToolbox { get; }
    /// <summary>The developer switch that hides the flight interface.</summary>
    bool DeveloperUIHidden { get; }
    /// <summary>The developer camera-offset editing switch.</summary>
    void SetEditCameraOffset(bool on);
}

/// <summary>The plane registry's query for a plane straight ahead.</summary>
public interface IPlanesAhead
{
    /// <summary>Another plane within range in a narrow cone ahead of the own plane, or none.</summary>
    PlaneBody? GetPlaneInFront(PlaneBody own, float range);
}

/// <summary>
/// The pilot of a plane of the player's flight, on the plane's object: it flies whenever its plane is not
/// the flown one and says whether the player may take the plane over.
/// </summary>
public interface IFlightPilot
{
    /// <summary>False while flying to reload or home; with the distance check only within 4000 of the battle centre.</summary>
    bool CanBePlayedByPlayer(bool checkDist);
}
