/*
 * Checks how SoundManager fades a looped voice: at once, evenly, after a delay, and when another
 * sound takes the voice midway. Each test sets the battle volume, installs packs through Player,
 * starts a voice and then steps frames, sixty to the second, to let the fade run.
 */
using Skyrift.Flight;
using static Skyrift.Tests.Flight.AudioTestKit;

namespace Skyrift.Tests.Flight;

public class SoundFadeTests
{
    [Fact]
    public void AFadeShorterThanFiveHundredthsStopsAtOnce()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        Player(new Pack(eSoundFX.gun_hit));
        var voice = SoundManager.PlayLooped(eSoundFX.gun_hit, At(0))!;
        SoundManager.FadeOut(voice, 0.04f);
        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void AFadeLowersTheVolumeEvenlyAndThenStops()
    {
        using var game = new TestGame();
        Volumes(battle: 0.9f);
        Player(new Pack(eSoundFX.gun_hit));
        var voice = SoundManager.PlayLooped(eSoundFX.gun_hit, At(0))!;
        SoundManager.FadeOut(voice, 1f);
        // 29 of 60 frames leave 31/60, or 0.517, of the starting 0.9. The further 33 bring the
        // count to 62, past the end of the fade.
        game.Step(29);
        Assert.InRange(voice.volume, 0.9f * 0.49f, 0.9f * 0.52f);
        Assert.True(voice.isPlaying);
        game.Step(33);
        Assert.Equal(0f, voice.volume);
        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void ADelayedFadeWaitsAndOutlivesItsCaller()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        Player(new Pack(eSoundFX.gun_hit));
        var caller = At(0);
        var voice = SoundManager.PlayLooped(eSoundFX.gun_hit, caller)!;
        // The fade takes 0.5 s and the delay 1 s: full volume at frame 59, silence near frame 90,
        // within the 99 stepped.
        SoundManager.FadeOutDelayed(voice, 0.5f, 1f);
        GameObject.Destroy(caller);
        game.Step(59);
        Assert.Equal(1f, voice.volume);
        game.Step(40);
        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void AFadeLetsGoOfAVoiceThatANewSoundTookOver()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        Player(new Pack(eSoundFX.gun_hit, 0.2f), new Pack(eSoundFX.airplane_explosion, ClipSeconds: 5f));
        var fading = SoundManager.PlayLooped(eSoundFX.gun_hit, At(0))!;
        SoundManager.Play(eSoundFX.airplane_explosion, At(0));
        SoundManager.Play(eSoundFX.airplane_explosion, At(0));
        SoundManager.FadeOut(fading, 2f);
        game.Step(10);

        // All three voices are busy and the fading one is the quietest, so the explosion takes it.
        // The old fade would have ended within the next 150 frames, while the 5 s clip lasts 300.
        var boom = SoundManager.Play(eSoundFX.airplane_explosion, At(0));
        Assert.Same(fading, boom);
        game.Step(150);

        Assert.True(boom!.isPlaying);
        Assert.Equal(1f, boom.volume);
    }
}
