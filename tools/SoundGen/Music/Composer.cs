/*
 * Render turns a Song into finished samples. Each bar adds strings and bass to one buffer and
 * drums to another; the melody joins the tonal buffer before reverb, so it shares the room with
 * the chords. The two buffers are then summed, cut to a loop, soft-clipped and normalised, in that
 * order, so the final level is set last.
 */
namespace Skyrift.Tools.SoundGen;

/// <summary>
/// Writes and plays a song: strings hold each bar's chord, the bass walks its roots, the lead sings
/// four-bar phrases (a motif, its echo, a new idea, the motif again with a cadence) and the drums keep their lanes.
/// </summary>
static partial class Composer
{
    const int Rate = Catalogue.Rate;

    /// <summary>
    /// Lengths are in eighths and each row adds up to 8, one bar; another sum would leave a gap or
    /// run into the next bar.
    /// </summary>
    static readonly int[][] rhythms =
    [
        [2, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 2, 2], [4, 2, 2], [1, 1, 2, 4], [2, 2, 4], [3, 1, 4], [6, 2],
    ];

    public static float[] Render(Song song)
    {
        int length = (int)(song.Seconds * Rate);
        // Four extra seconds hold the notes and reverb that ring on after the last bar.
        var tonal = new float[length + 4 * Rate];
        var drums = new float[tonal.Length];
        var noise = new Noise(song.Seed);
        for (int bar = 0; bar < song.Chords.Length; bar++)
        {
            float t0 = bar * song.BarSeconds;
            int chord = song.Chords[bar];
            Harmony(tonal, song, t0, chord);
            BassLine(tonal, song, t0, chord, bar);
            Percussion(drums, song, t0, bar, chord);
        }
        Melody(tonal, song, noise);
        Reverb.Apply(tonal, Rate, 1.5f, 0.45f, 0.35f);
        // Drums get their own room because they stay much drier, 0.12 wet against 0.35.
        Reverb.Apply(drums, Rate, 1.1f, 0.5f, 0.12f);
        for (int i = 0; i < tonal.Length; i++) tonal[i] += drums[i];
        var loop = Buffer.WrapTail(tonal, length);
        Buffer.SoftClip(loop);
        Buffer.Normalize(loop, 0.85f);
        return loop;
    }

    static void Harmony(float[] buf, Song song, float t0, int chord)
    {
        // Close voicing around the middle of the keyboard: root, third and fifth folded into one octave.
        for (int k = 0; k < 3; k++)
        {
            // Folding lands in 55 to 67. With root 58 in major, chord 5 gives 67, 70 and 74, which
            // become 67, 58 and 62.
            int midi = song.Midi(chord + 2 * k, chord);
            while (midi < 55) midi += 12;
            while (midi > 67) midi -= 12;
            Instruments.Strings(buf, t0, song.BarSeconds * 0.98f, Song.Hz(midi), 0.8f);
        }
    }

    static void BassLine(float[] buf, Song song, float t0, int chord, int bar)
    {
        int root = song.Midi(Song.Mod7(chord), chord) - 24;
        float beat = song.BarSeconds / Song.BeatsPerBar;
        switch (song.Bass)
        {
            case BassStyle.Halves:
                Instruments.Bass(buf, t0, beat * 1.9f, Song.Hz(root), 0.9f);
                // Four scale steps up is the chord's fifth, played on the third beat.
                Instruments.Bass(buf, t0 + 2 * beat, beat * 1.9f, Song.Hz(song.Midi(Song.Mod7(chord) + 4, chord) - 24), 0.8f);
                break;
            case BassStyle.Walking:
                // The last beat alternates by bar, so a repeated chord does not repeat the same
                // walk.
                int[] walk = [0, 2, 4, bar % 2 == 0 ? 5 : 3];
                for (int b = 0; b < 4; b++)
                    Instruments.Bass(buf, t0 + b * beat, beat * 0.8f, Song.Hz(song.Midi(Song.Mod7(chord) + walk[b], chord) - 24), b == 0 ? 0.95f : 0.75f);
                break;
            default:
                for (int e = 0; e < 8; e++)
                {
                    // The seventh eighth leaps an octave.
                    int midi = e == 6 ? root + 12 : root;
                    Instruments.Bass(buf, t0 + e * beat / 2, beat * 0.42f, Song.Hz(midi), e % 2 == 0 ? 0.95f : 0.7f);
                }
                break;
        }
    }

    static void Percussion(float[] buf, Song song, float t0, int bar, int chord)
    {
        bool phraseEnd = bar % 4 == 3;
        for (int s = 0; s < 16; s++)
        {
            float t = t0 + s * song.StepSeconds;
            Hit(song.Kick, s, v => Instruments.Kick(buf, t, v));
            // On the last beat of a phrase the roll replaces the snare lane, rising through 0.35,
            // 0.47, 0.59 and 0.71.
            if (song.Rolls && phraseEnd && s >= 12) Instruments.Snare(buf, t, 0.35f + 0.12f * (s - 12));
            else Hit(song.Snare, s, v => Instruments.Snare(buf, t, v));
            Hit(song.Hat, s, v => Instruments.Hat(buf, t, v));
        }
        if (song.Timpani && bar % 2 == 0) Instruments.Timpani(buf, t0, Song.Hz(song.Midi(Song.Mod7(chord), chord) - 24), bar % 4 == 0 ? 0.9f : 0.6f);
        if (bar % 8 == 0) Instruments.Cymbal(buf, t0, 0.7f);
    }

    /// <summary>
    /// The step wraps at the lane's length, so a shorter lane repeats within the bar; an empty one
    /// would divide by zero. Characters other than 'x' and 'o' are silent.
    /// </summary>
    static void Hit(string lane, int step, Action<float> play)
    {
        char c = lane[step % lane.Length];
        if (c == 'x') play(0.9f);
        else if (c == 'o') play(0.45f);
    }
}
