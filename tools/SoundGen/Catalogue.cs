/*
 * Lists the clips to build as paths paired with functions that render them, so an entry's samples
 * are computed only when its Make is invoked. All joins the one-shot effects, the loops, the
 * interface sounds and the songs, in that order. The recipes sit in Gunfire, Explosions, Drones
 * and Composer; here they get their parameters and seeds.
 */
namespace Skyrift.Tools.SoundGen;

/// <summary>Every clip the game packages: its path under the audio folder, how it is made, and its encoding quality.</summary>
static class Catalogue
{
    /// <summary>
    /// Samples per second, with which the generators turn seconds into sample counts. At 22050
    /// nothing above 11025 Hz can be represented, so partials and cutoffs must stay below that.
    /// </summary>
    public const int Rate = 22050;

    public sealed record Entry(string Path, Func<float[]> Make, int Quality);

    public static IEnumerable<Entry> All()
    {
        foreach (var e in Effects()) yield return e;
        foreach (var e in Loops()) yield return e;
        foreach (var e in Interface()) yield return e;
        foreach (var e in Songs.All()) yield return new Entry("music/" + e.File, () => Composer.Render(e), 2);
    }

    static IEnumerable<Entry> Effects()
    {
        // The last argument is the noise seed. Where variants share their other settings, as
        // cannon_20mm_1 and cannon_20mm_2 do, the seed alone keeps them apart; the same seed would
        // give identical clips.
        yield return Fx("gun_7mm", () => Gunfire.Shot(7.7f, 11));
        yield return Fx("gun_13mm", () => Gunfire.Shot(12.7f, 12));
        yield return Fx("cannon_20mm_1", () => Gunfire.Shot(20f, 13));
        yield return Fx("cannon_20mm_2", () => Gunfire.Shot(20f, 14));
        yield return Fx("cannon_37mm", () => Gunfire.Shot(37f, 15));
        yield return Fx("flak_1", () => Explosions.Flak(21));
        yield return Fx("flak_2", () => Explosions.Flak(22));
        yield return Fx("explosion_near_1", () => Explosions.Blast(0.55f, false, 31));
        yield return Fx("explosion_near_2", () => Explosions.Blast(0.6f, false, 32));
        yield return Fx("explosion_big", () => Explosions.Blast(1f, false, 33));
        yield return Fx("explosion_ground", () => Explosions.Blast(0.9f, false, 34));
        yield return Fx("explosion_far_1", () => Explosions.Blast(0.8f, true, 35));
        yield return Fx("explosion_far_2", () => Explosions.Blast(0.9f, true, 36));
        yield return Fx("bomb_release", () => Explosions.Release(41));
        yield return Fx("bomb_whistle", () => Explosions.Whistle(42));
        yield return Fx("rocket_launch", () => Explosions.RocketLaunch(43));
        yield return Fx("splash_small_1", () => Explosions.Splash(false, 51));
        yield return Fx("splash_small_2", () => Explosions.Splash(false, 52));
        yield return Fx("splash_big", () => Explosions.Splash(true, 53));
        yield return Fx("hit_metal_1", () => Explosions.MetalHit(61));
        yield return Fx("hit_metal_2", () => Explosions.MetalHit(62));
        yield return Fx("hit_metal_3", () => Explosions.MetalHit(63));
    }

    static IEnumerable<Entry> Loops()
    {
        // Rate of fire times length gives a whole number of shots, 18, 13 and 12 in these gun
        // loops, which keeps the spacing even across the seam.
        yield return Fx("gun_7mm_loop", () => Gunfire.Loop(7.7f, 18f, 1f, 71));
        yield return Fx("gun_13mm_loop", () => Gunfire.Loop(12.7f, 13f, 1f, 72));
        yield return Fx("aa_gun_loop", () => Gunfire.Loop(20f, 6f, 2f, 73));
        yield return Fx("engine_small", () => Drones.Engine(95f, 1, 81));
        yield return Fx("engine_medium", () => Drones.Engine(70f, 2, 82));
        yield return Fx("engine_large", () => Drones.Engine(52f, 4, 83));
        yield return Fx("siren_dive", Drones.DiveSiren);
        yield return Fx("siren_town", Drones.TownSiren);
    }

    static IEnumerable<Entry> Interface()
    {
        yield return new Entry("ui/click", () => Drones.Blip([1500f], 0.03f, 0.012f), 2);
        yield return new Entry("ui/click_soft", () => Drones.Blip([900f], 0.03f, 0.02f), 2);
        yield return new Entry("ui/confirm", () => Drones.Blip([880f, 1320f], 0.07f, 0.03f), 2);
        yield return new Entry("ui/back", () => Drones.Blip([1100f, 740f], 0.07f, 0.03f), 2);
        // The first pitch is still ringing when the second starts, so 330 and 311 Hz overlap in a
        // rough beat of about 19 Hz.
        yield return new Entry("ui/error", () => Drones.Blip([330f, 311f], 0.12f, 0.06f), 2);
        yield return new Entry("ui/mission_end", () => Drones.Blip([523f, 659f, 784f, 1047f], 0.14f, 0.08f), 2);
    }

    static Entry Fx(string name, Func<float[]> make) => new("fx/" + name, make, 2);
}
