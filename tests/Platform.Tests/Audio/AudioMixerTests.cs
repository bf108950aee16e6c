/*
 * Renders short clips through the engine's mixer and compares the interleaved left and right
 * samples with values worked out by hand. Playing sets up a listener and a source that has already
 * started, then each test calls Render directly, without stepping the game. Clips and output both
 * run at 1000 Hz, so at pitch 1 one clip frame becomes one output frame.
 */
namespace Skyrift.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The listener is needed because a source is heard at volume 0 without one. setUp runs after
    /// the clip is set, since a change of clip puts the play head back to 0, and before Play, so
    /// that the sound starts with those settings.
    /// </summary>
    static AudioSource Playing(AudioClip clip, Action<AudioSource>? setUp = null)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        setUp?.Invoke(source);
        source.Play();
        return source;
    }

    [Theory]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(-0.5f, 0.5f, 0.25f)]
    public void AMonoClipIsPannedBetweenTheChannels(float pan, float left, float right)
    {
        using var game = new TestGame(registerGame: false);
        Playing(AudioClip.Create("hum", Enumerable.Repeat(0.5f, 1000).ToArray(), 1, 1000), s => s.panStereo = pan);
        var output = new float[20];

        // Twenty floats are ten stereo frames, so output[18] is the left sample of the last one.
        // Panning lowers only the far side: at -0.5 the right channel gets 0.5 * (1 - 0.5) = 0.25
        // and the left keeps 0.5.
        game.Engine.Audio.Mixer.Render(output, 1000);

        Assert.Equal(left, output[0], 5);
        Assert.Equal(right, output[1], 5);
        Assert.Equal(left, output[18], 5);
    }

    [Theory]
    [InlineData(1f, 0f, 0.001f)]
    [InlineData(2f, 0f, 0.002f)]   // pitch 2 reads the clip twice as fast
    [InlineData(1f, 0.5f, 0.001f)] // a seek starts the mix where the engine's play head is
    public void TheMixFollowsPitchAndSeek(float pitch, float startAt, float slope)
    {
        using var game = new TestGame(registerGame: false);
        // Sample i holds i / 1000, so each output value tells which clip position was read: at
        // pitch 2, frame 3 reads sample 6, which is 0.006.
        var ramp = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        Playing(AudioClip.Create("ramp", ramp, 1, 1000), s => { s.pitch = pitch; s.time = startAt; });
        var output = new float[20];

        game.Engine.Audio.Mixer.Render(output, 1000);

        for (int frame = 0; frame < 10; frame++) Assert.Equal(startAt + slope * frame, output[frame * 2], 4);
    }

    [Fact]
    public void AStereoClipKeepsItsChannelsAndEndsInSilence()
    {
        using var game = new TestGame(registerGame: false);
        var frames = new float[] { 0.2f, -0.4f, 0.2f, -0.4f, 0.2f, -0.4f };
        Playing(AudioClip.Create("pair", frames, 2, 1000));
        var output = new float[10];

        // Three clip frames go into five output frames, so the last four floats must be zero. The
        // comparison has no tolerance: a centred source must pass its samples unchanged.
        game.Engine.Audio.Mixer.Render(output, 1000);

        Assert.Equal(new[] { 0.2f, -0.4f, 0.2f, -0.4f, 0.2f, -0.4f, 0f, 0f, 0f, 0f }, output);
    }

    [Fact]
    public void PackagedClipsAreDecodedOnceAndAFailedDecodeStaysSilent()
    {
        using var game = new TestGame(registerGame: false);
        var clip = new AudioClip("engine", 1, 1000, 1000, "/packaged/engine.ogg", null);
        int decodes = 0;
        game.Engine.Audio.Mixer.Decoder = c => { decodes++; return Enumerable.Repeat(0.25f, 1000).ToArray(); };
        Playing(clip);
        var output = new float[20];

        game.Engine.Audio.Mixer.Render(output, 1000);
        game.Engine.Audio.Mixer.Render(output, 1000);
        Assert.Equal(1, decodes);
        Assert.Equal(0.25f, output[0], 5);

        // The "engine" source has not been stopped and may still fill the buffer, so the failure
        // is checked in the log, not in the output.
        game.ExpectError("could not be decoded");
        game.Engine.Audio.Mixer.Decoder = _ => null;
        Playing(new AudioClip("broken", 1, 1000, 1000, "/packaged/broken.ogg", null));
        game.Engine.Audio.Mixer.Render(output, 1000);
        Assert.True(game.Logged("'broken' could not be decoded"));
    }
}
