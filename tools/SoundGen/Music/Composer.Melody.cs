/*
 * Builds the lead line bar by bar. Melody draws two random motifs, then for each bar takes a
 * rhythm array and a step array from Vary or Cadence and hands them to PlayBar, which mixes the
 * notes into the buffer. The two arrays must be equally long, since PlayBar reads both with one
 * index. Random choices come from the one Noise passed in, so an added or moved draw changes the
 * notes after it.
 */
namespace Skyrift.Tools.SoundGen;

static partial class Composer
{
    /// <summary>A motif: rhythm in eighths and pitch offsets in scale steps from the bar's chord root.</summary>
    sealed record Motif(int[] Rhythm, int[] Steps);

    static void Melody(float[] buf, Song song, Noise noise)
    {
        var a = NewMotif(noise);
        var b = NewMotif(noise);
        for (int bar = 0; bar < song.Chords.Length; bar++)
        {
            // Phrases also run in cycles of four: bar 9 gives phrase 2 and inPhrase 1, so it plays
            // motif b one step up.
            int phrase = bar / 4 % 4;
            int inPhrase = bar % 4;
            var motif = phrase == 2 ? b : a;
            bool cadence = inPhrase == 3;
            var (rhythm, steps) = cadence ? Cadence(noise, phrase == 3) : Vary(motif, inPhrase, noise);
            PlayBar(buf, song, bar, rhythm, steps);
        }
    }

    static Motif NewMotif(Noise noise)
    {
        var rhythm = rhythms[noise.Below(rhythms.Length)];
        var steps = new int[rhythm.Length];
        int[] chordTones = [0, 2, 4];
        steps[0] = chordTones[noise.Below(3)];
        for (int i = 1; i < steps.Length; i++)
        {
            int move = noise.Below(5) - 2;
            // A move of zero becomes +1, so a pitch repeats only where the clamp holds it, as when
            // +2 is drawn at 7.
            steps[i] = Math.Clamp(steps[i - 1] + (move == 0 ? 1 : move), -2, 7);
        }
        return new Motif(rhythm, steps);
    }

    /// <summary>The second bar answers the first a step higher; the third sometimes changes its rhythm.</summary>
    static (int[] Rhythm, int[] Steps) Vary(Motif m, int inPhrase, Noise noise)
    {
        if (inPhrase == 0) return (m.Rhythm, m.Steps);
        var steps = m.Steps.Select(s => s + (inPhrase == 1 ? 1 : 0)).ToArray();
        if (inPhrase == 2 && noise.Unit() < 0.5f)
        {
            var rhythm = rhythms[noise.Below(rhythms.Length)];
            var fitted = new int[rhythm.Length];
            // The new rhythm may have more notes than the motif, so the last step is reused; odd
            // notes drop one step.
            for (int i = 0; i < fitted.Length; i++) fitted[i] = steps[Math.Min(i, steps.Length - 1)] + (i % 2 == 1 ? -1 : 0);
            return (rhythm, fitted);
        }
        return (m.Rhythm, steps);
    }

    /// <summary>A phrase end: a short lead-in resting on a chord tone; the last phrase comes home to the root.</summary>
    static (int[] Rhythm, int[] Steps) Cadence(Noise noise, bool home) =>
        home ? ([2, 2, 4], [2, 1, 0]) : ([2, 2, 4], [noise.Below(2) + 3, 3, noise.Below(2) == 0 ? 2 : 4]);

    static void PlayBar(float[] buf, Song song, int bar, int[] rhythm, int[] steps)
    {
        int chord = song.Chords[bar];
        float eighth = song.BarSeconds / 8f;
        float t = bar * song.BarSeconds;
        for (int i = 0; i < rhythm.Length; i++)
        {
            int degree = Song.Mod7(chord) + 7 + steps[i];
            // The loops fold the note by octaves into RootMidi + 9 to RootMidi + 26; that span
            // exceeds an octave, so the second cannot undo the first.
            int midi = song.Midi(degree, chord);
            while (midi > song.RootMidi + 26) midi -= 12;
            while (midi < song.RootMidi + 9) midi += 12;
            float length = rhythm[i] * eighth * 0.9f;
            float vel = i == 0 ? 0.9f : 0.72f;
            if (song.Lead == Lead.Brass) Instruments.Brass(buf, t, length, Song.Hz(midi), vel);
            else Instruments.Flute(buf, t, length, Song.Hz(midi), vel);
            t += rhythm[i] * eighth;
        }
    }
}
