using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Showcase;

/// <summary>
/// Holds the mission camera on the ground and naval forces in turn, 800 frames each: the train, the enemy
/// ship formation, then the friendly town. Until a subject exists the chase camera keeps the view. The flown
/// plane, which nobody steers here, is kept out of harm and out of the area check.
/// </summary>
[ExecutionOrder(10)]
public sealed class ForcesWatch : Component
{
    public const int HoldFrames = 800;
    const int SearchEvery = 20;

    Transform? view, subject;
    int frame, phase = -1;
    bool planeSpared;

    protected override void Start() => view = GameObject.Find("ChaseCamera")?.Transform;

    protected override void LateUpdate()
    {
        if (view == null) return;
        if (!planeSpared) SparePlane();
        int now = Math.Min(frame++ / HoldFrames, 2);
        if (now != phase || ((subject == null || !subject.GameObject) && frame % SearchEvery == 0))
        {
            phase = now;
            subject = Find(phase);
        }
        if (subject == null || !subject.GameObject) return;
        var t = subject;
        var (eye, target) = phase switch
        {
            0 => (t.Position + t.Right * 60f + Vector3.UnitY * 28f + t.Forward * 50f, t.Position - t.Forward * 30f),
            1 => (t.Position + t.Right * 220f + Vector3.UnitY * 70f + t.Forward * 120f, t.Position - t.Forward * 150f),
            _ => (t.Position + new Vector3(70f, 40f, -70f), t.Position),
        };
        view.Position = eye;
        view.LookAt(target);
    }

    void SparePlane()
    {
        var hull = PlaneSteering.GetHull();
        if (hull == null) return;
        hull.immune = true;
        foreach (var check in GameObject.FindObjectsOfType<ReturnToMissionArea>()) GameObject.Destroy(check);
        planeSpared = true;
    }

    static Transform? Find(int phase) => phase switch
    {
        0 => GameObject.FindObjectsOfType<Train>().FirstOrDefault(t => t.locomotive)?.Transform,
        1 => GameObject.FindObjectsOfType<Ship>().FirstOrDefault(s => !s.boat && s.hull?.party == eParty.enemy)?.Transform,
        _ => GameObject.FindObjectsOfType<TrackVehicle>().FirstOrDefault()?.Transform,
    };
}
