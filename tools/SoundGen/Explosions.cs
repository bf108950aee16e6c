/*
 * Synthesises one-shot effects by layering filtered noise, often with sine tones, each layer
 * shaped by its own curve over time. A Noise made from the seed feeds the layers in a fixed order,
 * so adding or moving a draw changes the rest of the clip. Where used, soft clipping, reverb and
 * edge fades run on the complete buffer, and normalising comes last because those steps alter the
 * peak. Splash also reuses a finished Blast as its low layer.
 */
namespace Skyrift.Tools.SoundGen;

/// <summary>Booms, flak, splashes, impacts, releases and launches.</summary>
static class Explosions
{
    const int Rate = Catalogue.Rate;

    /// <summary>A blast; far ones lose their top, arrive softer and rumble longer.</summary>
    public static float[] Blast(float size, bool far, uint seed)
    {
        var noise = new Noise(seed);
        float length = 1.2f + 1.3f * size + (far ? 1.2f : 0f);
        var buf = Buffer.Seconds(length, Rate);
        var body = new Svf();
        var crackle = new OnePole();
        float phase = 0;
        float attack = far ? 0.04f : 0.003f;
        // Larger blasts start duller: size 1 gives 3500 and size 0.55 gives 4625, against 700 for
        // a far one.
        float top = far ? 700f : 3500f + 2500f * (1 - size);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            float env = Env.Hit(t, attack, 0.25f + 0.45f * size + (far ? 0.4f : 0f));
            // The low-pass closes as the blast ages, from 90 + top down towards 90 Hz, so the roar
            // darkens while it fades.
            float cutoff = 90f + top * MathF.Exp(-t / (0.08f + 0.1f * size));
            float roar = body.Run(noise.Next(), cutoff, 0.8f, Rate).Low * env;
            // Pitch slides from 88 towards 38 Hz. The phase is summed step by step because
            // multiplying a changing frequency by t would give the wrong pitch.
            phase += 2f * MathF.PI * (38f + 50f * MathF.Exp(-t / 0.12f)) / Rate;
            float sub = MathF.Sin(phase) * Env.Hit(t, attack, 0.3f + 0.3f * size);
            // At size 1 a sample has a 0.0011 chance of a pop, about 24 a second. The draw comes
            // before the time test, so it uses one noise value even when no pop is allowed.
            float pops = noise.Unit() > 0.9993f - 0.0004f * size && t > 0.05f ? 1f : 0f;
            float debris = far ? 0 : crackle.High(pops * noise.Next(), 1500f, Rate) * Env.Hit(t, 0.01f, 0.6f) * 2.5f;
            buf[i] = 1.6f * roar + (0.7f + 0.5f * size) * sub + debris;
        }
        Buffer.SoftClip(buf);
        Reverb.Apply(buf, Rate, far ? 1.8f : 1.2f, 0.5f, far ? 0.5f : 0.25f);
        Buffer.Edges(buf, Rate);
        Buffer.Normalize(buf, far ? 0.7f : 0.95f);
        return buf;
    }

    /// <summary>A flak shell bursting overhead: a hard crack and a short hollow thud.</summary>
    public static float[] Flak(uint seed)
    {
        var noise = new Noise(seed);
        var buf = Buffer.Seconds(1.4f, Rate);
        var f = new Svf();
        var hp = new OnePole();
        float phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            float crack = hp.High(noise.Next(), 1200f, Rate) * Env.Hit(t, 0.0005f, 0.012f);
            float thud = f.Run(noise.Next(), 200f + 1600f * MathF.Exp(-t / 0.05f), 1.2f, Rate).Low * Env.Hit(t, 0.002f, 0.22f);
            phase += 2f * MathF.PI * (70f + 60f * MathF.Exp(-t / 0.04f)) / Rate;
            buf[i] = 0.8f * crack + 1.4f * thud + 0.6f * MathF.Sin(phase) * Env.Hit(t, 0.002f, 0.12f);
        }
        Buffer.SoftClip(buf);
        Reverb.Apply(buf, Rate, 1.9f, 0.4f, 0.45f);
        Buffer.Edges(buf, Rate);
        Buffer.Normalize(buf, 0.9f);
        return buf;
    }

    /// <summary>Water thrown up and falling back; a big one sits on a boom.</summary>
    public static float[] Splash(bool big, uint seed)
    {
        var noise = new Noise(seed);
        float length = big ? 3.2f : 1.6f;
        var buf = Buffer.Seconds(length, Rate);
        var f = new Svf();
        var hiss = new OnePole();
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            float rise = Env.Hit(t, 0.02f, big ? 0.5f : 0.25f);
            float spray = f.Run(noise.Next(), 400f + 2600f * MathF.Exp(-t / 0.3f), 2f, Rate).Band * rise;
            // Env.Note gives 0 for negative time, so the falling water starts at 0.25 s. In a big
            // splash it holds until 1.69 s and is silent by 2.65 s, inside the 3.2 s buffer.
            float fall = hiss.Low(noise.Next(), 3000f, Rate) * Env.Note(t - 0.25f, length * 0.45f, 0.3f, length * 0.3f) * 0.35f;
            // A bubble is a single sample of random height up to 0.4, about 66 a second, since the
            // sine is evaluated once per hit with a fresh frequency.
            float bubble = noise.Unit() > 0.997f ? MathF.Sin(t * 2f * MathF.PI * (500f + 900f * noise.Unit())) * 0.4f : 0f;
            buf[i] = 1.5f * spray + fall + bubble * rise;
        }
        if (big)
        {
            // The shifted seed gives the boom its own noise sequence. It lasts 2.1 s against 3.2 s
            // for the splash, and the shorter length bounds the mix.
            var boom = Blast(0.7f, false, seed + 7);
            for (int i = 0; i < Math.Min(boom.Length, buf.Length); i++) buf[i] += 0.7f * boom[i];
        }
        Buffer.SoftClip(buf);
        Buffer.Edges(buf, Rate);
        Buffer.Normalize(buf, 0.85f);
        return buf;
    }

    /// <summary>A bullet striking metal: a knock and a short inharmonic ring.</summary>
    public static float[] MetalHit(uint seed)
    {
        var noise = new Noise(seed);
        var buf = Buffer.Seconds(0.45f, Rate);
        float[] partials = [1230f, 2710f, 4090f, 5310f];
        var hp = new OnePole();
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            float knock = hp.High(noise.Next(), 600f, Rate) * Env.Hit(t, 0.0003f, 0.01f);
            float ring = 0;
            // Partial k is divided by k + 1 in both level and decay: the first decays over 90 ms,
            // the fourth over 22.5 ms at a quarter of the level.
            for (int k = 0; k < partials.Length; k++)
                ring += MathF.Sin(2f * MathF.PI * partials[k] * t) * Env.Hit(t, 0.0005f, 0.09f / (k + 1)) / (k + 1);
            buf[i] = knock + 0.5f * ring;
        }
        Buffer.Edges(buf, Rate, 0.001f);
        Buffer.Normalize(buf, 0.8f);
        return buf;
    }

    /// <summary>A bomb leaving its rack: the lock springs and the bomb knocks on the rails.</summary>
    public static float[] Release(uint seed)
    {
        var noise = new Noise(seed);
        var buf = Buffer.Seconds(0.5f, Rate);
        var lp = new OnePole();
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            // Env.Hit returns 0 before its start, so the shifted time makes a second, weaker click
            // 70 ms after the first.
            float clack = noise.Next() * (Env.Hit(t, 0.0005f, 0.006f) + 0.6f * Env.Hit(t - 0.07f, 0.0005f, 0.008f));
            float thunk = lp.Low(noise.Next(), 350f, Rate) * Env.Hit(t - 0.01f, 0.002f, 0.08f) * 3f;
            float spring = MathF.Sin(2f * MathF.PI * 820f * t) * Env.Hit(t, 0.001f, 0.05f) * 0.3f;
            buf[i] = clack + thunk + spring;
        }
        Buffer.Edges(buf, Rate, 0.001f);
        Buffer.Normalize(buf, 0.8f);
        return buf;
    }

    /// <summary>A falling bomb's whistle, sliding down as it nears.</summary>
    public static float[] Whistle(uint seed)
    {
        var noise = new Noise(seed);
        const float length = 3.2f;
        var buf = Buffer.Seconds(length, Rate);
        var f = new Svf();
        float phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            // The drop grows with the square of time: 1300 Hz at the start, 1112.5 halfway, 550 at
            // the end.
            float freq = 1300f - 750f * (t / length) * (t / length);
            phase += 2f * MathF.PI * freq / Rate;
            float air = f.Run(noise.Next(), freq, 8f, Rate).Band;
            // Rises over 1.5 s and falls to zero in the last 0.125 s, which does the work of an
            // Edges call here.
            float env = Math.Min(1f, t / 1.5f) * Math.Min(1f, (length - t) * 8f);
            buf[i] = env * (0.6f * MathF.Sin(phase) + 0.5f * air);
        }
        Buffer.Normalize(buf, 0.7f);
        return buf;
    }

    /// <summary>A rocket lighting and roaring away.</summary>
    public static float[] RocketLaunch(uint seed)
    {
        var noise = new Noise(seed);
        var buf = Buffer.Seconds(1.8f, Rate);
        var f = new Svf();
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            float ignition = noise.Next() * Env.Hit(t, 0.001f, 0.02f);
            // The filter opens from 500 to 3000 Hz in 50 ms, then closes again as the roar dies.
            float roar = f.Run(noise.Next(), 500f + 2500f * Env.Hit(t, 0.05f, 0.5f), 1.5f, Rate).Band * Env.Hit(t, 0.04f, 0.6f);
            buf[i] = 0.7f * ignition + 1.8f * roar;
        }
        Buffer.SoftClip(buf);
        Reverb.Apply(buf, Rate, 1.4f, 0.5f, 0.2f);
        Buffer.Edges(buf, Rate);
        Buffer.Normalize(buf, 0.85f);
        return buf;
    }
}
