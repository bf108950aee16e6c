using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Showcase;

/// <summary>
/// Holds the mission camera on the ground and naval forces in turn, 800 frames each: by default the train, the
/// enemy ship formation, then the friendly town. Until a subject exists the chase camera keeps the view. The
/// flown plane, which nobody steers here, is kept out of harm and out of the area check.
/// </summary>
[ExecutionOrder(10)]
public sealed class ForcesWatch : Component
{
    public const int HoldFrames = 800;
    const int SearchEvery = 20;

    /// <summary>How a subject is watched: from its side and ahead, from far off its side, from above a corner, or near and low.</summary>
    public enum View { Close, Far, Above, Near }

    public readonly record struct Subject(Func<Transform?> Find, View View);

    public static readonly Subject[] MissionForces =
    {
        new(() => GameObject.FindObjectsOfType<Train>().FirstOrDefault(t => t.locomotive)?.Transform, View.Close),
        new(() => GameObject.FindObjectsOfType<Ship>().FirstOrDefault(s => !s.boat && s.hull?.party == eParty.enemy)?.Transform, View.Far),
        new(() => GameObject.FindObjectsOfType<TrackVehicle>().FirstOrDefault()?.Transform, View.Above),
    };

    public static readonly Subject[] BaseForces =
    {
        new(() => GameObject.FindObjectsOfType<ParkedPlane>().FirstOrDefault(p => !p.burnt && p.model != null)?.Transform, View.Near),
        new(() => GameObject.FindObjectsOfType<UnitModel>().FirstOrDefault(m => m.kind == UnitShape.Searchlight && !m.burnt)?.Transform, View.Near),
        new(() => GameObject.FindObjectsOfType<TrackVehicle>().FirstOrDefault()?.Transform, View.Above),
    };

    /// <summary>The subjects in turn.</summary>
    public Subject[] subjects = MissionForces;

    Transform? view, subject;
    int frame, phase = -1;
    bool planeSpared;

    protected override void Start() => view = GameObject.Find("ChaseCamera")?.Transform;

    protected override void LateUpdate()
    {
        if (view == null) return;
        if (!planeSpared) SparePlane();
        int now = Math.Min(frame++ / HoldFrames, subjects.Length - 1);
        if (now < 0) return;
        if (now != phase || ((subject == null || !subject.GameObject) && frame % SearchEvery == 0))
        {
            phase = now;
            subject = subjects[phase].Find();
        }
        if (subject == null || !subject.GameObject) return;
        var t = subject;
        var (eye, target) = subjects[phase].View switch
        {
            View.Close => (t.Position + t.Right * 60f + Vector3.UnitY * 28f + t.Forward * 50f, t.Position - t.Forward * 30f),
            View.Far => (t.Position + t.Right * 220f + Vector3.UnitY * 70f + t.Forward * 120f, t.Position - t.Forward * 150f),
            View.Near => (t.Position + new Vector3(20f, 7f, -20f), t.Position + Vector3.UnitY * 6f),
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
}
