/*
 * Covers the play head of an AudioSource, its one-shots, and the volume and pan at which a
 * listener hears it. Source makes a source that stays quiet until a test calls Play; the test then
 * steps the game by whole frames of 1/60 second and reads isPlaying and time. The clips are silent
 * because only timing and state matter here. The distance tests need no stepping: HeardVolume and
 * HeardPan are read straight after the objects are placed.
 */
using System.Numerics;

namespace Skyrift.Tests.Audio;

public class AudioSourceTests
{
    // One second of silence at 1 kHz: long enough to time, short enough to build.
    static AudioClip OneSecond() => AudioClip.Create("second", new float[1000], 1, 1000);

    static AudioSource Source(AudioClip? clip)
    {
        var go = new GameObject("speaker");
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        return source;
    }

    [Theory]
    [InlineData(1f, false, 0f, 59, true, 59f / 60f)]
    [InlineData(1f, false, 0f, 60, false, 0f)]        // a clip that is not looped stops at its end
    [InlineData(2f, false, 0f, 29, true, 58f / 60f)]
    [InlineData(2f, false, 0f, 30, false, 0f)]        // pitch 2 ends in half the time
    [InlineData(0.5f, false, 0f, 119, true, 119f / 120f)]
    [InlineData(1f, true, 0f, 90, true, 0.5f)]        // a looped clip wraps
    [InlineData(1f, false, 0.5f, 29, true, 0.5f + 29f / 60f)]
    [InlineData(1f, false, 0.5f, 30, false, 0f)]      // started half-way, it ends half as late
    public void PlaybackRunsOnTheFrameStepTimesThePitch(float pitch, bool loop, float startAt, int frames, bool playing, float time)
    {
        using var game = new TestGame(registerGame: false);
        var source = Source(OneSecond());
        source.pitch = pitch;
        source.loop = loop;
        source.time = startAt;
        source.Play();
        Assert.True(source.isPlaying);

        // The play head moves by frames / 60 * pitch, and reaching the end of an unlooped clip
        // resets it to 0. At pitch 2, 29 frames reach 58/60 and the 30th ends the clip; a looped
        // clip after 90 frames stands at 1.5 - 1 = 0.5.
        game.Step(frames);

        Assert.Equal(playing, source.isPlaying);
        Assert.Equal(time, source.time, 3);
    }

