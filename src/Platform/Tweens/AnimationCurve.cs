namespace Skyrift.Engine;

/// <summary>One key of a curve: a value at a time, with the slopes that leave and enter it.</summary>
public struct Keyframe
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}

/// <summary>
/// An authored curve: cubic Hermite segments between keys sorted by time, held flat before the first key
/// and after the last. No keys read 0, so a curve missing from data is harmless. In templates a curve is a list
/// of keys, each [time, value, in tangent, out tangent] or [time, value] for flat tangents.
/// </summary>
public sealed class AnimationCurve
{
    public List<Keyframe> keys = new();

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys.ToList();

    public float Evaluate(float t)
    {
        if (keys.Count == 0) return 0f;
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (t > b.time) continue;
            var a = keys[i - 1];
            float span = b.time - a.time;
            if (span <= 0f) return b.value;
            float u = (t - a.time) / span, u2 = u * u, u3 = u2 * u;
            return (2 * u3 - 3 * u2 + 1) * a.value + (u3 - 2 * u2 + u) * span * a.outTangent
                + (-2 * u3 + 3 * u2) * b.value + (u3 - u2) * span * b.inTangent;
        }
        return keys[^1].value;
    }
}
