/*
 * Builds gun sounds from one routine: Shot places a single AddShot in a short buffer, and Loop
 * sums many of them at jittered times, then crossfades the overrun into the start. AddShot mixes
 * into the buffer it is given, and the Noise object passed along keeps advancing, so successive
 * shots in a loop differ.
 */
namespace Skyrift.Tools.SoundGen;

/// <summary>Shots and firing loops per calibre: a bright crack over a body thump, longer and lower as the calibre grows.</summary>
static class Gunfire
{
    const int Rate = Catalogue.Rate;

    /// <summary>One shot; calibre in millimetres sets length, brightness and weight.</summary>
    public static float[] Shot(float calibre, uint seed)
    {
        float weight = Math.Clamp((calibre - 7f) / 30f, 0f, 1f);
        float length = 0.09f + 0.5f * weight;
        var buf = Buffer.Seconds(length + 0.05f, Rate);
        AddShot(buf, 0, calibre, new Noise(seed));
        Buffer.Edges(buf, Rate, 0.002f);
        Buffer.Normalize(buf, 0.9f);
        return buf;
    }

    /// <summary>A firing loop: shots at the rate of fire with small jitter, cross-faded to loop.</summary>
    public static float[] Loop(float calibre, float shotsPerSecond, float seconds, uint seed)
    {
        var noise = new Noise(seed);
        int length = (int)(seconds * Rate);
        var buf = new float[length + Rate / 10];
        float period = 1f / shotsPerSecond;
        // Shots continue past the loop length into the extra 0.1 s, because CrossfadeLoop needs
        // that overrun to blend with the opening.
        for (float t = 0; t < seconds + 0.1f - period * 0.5f; t += period)
        {
            float jitter = noise.Next() * 0.12f * period;
            AddShot(buf, (int)((t + jitter) * Rate), calibre, noise, 0.8f + 0.2f * noise.Unit());
        }
        var loop = Buffer.CrossfadeLoop(buf, length);
        Buffer.SoftClip(loop);
        Buffer.Normalize(loop, 0.85f);
        return loop;
    }

    static void AddShot(float[] buf, int start, float calibre, Noise noise, float gain = 1f)
    {
        // Calibre maps to 0 at 7 mm or below and to 1 at 37 mm or above; 20 mm gives 0.43, hence a
        // body pitch of 138 Hz.
        float weight = Math.Clamp((calibre - 7f) / 30f, 0f, 1f);
        float crackDecay = 0.008f + 0.02f * weight;
        float bodyDecay = 0.025f + 0.12f * weight;
        float bodyFreq = 190f - 120f * weight;
        float brightness = 5200f - 3000f * weight;
        var lp = new OnePole();
        var hp = new OnePole();
        float phase = 0;
        int n = (int)((0.1f + 0.6f * weight) * Rate);
        for (int i = 0; i < n && start + i < buf.Length; i++)
        {
            // Jitter can put the first shot slightly before the buffer; its lost samples are
            // skipped while i, and so the envelope time, still advances.
            if (start + i < 0) continue;
            float t = i / (float)Rate;
            float crack = hp.High(noise.Next(), 900f, Rate) * Env.Hit(t, 0.0005f, crackDecay);
            float rumble = lp.Low(noise.Next(), brightness * Env.Hit(t, 0.0005f, 0.05f) + 300f, Rate) * Env.Hit(t, 0.001f, bodyDecay * 1.5f);
            phase += 2f * MathF.PI * bodyFreq * (1f + 1.5f * MathF.Exp(-t / 0.01f)) / Rate;
            float thump = MathF.Sin(phase) * Env.Hit(t, 0.001f, bodyDecay);
            buf[start + i] += gain * (0.7f * crack + 0.9f * rumble + (0.6f + 0.4f * weight) * thump);
        }
    }
}
