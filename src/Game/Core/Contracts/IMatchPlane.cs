using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>One plane of an online match as the run state sees it: its network owner and what the spectator camera shows.</summary>
public interface IMatchPlane
{
    /// <summary>False once the plane's object was destroyed.</summary>
    bool Exists { get; }

    /// <summary>The network actor number of the player who controls the plane.</summary>
    int ActorNumber { get; }

    /// <summary>The plane's crosshair anchor (the spectator camera's target for other planes).</summary>
    Transform? CrosshairAnchor { get; }

    /// <summary>The node that carries the roll angle (the camera's target for the own plane).</summary>
    Transform? RollNode { get; }

    float Zoom { get; }

    /// <summary>The translated name of the plane.</summary>
    string PlaneName { get; }

    int MultiplayerHP { get; }
}
