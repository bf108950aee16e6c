/*
 * Checks how SoundManager picks one of three voices for a request, or refuses it with null. A
 * request needs enough battle volume, a pack for its kind and a listener within the pack's
 * distance; then a finished voice is taken first, else the quietest. Most tests call Volumes and
 * Player before Play, while the last one loads the packaged player through Init.
 */
using Skyrift.Core;
using Skyrift.Flight;
using static Skyrift.Tests.Flight.AudioTestKit;

namespace Skyrift.Tests.Flight;

public class SoundManagerTests
{
    [Fact]
    public void BelowATenthOfBattleVolumeNothingPlays()
    {
        using var game = new TestGame();
        Volumes(battle: 0.05f);
        var player = Player(new Pack(eSoundFX.gun_hit));
        Assert.Null(SoundManager.Play(eSoundFX.gun_hit, At(0)));
        Assert.Null(SoundManager.Play(eSoundFX.none, At(0)));
        Assert.Equal(0, PlayingVoices(player));
    }

    /// <summary>
    /// With battle volume 1 the voices play at 0.9, 0.3 and 0.6, so the 0.3 one gives way although
    /// it did not start first.
    /// </summary>
    [Fact]
    public void AFourthSoundTakesOverTheQuietestVoice()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        Player(new Pack(eSoundFX.airplane_explosion, 0.9f), new Pack(eSoundFX.gun_hit, 0.3f),
            new Pack(eSoundFX.cannon20mm, 0.6f), new Pack(eSoundFX.bomb_spawn, 0.8f));
        var loud = SoundManager.Play(eSoundFX.airplane_explosion, At(0));
        var quiet = SoundManager.Play(eSoundFX.gun_hit, At(0));
        var middle = SoundManager.Play(eSoundFX.cannon20mm, At(0));
        Assert.NotNull(loud);
        Assert.Equal(3, new[] { loud, quiet, middle }.Distinct().Count());

        var fourth = SoundManager.Play(eSoundFX.bomb_spawn, At(0));

