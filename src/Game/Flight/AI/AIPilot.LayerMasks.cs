using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The AI pilot of a plane. This part holds the class-level layer masks that every ray of flight and world
/// code uses; they start filled from the layer names, so scenes without a mask initialiser still cast right.
/// </summary>
public sealed partial class AIPilot : Component
{
    /// <summary>The layer "Ground": terrain and other ground colliders.</summary>
    public static int groundLayerMask { get => State.groundLayerMask; set => State.groundLayerMask = value; }
    /// <summary>The layer "Hull": colliders of damageable units.</summary>
    public static int hullLayerMask { get => State.hullLayerMask; set => State.hullLayerMask = value; }
    /// <summary>Both "Hull" and "Ground".</summary>
    public static int hullGroundLayerMask { get => State.hullGroundLayerMask; set => State.hullGroundLayerMask = value; }
}