    [Fact]
    public void SoundGoesOnWhileTheGameIsPausedAndPauseHoldsThePlace()
    {
        using var game = new TestGame(registerGame: false);
        var source = Source(OneSecond());
        // With a time scale of 0 the game's own clock stands still, so the half second reached
        // below comes from the unscaled frame step.
        game.Engine.Time.TimeScale = 0f;
        source.Play();
        game.Step(30);
        Assert.Equal(0.5f, source.time, 3);

        source.Pause();
        game.Step(30);
        Assert.False(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);

        source.UnPause();
        // From 0.5, 29 more frames reach 59/60 and the next one ends the clip. Had the pause let
        // the head run on, the sound would have ended earlier.
        game.Step(29);
        Assert.True(source.isPlaying);
        game.Step(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PlayingAgainRestartsAndAnotherClipStops()
    {
        using var game = new TestGame(registerGame: false);
        var source = Source(OneSecond());
        source.Play();
        game.Step(30);
        source.Play();
        Assert.Equal(0f, source.time);

        game.Step(6);
        // Assigning a different clip stops the source and drops the 0.1 seconds already played.
        source.clip = AudioClip.Create("other", new float[500], 1, 1000);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void OneShotsPlayOverTheClipAndEndOnTheirOwn()
    {
        using var game = new TestGame(registerGame: false);
        var source = Source(OneSecond());
        // Looping keeps the main clip from ending by itself, so its end can only come from the
        // null assignment below.
        source.loop = true;
        source.Play();
        source.PlayOneShot(AudioClip.Create("blip", new float[250], 1, 1000), 0.5f);
        game.Step(6);
        source.clip = null;                     // the looped clip ends; the one-shot plays on
        Assert.Equal(new[] { true }, source.OneShots.Select(v => v.Playing));
        Assert.True(source.isPlaying);

        // The blip lasts 250 / 1000 = 0.25 seconds, or 15 frames: the 6 before the clip was
        // removed and these 9. A finished one-shot also leaves the list.
        game.Step(9);
        Assert.False(source.isPlaying);
        Assert.Empty(source.OneShots);
    }

    [Fact]
    public void DisablingStopsAndEnablingPlaysAgainWhenPlayOnAwakeIsSet()
    {
        using var game = new TestGame(registerGame: false);
        var go = new GameObject("siren");
        // The object is inactive while the component is added, so the clip and loop are in place
        // before activation triggers playOnAwake, which is left at its default here.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = OneSecond();
        source.loop = true;
        Assert.False(source.isPlaying);

        go.SetActive(true);
        Assert.True(source.isPlaying);
        game.Step(30);
        go.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void ACopyOfAPlayingSourceKeepsTheSettingsButStartsSilent()
    {
        using var game = new TestGame(registerGame: false);
        var source = Source(OneSecond());
        source.loop = true;
        source.volume = 0.4f;
        source.Play();
        game.Step(30);

        var copy = GameObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.isPlaying);
        Assert.Equal(0.4f, copy.volume);
        // Twelve frames are 0.2 seconds, so the copy goes from 0.9 to 1.1 and wraps to 0.1, which
        // shows that loop was copied. The original moves from 0.5 to 0.7, so the two play heads
        // are separate, while both share one clip object.
        copy.time = 0.9f;
        copy.Play();
        game.Step(12);

        Assert.Equal(0.1f, copy.time, 3);
        Assert.Equal(0.7f, source.time, 3);
        Assert.Same(source.clip, copy.clip);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 1f, 0f)]          // inside the minimum distance: full volume
    [InlineData(0f, 51f, 0f, 1f, 0.5f, 0f)]       // half-way from 1 to 101
    [InlineData(0f, 101f, 0f, 1f, 0f, 0f)]        // at the maximum: silent
    [InlineData(0f, 300f, 0f, 1f, 0f, 0f)]
    [InlineData(10f, 0f, 0f, 1f, 0.91f, 1f)]      // to the right
    [InlineData(-10f, 0f, 0f, 1f, 0.91f, -1f)]    // to the left
    [InlineData(10f, 10f, 0f, 1f, 0.86858f, 0.70711f)]
    [InlineData(10f, 0f, 90f, 1f, 0.91f, 0f)]     // the listener turned toward it: straight ahead
    [InlineData(0f, -10f, 90f, 1f, 0.91f, 1f)]    // turned right, what was behind is now on the right
    [InlineData(10f, 300f, 0f, 0f, 1f, 0.3f)]     // a plain stereo sound ignores distance and keeps its pan
    [InlineData(300f, 0f, 0f, 0.5f, 0.5f, 0.65f)] // half 3D: half the fade, half the pan
    public void DistanceFadesAndSideSetsThePan(float x, float z, float listenerYaw, float blend, float volume, float pan)
    {
        using var game = new TestGame(registerGame: false);
        var ears = GameObject.Create("ears", Vector3.Zero, EulerMath.FromEuler(0, listenerYaw, 0));
        ears.AddComponent<AudioListener>();
        var source = Source(OneSecond());
        source.Transform.Position = new Vector3(x, 0, z);
        source.spatialBlend = blend;
        source.minDistance = 1f;
        source.maxDistance = 101f;
        source.panStereo = 0.3f;

        // The fade is linear between the two distances: at 10 units it gives 1 - (10 - 1) / 100 =
        // 0.91. The 3D pan is the sideways part of the direction, 10 / 14.142 = 0.70711 on the
        // diagonal. spatialBlend mixes these with the plain values: at 0.5 and 300 units away,
        // volume is (1 + 0) / 2 = 0.5 and pan (0.3 + 1) / 2 = 0.65.
        Assert.Equal(volume, source.HeardVolume, 4);
        Assert.Equal(pan, source.HeardPan, 4);
    }

    [Fact]
    public void NothingIsHeardWithoutAListenerOrWhenMuted()
    {
        using var game = new TestGame(registerGame: false);
        var source = Source(OneSecond());
        Assert.Equal(0f, source.HeardVolume);

        // The listener and the source both stand at the origin, so distance takes nothing away and
        // the volume is exactly 1.
        new GameObject("ears").AddComponent<AudioListener>();
        Assert.Equal(1f, source.HeardVolume);
        source.mute = true;
        Assert.Equal(0f, source.HeardVolume);
    }
}
