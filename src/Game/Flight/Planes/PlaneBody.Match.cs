using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>What the run state's spectator camera and match screen read of a plane in an online match.</summary>
public sealed partial class PlaneBody : IMatchPlane, Skyrift.Multiplayer.IBodyVelocity
{
    public bool Exists => this != null;
    public int ActorNumber => Net.OwnerActor(GameObject);
    public Transform? CrosshairAnchor => DummyCrossPos?.Transform;
    public Transform? RollNode => rollNode;
    public float Zoom => zoom;
    public string PlaneName => GetPlaneName();
    public int MultiplayerHP => GetComponent<Hull>()?.multiplayerHP ?? 0;
}
