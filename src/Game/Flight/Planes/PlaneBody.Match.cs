using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>What the run state's spectator camera and match screen read of a plane in an online match.</summary>
public sealed partial class PlaneBody : IMatchPlane, Skyrift.Multiplayer.IBodyVelocity
{
    public bool Exists => this != null;
    /// <summary>The owner's actor number, kept once known: the owner's device removes its plane before its own death messages come back.</summary>
    public int ActorNumber => actorNumber != 0 ? actorNumber : actorNumber = Net.OwnerActor(GameObject);
    [NotCopied] int actorNumber;
    public Transform? CrosshairAnchor => DummyCrossPos?.Transform;
    public Transform? RollNode => rollNode;
    public float Zoom => zoom;
    public string PlaneName => GetPlaneName();
    /// <summary>The hit points it has now.</summary>
    public int MultiplayerHP => GetComponent<Hull>()?.GetHP() ?? 0;
}
