namespace Skyrift.Tools.SoundGen;

enum Lead { Brass, Flute }

enum BassStyle { Halves, Walking, Eighths }

/// <summary>
/// One loop of music: key, tempo, a chord (scale degree) per bar, the lead voice, the bass style and
/// drum lanes of sixteen steps per bar ('x' a hit, 'o' a soft one, '.' rest).
/// </summary>
sealed record Song(
    string File,
    int Bpm,
    int RootMidi,
    bool Minor,
    int[] Chords,
    Lead Lead,
    BassStyle Bass,
    string Kick,
    string Snare,
    string Hat,
    bool Timpani,
    bool Rolls,
    uint Seed)
{
    public const int BeatsPerBar = 4;

    public float BarSeconds => BeatsPerBar * 60f / Bpm;
    public float StepSeconds => BarSeconds / 16f;
    public float Seconds => Chords.Length * BarSeconds;

    static readonly int[] major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The note of a scale degree (any integer, octaves included); the dominant bar of a minor key raises the seventh.</summary>
    public int Midi(int degree, int chordDegree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int step = degree - octave * 7;
        int semis = (Minor ? minor : major)[step];
        if (Minor && step == 6 && Mod7(chordDegree) == 4) semis++;
        return RootMidi + 12 * octave + semis;
    }

    public static int Mod7(int d) => ((d % 7) + 7) % 7;

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
