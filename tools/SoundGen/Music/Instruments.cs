/*
 * Each voice sets up its own phase, filter and noise state and passes a closure to Each, which
 * calls it once per sample and adds the result to the buffer. The closures carry that state from
 * one sample to the next, so they must run in time order. No state is shared between notes, and
 * because voices add and never overwrite, notes may overlap.
 */
namespace Skyrift.Tools.SoundGen;

/// <summary>The voices of the band; each adds one note into a buffer at a start time.</summary>
static class Instruments
{
    const int Rate = Catalogue.Rate;

    /// <summary>Soft strings: three detuned saws through a low-pass, slow to rise and fall.</summary>
    public static void Strings(float[] buf, float start, float length, float freq, float vel)
    {
        // At 440 Hz the outer saws run at about 438.2 and 441.8 Hz, and the slow beating between
        // them gives the width of a section.
        float[] detune = [0.996f, 1f, 1.004f];
        var phases = new float[3];
        var f = new Svf();
        // The added 0.6 seconds match the last value given to Env.Note; change them together, or
        // the fall may be cut short.
        Each(buf, start, length + 0.6f, (t, i) =>
        {
            float s = 0;
            for (int k = 0; k < 3; k++)
            {
                phases[k] += freq * detune[k] / Rate;
                s += 2f * (phases[k] % 1f) - 1f;
            }
            return vel * 0.22f * Env.Note(t, length, 0.25f, 0.6f) * f.Run(s, 900f + freq * 1.5f, 0.7f, Rate).Low;
        });
    }

    /// <summary>A horn: a saw whose filter opens with the attack and a late vibrato.</summary>
    public static void Brass(float[] buf, float start, float length, float freq, float vel)
    {
        float phase = 0;
        var f = new Svf();
        Each(buf, start, length + 0.15f, (t, i) =>
        {
            // The vibrato grows from nothing to its full 0.6 percent over the first third of a
            // second.
            float vib = 1f + 0.006f * MathF.Sin(2f * MathF.PI * 5.5f * t) * Math.Min(1f, t * 3f);
            // Phase is summed step by step, not computed as frequency times time, so a changing
            // pitch causes no jumps in the wave.
            phase += freq * vib / Rate;
            float saw = 2f * (phase % 1f) - 1f;
            float open = Env.Hit(t, 0.05f, 0.35f);
            // With open at 1 and vel 0.9 the cutoff is 4.75 times the note, and it sinks towards
            // 1.6 times as open falls; louder notes are therefore brighter too.
            float cutoff = freq * (1.6f + 3.5f * open * vel);
            return vel * 0.5f * Env.Note(t, length, 0.04f, 0.15f) * f.Run(saw, cutoff, 0.9f, Rate).Low;
        });
    }

    /// <summary>A wooden flute: a near-sine with breath and vibrato.</summary>
    public static void Flute(float[] buf, float start, float length, float freq, float vel)
    {
        float phase = 0;
        var breath = new Svf();
        // Seeding from pitch and start makes a render repeatable while different notes get
        // different breath.
        var noise = new Noise((uint)(freq * 1000 + start * 77));
        Each(buf, start, length + 0.12f, (t, i) =>
        {
            float vib = 1f + 0.005f * MathF.Sin(2f * MathF.PI * 5f * t) * Math.Min(1f, t * 2f);
            phase += freq * vib / Rate;
            float tone = MathF.Sin(2f * MathF.PI * phase) + 0.18f * MathF.Sin(4f * MathF.PI * phase);
            float air = breath.Run(noise.Next(), freq * 2f, 4f, Rate).Band * 0.15f;
            return vel * 0.45f * Env.Note(t, length, 0.05f, 0.12f) * (tone + air);
        });
    }

    /// <summary>A plucked bass: triangle and sine with a quick fall.</summary>
    public static void Bass(float[] buf, float start, float length, float freq, float vel)
    {
        float phase = 0;
        Each(buf, start, length + 0.08f, (t, i) =>
        {
            phase += freq / Rate;
            float p = phase % 1f;
            // Runs from 1 at p = 0 down to -1 at p = 0.5 and back up.
            float tri = 4f * MathF.Abs(p - 0.5f) - 1f;
            float body = 0.6f * tri + 0.6f * MathF.Sin(2f * MathF.PI * phase);
            // The exponential drops the level towards 45 percent, not silence, so long notes still
            // carry; at 0.35 seconds it is about 65 percent.
            return vel * 0.6f * Env.Note(t, length, 0.005f, 0.08f) * (0.45f + 0.55f * MathF.Exp(-t / 0.35f)) * body;
        });
    }

