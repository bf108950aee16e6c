namespace Skyrift.Tools.SoundGen;

/// <summary>The songs in the order the music player indexes them: menu, airbase, first battle, then the battle rotation.</summary>
static class Songs
{
    public static IEnumerable<Song> All()
    {
        // Menu: a slow, proud tune in B-flat major over strings and timpani.
        yield return new Song("song_0_menu", 84, 58, false,
            [0, 5, 3, 4, 0, 2, 3, 4, 5, 3, 0, 4, 0, 5, 3, 4], Lead.Brass, BassStyle.Halves,
            "x...............", "................", "................", true, false, 101);
        // Airbase: an easy walking tune in F major, flute over brushed time.
        yield return new Song("song_1_airbase", 104, 53, false,
            [0, 3, 4, 0, 1, 4, 0, 0, 3, 3, 0, 5, 1, 4, 0, 0], Lead.Flute, BassStyle.Walking,
            "x.......x.......", "....o.......o...", "x.o.x.o.x.o.x.o.", false, false, 202);
        // First battle: D minor, a march with side drum and horns.
        yield return new Song("song_2_battle_first", 118, 50, true,
            [0, 5, 2, 6, 0, 5, 3, 4, 0, 5, 2, 6, 3, 4, 0, 0], Lead.Brass, BassStyle.Halves,
            "x.......x.......", "....x..o....x.oo", "x.x.x.x.x.x.x.x.", true, true, 303);
        // Battle: E minor, driving eighths in the bass.
        yield return new Song("song_3_battle", 132, 52, true,
            [0, 3, 5, 4, 0, 3, 6, 4, 5, 3, 0, 4, 0, 3, 5, 4], Lead.Brass, BassStyle.Eighths,
            "x.....x.x.......", "....x.......x...", "x.x.x.x.x.x.x.x.", true, true, 404);
        // Battle: C minor, heavier, with a falling line.
        yield return new Song("song_4_battle", 126, 48, true,
            [0, 6, 5, 4, 0, 6, 5, 4, 3, 0, 5, 4, 3, 5, 4, 4], Lead.Brass, BassStyle.Eighths,
            "x.......x.x.....", "....x..o....x...", "x...x...x...x...", true, true, 505);
    }
}
