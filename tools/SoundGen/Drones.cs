/*
 * Builds tonal sounds sample by sample and returns each as a buffer scaled to a fixed peak.
 * Oscillators with a constant pitch are computed straight from time, while the sirens, whose pitch
 * moves, sum a phase per sample. Filters carry state between samples, so one instance must serve a
 * whole buffer in order. Engine closes its loop with a crossfade, and the sirens end at the pitch
 * they began with.
 */
namespace Skyrift.Tools.SoundGen;

/// <summary>Looping engine drones and sirens, and the interface clicks.</summary>
static class Drones
{
    const int Rate = Catalogue.Rate;

    /// <summary>A piston engine with its propeller: firing pulses at the base frequency, engines slightly apart beat.</summary>
    public static float[] Engine(float baseHz, int engines, uint seed)
    {
        var noise = new Noise(seed);
        const float seconds = 2f;
        int length = (int)(seconds * Rate);
        // The extra quarter second, 5512 samples, only feeds CrossfadeLoop, which blends it into
        // the start so that the first sample continues from the last.
        var buf = new float[length + Rate / 4];
        var exhaust = new Svf();
        var air = new OnePole();
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            float s = 0;
            for (int e = 0; e < engines; e++)
            {
                // Each further engine runs 1.2% of the base faster: at 70 Hz the second turns at
                // 70.84 Hz, a beat of 0.84 Hz.
                float f = baseHz * (1f + 0.012f * e);
                float p = (f * t) % 1f;
                // The pulse drops from 0.88 to about -0.12 in each cycle. Subtracting 0.12 roughly
                // cancels the curve's mean of 0.11, which would otherwise add an offset per
                // engine.
                float pulse = MathF.Exp(-p * 9f) - 0.12f;
                s += pulse + 0.3f * MathF.Sin(2f * MathF.PI * f * 0.5f * t);
            }
            float prop = 0.25f * MathF.Sin(2f * MathF.PI * baseHz * 1.5f * t) * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 3f * t));
            float rough = exhaust.Run(s + 0.3f * noise.Next(), baseHz * 6f, 1.2f, Rate).Low;
            buf[i] = rough + prop + 0.08f * air.Low(noise.Next(), 1800f, Rate);
        }
        var loop = Buffer.CrossfadeLoop(buf, length);
        Buffer.Normalize(loop, 0.8f);
        return loop;
    }

    /// <summary>The dive siren: a steady wailing horn with a little flutter; the game bends its pitch.</summary>
    public static float[] DiveSiren()
    {
        const float seconds = 2f;
        int length = (int)(seconds * Rate);
        var buf = new float[length];
        float phase = 0;
        var f = new Svf();
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)Rate;
            // Over two seconds the tone makes 1240 cycles and the flutter 12, both whole, so the
            // phase ends where it began without a crossfade. Keep them whole when changing a rate
            // or the length.
            float freq = 620f * (1f + 0.015f * MathF.Sin(2f * MathF.PI * 6f * t));
            phase += freq / Rate;
            float saw = 2f * (phase % 1f) - 1f;
            buf[i] = f.Run(saw, 1900f, 2.5f, Rate).Low + 0.3f * MathF.Sin(2f * MathF.PI * phase * 2f);
        }
        Buffer.Normalize(buf, 0.75f);
        return buf;
    }

    /// <summary>The air-raid siren: two rotors rising and falling together.</summary>
    public static float[] TownSiren()
    {
        const float seconds = 8f;
        int length = (int)(seconds * Rate);
        var buf = new float[length];
        float p1 = 0, p2 = 0;
        var f = new Svf();
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)Rate;
            // Goes from 0 up to 1 at four seconds and back to 0 at eight, so the pitch climbs from
            // 260 to 560 Hz and returns.
            float sweep = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / seconds);
            float freq = 260f + 300f * sweep;
            p1 += freq / Rate;
            p2 += freq * 1.26f / Rate;
            float tone = TriangleOf(p1) + 0.7f * TriangleOf(p2);
            buf[i] = f.Run(tone, 2400f, 1f, Rate).Low * (0.35f + 0.65f * sweep);
        }
        Reverb.Apply(buf, Rate, 2f, 0.3f, 0.35f);
        Buffer.Normalize(buf, 0.75f);
        return buf;
    }

    static float TriangleOf(float phase)
    {
        float p = phase % 1f;
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    /// <summary>An interface blip; steps run one after another, rising or falling.</summary>
    public static float[] Blip(float[] steps, float stepSeconds, float decay)
    {
        // Five decay times of room let the last step fade below 1%: two steps of 0.07 s with a
        // decay of 0.03 s give 0.29 s.
        var buf = Buffer.Seconds(steps.Length * stepSeconds + decay * 5, Rate);
        for (int s = 0; s < steps.Length; s++)
        {
            int start = (int)(s * stepSeconds * Rate);
            for (int i = 0; start + i < buf.Length; i++)
            {
                float t = i / (float)Rate;
                float env = Env.Hit(t, 0.001f, decay);
                buf[start + i] += env * (MathF.Sin(2f * MathF.PI * steps[s] * t) + 0.25f * MathF.Sin(4f * MathF.PI * steps[s] * t));
            }
        }
        Buffer.Edges(buf, Rate, 0.001f);
        Buffer.Normalize(buf, 0.6f);
        return buf;
    }
}