    /// <summary>Timpani: a tuned boom with a felt thump.</summary>
    public static void Timpani(float[] buf, float start, float freq, float vel)
    {
        float phase = 0;
        var noise = new Noise((uint)(start * 1000 + 3));
        var lp = new OnePole();
        Each(buf, start, 1.6f, (t, i) =>
        {
            // The pitch starts 4 percent sharp and settles within a fraction of a second, like a
            // struck skin.
            phase += freq * (1f + 0.04f * MathF.Exp(-t / 0.05f)) / Rate;
            float tone = MathF.Sin(2f * MathF.PI * phase) + 0.3f * MathF.Sin(2f * MathF.PI * phase * 1.5f) * MathF.Exp(-t / 0.2f);
            float thump = lp.Low(noise.Next(), 300f, Rate) * Env.Hit(t, 0.001f, 0.04f) * 2f;
            return vel * 0.55f * (tone * Env.Hit(t, 0.003f, 0.55f) + thump);
        });
    }

    /// <summary>
    /// The pitch falls from 138 Hz towards 48 Hz, passing about 81 Hz after 0.03 seconds; that drop
    /// makes the thud.
    /// </summary>
    public static void Kick(float[] buf, float start, float vel)
    {
        float phase = 0;
        Each(buf, start, 0.4f, (t, i) =>
        {
            phase += (48f + 90f * MathF.Exp(-t / 0.03f)) / Rate;
            return vel * 0.8f * MathF.Sin(2f * MathF.PI * phase) * Env.Hit(t, 0.001f, 0.15f);
        });
    }

    /// <summary>A military side drum: a tight rattle over a short skin tone.</summary>
    public static void Snare(float[] buf, float start, float vel)
    {
        var noise = new Noise((uint)(start * 4409 + 11));
        var f = new Svf();
        Each(buf, start, 0.3f, (t, i) =>
        {
            float rattle = f.Run(noise.Next(), 2600f, 0.8f, Rate).Band * Env.Hit(t, 0.0008f, 0.07f);
            // The skin tone has a fixed pitch, so it can be computed from t without a running
            // phase.
            float skin = MathF.Sin(2f * MathF.PI * 185f * t) * Env.Hit(t, 0.0008f, 0.03f);
            return vel * (0.9f * rattle + 0.45f * skin);
        });
    }

    /// <summary>
    /// High-passed noise with a very short decay; the seed depends on the start time, so hits
    /// differ but a render repeats.
    /// </summary>
    public static void Hat(float[] buf, float start, float vel)
    {
        var noise = new Noise((uint)(start * 7919 + 5));
        var hp = new OnePole();
        Each(buf, start, 0.1f, (t, i) => vel * 0.3f * hp.High(noise.Next(), 6000f, Rate) * Env.Hit(t, 0.0005f, 0.018f));
    }

    /// <summary>A small cymbal swell for phrase ends.</summary>
    public static void Cymbal(float[] buf, float start, float vel)
    {
        var noise = new Noise((uint)(start * 313 + 17));
        var hp = new OnePole();
        Each(buf, start, 2f, (t, i) => vel * 0.22f * hp.High(noise.Next(), 4500f, Rate) * Env.Hit(t, 0.002f, 0.6f));
    }

    /// <summary>
    /// Start and duration are truncated to whole samples. Samples before the buffer are skipped
    /// without calling the closure, and the first one past the end stops the note, so callers need
    /// not check bounds. The time passed in counts from the note's start.
    /// </summary>
    static void Each(float[] buf, float start, float seconds, Func<float, int, float> sample)
    {
        int first = (int)(start * Rate);
        int n = (int)(seconds * Rate);
        for (int i = 0; i < n; i++)
        {
            int at = first + i;
            if (at >= buf.Length) return;
            if (at >= 0) buf[at] += sample(i / (float)Rate, i);
        }
    }
}