        Assert.Same(quiet, fourth);
        Assert.Equal(0.8f, fourth!.volume, 4);
        // The name bomb_spawn is ten letters long, so the slice ignores whatever follows it in the
        // clip's name.
        Assert.Equal("bomb_spawn", fourth.clip!.Name[..10]);
    }

    [Fact]
    public void AmongEquallyQuietVoicesTheFirstIsTaken()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        var player = Player(new Pack(eSoundFX.gun_hit));
        for (int i = 0; i < 3; i++) SoundManager.Play(eSoundFX.gun_hit, At(i));
        // The three voices differ in place but not in volume, and the tie goes to the lowest
        // index.
        Assert.Same(player.sources[0], SoundManager.Play(eSoundFX.gun_hit, At(9)));
    }

    [Fact]
    public void AFinishedVoiceIsFreeAgain()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        var player = Player(new Pack(eSoundFX.gun_hit, ClipSeconds: 0.5f), new Pack(eSoundFX.cannon20mm, 0.2f, ClipSeconds: 5f));
        var first = SoundManager.Play(eSoundFX.gun_hit, At(0));
        SoundManager.Play(eSoundFX.cannon20mm, At(0));
        SoundManager.Play(eSoundFX.cannon20mm, At(0));
        // 40 frames outlast the 0.5 s clip (30 frames) but not the 5 s ones. The cannon voices at
        // 0.2 are quieter than the finished one, so getting that one back shows that a free voice
        // comes before the quietest.
        game.Step(40);
        Assert.False(first!.isPlaying);
        Assert.Same(first, SoundManager.Play(eSoundFX.gun_hit, At(0)));
        Assert.Equal(3, PlayingVoices(player));
    }

    /// <summary>
    /// The limit is inclusive: 700 units still plays, 701 does not. Listener and sound share the
    /// height 100, so the last coordinate is the whole distance.
    /// </summary>
    [Theory]
    [InlineData(699f, true)]
    [InlineData(700f, true)]
    [InlineData(701f, false)]
    [InlineData(5000f, false)]
    public void NothingStartsBeyondThePacksDistance(float distance, bool plays)
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        var player = Player(new Pack(eSoundFX.gun_hit, MaxDist: 700f));
        SoundListener.t = At(0, 100, 0).Transform;

        var voice = SoundManager.Play(eSoundFX.gun_hit, At(0, 100, distance));

        Assert.Equal(plays, voice != null);
        Assert.Equal(plays ? 1 : 0, PlayingVoices(player));
        if (plays) Assert.Equal(700f, voice!.maxDistance);
    }

    [Fact]
    public void WithoutAChaseCameraTheScenesListenerDecides()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        Player(new Pack(eSoundFX.gun_hit, MaxDist: 700f));
        var ears = At(0).AddComponent<AudioListener>();
        // SoundListener.t is not set in this test, so the distance is measured from the
        // AudioListener made above: 701 is refused, 650 accepted.
        Assert.Null(SoundManager.Play(eSoundFX.gun_hit, At(701)));
        var voice = SoundManager.Play(eSoundFX.gun_hit, At(650))!;
        Assert.True(voice.HeardVolume > 0f);

        // The voice's own range is the pack's: once the listener is beyond it, nothing is heard.
        ears.Transform.Position = new System.Numerics.Vector3(-60, 0, 0);
        // The voice at 650 and the ears at -60 are 710 apart, ten past the range of 700.
        Assert.Equal(0f, voice.HeardVolume);
    }

    /// <summary>
    /// The band is half the percentage either way, halved as an integer: 11 gives 5, so 0.95 to
    /// 1.05 just like 10, and 30 gives 15. Zero or less leaves the pitch at exactly 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0.95f, 1.05f)]
    [InlineData(11, 0.95f, 1.05f)]
    [InlineData(30, 0.85f, 1.15f)]
    [InlineData(0, 1f, 1f)]
    [InlineData(-5, 1f, 1f)]
    public void PitchStaysInsideTheBand(int percent, float low, float high)
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        Player(new Pack(eSoundFX.gun_hit, Pitch: percent));
        // ToList makes the 200 plays happen once; a lazy query would play them again for each
        // check below. Each pitch is read before a later play can reuse the voice.
        var pitches = Enumerable.Range(0, 200).Select(_ => SoundManager.Play(eSoundFX.gun_hit, At(0))!.pitch).ToList();
        Assert.All(pitches, p => Assert.InRange(p, low, high));
        // For 10 percent the band is 0.1 wide, so the draws must cover more than 0.08. A constant
        // pitch of 1 would pass the range check alone.
        if (percent > 0) Assert.True(pitches.Max() - pitches.Min() > (high - low) * 0.8f, "the draws should spread over the band");
    }

    [Fact]
    public void AVoiceGetsTheClipVolumeAndPlaceOfTheRequest()
    {
        using var game = new TestGame();
        Volumes(battle: 0.5f);
        Player(new Pack(eSoundFX.rocket_launch, VolumeMul: 0.8f));
        var voice = SoundManager.Play(eSoundFX.rocket_launch, At(12, 34, 56))!;
        // Battle volume 0.5 times the pack's 0.8.
        Assert.Equal(0.4f, voice.volume, 4);
        Assert.Equal(new System.Numerics.Vector3(12, 34, 56), voice.Transform.Position);
        Assert.False(voice.loop);
        Assert.Equal(0f, voice.time);
        var looped = SoundManager.PlayLooped(eSoundFX.rocket_launch, At(0))!;
        Assert.True(looped.loop);
        // A looped voice may begin part-way into its clip, while the single play above starts at
        // 0.
        Assert.InRange(looped.time, 0f, 1f);
    }

    [Fact]
    public void AKindWithoutAPackIsReportedAndSkipped()
    {
        using var game = new TestGame();
        game.ExpectError("soundpack  not found: rocket_launch");
        Volumes(battle: 1f);
        Player(new Pack(eSoundFX.gun_hit));
        Assert.Null(SoundManager.Play(eSoundFX.rocket_launch, At(0)));
        Assert.True(game.Logged("soundpack  not found: rocket_launch"));
    }

    [Fact]
    public void ThePackagedPlayerHasEveryKindAndThreeVoicesAndOutlivesScenes()
    {
        using var game = new TestGame(SceneNames.Launcher);
        Volumes(battle: 1f);
        SoundManager.Init();
        var player = SoundManager.instance!;
        SoundManager.Init();
        Assert.Same(player, SoundManager.instance);
        var kinds = Enum.GetValues<eSoundFX>().Where(k => k is not eSoundFX.none and not eSoundFX.num);
        // Sorting both sides makes this a full comparison: a missing kind fails, and so does a
        // second pack for the same kind.
        Assert.Equal(kinds.Order(), player.soundPack.Select(p => p.type).Order());
        Assert.All(player.soundPack, p => Assert.NotEmpty(p.clip));
        Assert.All(player.soundPack, p => Assert.All(p.clip, c => Assert.True(c!.Length > 0.05f, c.Name)));
        Assert.Equal(15, player.sources.Length);
        // Only the first three of the 15 places hold a voice, so code that walks the array has to
        // expect nulls.
        Assert.Equal(3, player.sources.Count(s => s != null));
        Assert.All(player.sources.Skip(3), s => Assert.Null(s));

        game.Engine.Scenes.LoadNow(SceneNames.Login);

        Assert.True(SoundManager.instance == player);
        // A play after the scene change shows that the voices still work, not just that the
        // instance is kept.
        Assert.NotNull(SoundManager.Play(eSoundFX.airplane_explosion, At(0)));
    }
}
