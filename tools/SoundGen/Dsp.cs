namespace Skyrift.Tools.SoundGen;

/// <summary>A seeded generator, so every run writes the same files.</summary>
sealed class Noise(uint seed)
{
    uint state = seed == 0 ? 1u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (Next() + 1f) * 0.5f * 0.999999f;

    public int Below(int n) => Math.Min(n - 1, (int)(Unit() * n));
}

/// <summary>One-pole low-pass; the high-pass is the input minus it.</summary>
struct OnePole
{
    float y;

    public float Low(float x, float cutoff, int rate)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / rate);
        y += a * (x - y);
        return y;
    }

    public float High(float x, float cutoff, int rate) => x - Low(x, cutoff, rate);
}

/// <summary>Trapezoidal state-variable filter: stable at any cutoff and resonance, cutoff may change every sample.</summary>
struct Svf
{
    float ic1, ic2;

    public (float Low, float Band, float High) Run(float x, float cutoff, float q, int rate)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, rate * 0.45f) / rate);
        float k = 1f / Math.Max(0.3f, q);
        float a1 = 1f / (1f + g * (g + k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return (v2, v1, x - k * v1 - v2);
    }
}

static class Env
{
    /// <summary>Linear attack, then an exponential fall with the given time constant.</summary>
    public static float Hit(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Attack, hold at 1, release, for notes of a known length.</summary>
    public static float Note(float t, float length, float attack, float release)
    {
        if (t < 0 || t > length + release) return 0;
        float a = attack <= 0 ? 1 : Math.Min(1, t / attack);
        return t <= length ? a : a * (1 - (t - length) / release);
    }
}

static class Buffer
{
    public static float[] Seconds(float seconds, int rate) => new float[(int)(seconds * rate)];

    /// <summary>Scales so the loudest sample reaches the peak.</summary>
    public static void Normalize(float[] buf, float peak)
    {
        float max = 1e-9f;
        foreach (var s in buf) max = Math.Max(max, Math.Abs(s));
        for (int i = 0; i < buf.Length; i++) buf[i] *= peak / max;
    }

    /// <summary>Gentle saturation that keeps peaks inside [-1, 1].</summary>
    public static void SoftClip(float[] buf)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i]);
    }

    /// <summary>Cross-fades the part past <paramref name="length"/> into the start, so the result loops without a click.</summary>
    public static float[] CrossfadeLoop(float[] buf, int length)
    {
        int fade = buf.Length - length;
        var loop = new float[length];
        Array.Copy(buf, loop, length);
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            loop[i] = buf[i] * w + buf[length + i] * (1 - w);
        }
        return loop;
    }

    /// <summary>Adds the ringing past <paramref name="length"/> onto the start, as when the piece repeats.</summary>
    public static float[] WrapTail(float[] buf, int length)
    {
        var loop = new float[length];
        Array.Copy(buf, loop, length);
        for (int i = length; i < buf.Length; i++) loop[(i - length) % length] += buf[i];
        return loop;
    }

    /// <summary>Short fades at both ends, so one-shots never click.</summary>
    public static void Edges(float[] buf, int rate, float seconds = 0.004f)
    {
        int n = Math.Min(buf.Length / 2, (int)(seconds * rate));
        for (int i = 0; i < n; i++)
        {
            float w = i / (float)n;
            buf[i] *= w;
            buf[^(i + 1)] *= w;
        }
    }
}
