/*
 * Run passes one sample through the combs and all-passes and returns only the reverberated signal;
 * Apply creates a fresh room for a whole buffer and adds that signal to the dry one. The delay
 * lines and their positions persist between calls, so samples must be fed in order and one
 * instance serves one signal.
 */
namespace Skyrift.Tools.SoundGen;

/// <summary>A small Schroeder room: four damped combs in parallel, then two all-passes.</summary>
sealed class Reverb
{
    readonly float[][] combs;
    readonly int[] combPos;
    readonly float[] combLow;
    readonly float[][] passes;
    readonly int[] passPos;
    readonly float feedback;
    readonly float damping;

    public Reverb(int rate, float size, float damping)
    {
        int[] combMs = [29, 37, 41, 44];
        int[] passMs = [5, 2];
        // Size stretches only the combs: at 1.5 the 29 ms line lasts 43.5 ms.
        combs = combMs.Select(ms => new float[Math.Max(1, (int)(ms * size * rate / 1000))]).ToArray();
        passes = passMs.Select(ms => new float[Math.Max(1, ms * rate / 1000)]).ToArray();
        combPos = new int[combs.Length];
        combLow = new float[combs.Length];
        passPos = new int[passes.Length];
        // Feedback runs from 0.72 at size 1 or less to 0.84 at size 2 or more; staying below 1
        // makes the echoes die away.
        feedback = 0.72f + 0.12f * Math.Clamp(size - 1, 0, 1);
        this.damping = damping;
    }

    public float Run(float x)
    {
        float sum = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            float y = line[combPos[c]];
            // A one-pole low-pass in the loop dulls each repeat; higher damping loses treble
            // faster.
            combLow[c] = y * (1 - damping) + combLow[c] * damping;
            line[combPos[c]] = x + combLow[c] * feedback;
            combPos[c] = (combPos[c] + 1) % line.Length;
            sum += y;
        }
        sum *= 0.25f;
        for (int p = 0; p < passes.Length; p++)
        {
            var line = passes[p];
            float delayed = line[passPos[p]];
            float y = -0.5f * sum + delayed;
            line[passPos[p]] = sum + 0.5f * y;
            passPos[p] = (passPos[p] + 1) % line.Length;
            sum = y;
        }
        return sum;
    }

    /// <summary>Mixes the room into a buffer in place.</summary>
    public static void Apply(float[] buf, int rate, float size, float damping, float wet)
    {
        var room = new Reverb(rate, size, damping);
        for (int i = 0; i < buf.Length; i++) buf[i] += wet * room.Run(buf[i]);
    }
}
