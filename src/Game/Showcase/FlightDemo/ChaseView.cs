using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// A camera that follows the action: each shot names a subject from a time on. It trails the subject from
/// behind, above and aside (scaled by the plane's camera distance), swings gently with its heading and
/// blends over to each new subject.
/// </summary>
public sealed class ChaseView : Component
{
    /// <summary>The shots in time order: (seconds from start, subject).</summary>
    public List<(float From, Transform Subject)> shots = new();
    /// <summary>Offset from a plane of camera distance 12, in its heading frame: x aside, y up, z behind.</summary>
    public Vector3 offset = new(-12f, 9f, 34f);
    /// <summary>Seconds to blend over to a new subject.</summary>
    public float blendTime = 1.5f;

    float elapsed, heading, blend = 1f;
    Transform? current;
    Vector3 blendFrom;

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        elapsed += dt;
        var subject = Subject();
        if (subject == null) return;
        float subjectHeading = subject.EulerAngles.Y;
        if (subject != current)
        {
            blendFrom = Transform.Position;
            blend = current == null ? 1f : 0f;
            if (current == null) heading = subjectHeading;
            current = subject;
        }
        heading += EulerMath.DeltaAngle(heading, subjectHeading) * MathF.Min(1f, 1.5f * dt);
        var turn = EulerMath.FromEuler(0f, heading, 0f);
        float scale = (subject.GameObject.GetComponent<PlaneBody>()?.zoom ?? 12f) / 12f;
        var wanted = subject.Position + Vector3.Transform(new Vector3(offset.X, offset.Y, -offset.Z) * scale, turn);
        blend = MathF.Min(1f, blend + dt / blendTime);
        float k = blend * blend * (3f - 2f * blend);
        Transform.Position = Vector3.Lerp(blendFrom, wanted, k);
        Transform.LookAt(subject.Position + Vector3.Transform(new Vector3(0f, 0f, 20f * scale), turn));
    }

    // The latest shot that has begun and whose subject still exists; else the first one that does.
    Transform? Subject()
    {
        Transform? found = null;
        foreach (var (from, subject) in shots)
            if (from <= elapsed && subject.GameObject != null) found = subject;
        if (found != null) return found;
        foreach (var (_, subject) in shots)
            if (subject.GameObject != null) return subject;
        return null;
    }
}
