/*
 * Follows MusicManager2 through song choice, fades, scene changes and volume changes. One instance
 * plays on across scenes; a music object made later hands its kind to that instance and removes
 * itself. Playing gives the index of the current song in the list, and the kinds use different
 * places in it: inbase plays song 1 and a fresh battle player starts at song 2. Fades advance once
 * every FramesPerStep frames, so the waits allow a step of slack.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.UI;
using static Skyrift.Tests.Flight.AudioTestKit;
using static Skyrift.Tests.Flight.MusicTestKit;

namespace Skyrift.Tests.Flight;

public class MusicManager2Tests
{
    /// <summary>
    /// Ten minutes each, far beyond the 180 seconds a song is played, so none of these ends by
    /// itself during a test.
    /// </summary>
    static readonly float[] fiveLongSongs = [600, 600, 600, 600, 600];

    [Fact]
    public void TheFirstSongOfTheKindFadesInOverTwoSeconds()
    {
        using var game = new TestGame();
        Volumes(music: 0.5f);
        var music = Music(eMusic.inbase, fiveLongSongs);
        Assert.Same(music, MusicManager2.instance);
        Assert.Equal(1, Playing(music));
        // One second is half of the two-second fade, so the multiplier is near 0.5 and the heard
        // volume, multiplied by the 0.5 setting, is near 0.25.
        game.Step(60);
        Assert.InRange(music.volMul, 0.45f, 0.55f);
        Assert.Equal(music.volMul * 0.5f, music.audios!.volume, 4);
        // 122 frames in all, just past two seconds, so the last fade step has surely run and the
        // multiplier is exactly 1.
        game.Step(62);
        Assert.Equal(1f, music.volMul);
        Assert.Equal(0.5f, music.audios.volume, 4);
        Assert.False(music.fadeIn);
    }

    [Fact]
    public void ALaterSceneOfAnotherKindCrossFadesOnceTheLoadingFadeAllows()
    {
        using var game = new TestGame(SceneNames.Launcher);
        Volumes(music: 1f);
        var music = Music(eMusic.inbase, fiveLongSongs);
        game.Step(130);
        game.Engine.Scenes.LoadNow(SceneNames.Login);
        // At 0.9 the loading screen still holds the change back; lowering it to 0.4 further down
        // lets the fade-out begin.
        var fade = new HalfwayFade { Opacity = 0.9f };
        ScreenFadeLink.Current = fade;
        var newcomer = Music(eMusic.battle, fiveLongSongs);
        game.Step(1);
        Assert.True(newcomer.GameObject == null, "the second music object removes itself");
        Assert.Same(music, MusicManager2.instance);
        game.Step(30);
        Assert.Equal(1f, music.volMul);
        // The newcomer's kind waits here until the screen allows the change, while the old song
        // stays at full volume.
        Assert.Equal((int)eMusic.battle, music.nextTypeAfterLoad);

        fade.Opacity = 0.4f;
        game.StepUntil("fade-out begins", () => music.fadeOut, 4);
        // The fade-out takes forty steps, so two frames short of that the old song must still be
        // the one playing.
        game.Step(40 * FramesPerStep - 2);
        Assert.Equal(1, Playing(music));
        // The switch comes at silence, never while the old song can be heard. A player that
        // changes to battle picks song 3 or later.
        game.StepUntil("a battle song", () => Playing(music) >= 3, 2 * FramesPerStep + 1);
        Assert.Equal(0f, music.volMul);
        Assert.Equal(eMusic.battle, music.type);
        game.Step(41 * FramesPerStep);
        Assert.Equal(1f, music.volMul);
    }

    [Fact]
    public void ALaterSceneOfTheSameKindKeepsTheSongWithoutAFade()
    {
        using var game = new TestGame(SceneNames.Launcher);
        Volumes(music: 1f);
        var music = Music(eMusic.battle, fiveLongSongs);
        game.Step(130);
        // Kept so that the assert at the end can tell a song that played on from one that was
        // started again at zero.
        float songTime = music.audios!.time;
        game.Engine.Scenes.LoadNow(SceneNames.Login);
        Music(eMusic.battle, fiveLongSongs);
        game.Step(60);
        // With the same kind there is nothing to wait for, so the pending type keeps its empty
        // value of -1.
        Assert.Equal(-1, music.nextTypeAfterLoad);
        Assert.False(music.fadeOut);
        Assert.Equal(2, Playing(music));
        Assert.True(music.audios.time > songTime);
    }

    [Fact]
    public void ASongIsFadedOutAfterItsPlayTimeAndTheNextFadesIn()
    {
        using var game = new TestGame();
        Volumes(music: 1f);
        var music = Music(eMusic.inbase, fiveLongSongs);
        game.StepUntil("the fade-out after 180 s", () => music.fadeOut, 181 * 60);
        Assert.InRange(game.Frame, 180 * 60, 180 * 60 + FramesPerStep + 1);
        // Enough for the forty fade-out steps and the start of the next song. For inbase that is
        // song 1 again, so the small play time is what shows the restart.
        game.Step(41 * FramesPerStep);
        Assert.True(music.fadeIn);
        Assert.Equal(1, Playing(music));
        Assert.InRange(music.audios!.time, 0f, 0.2f);
    }

    [Fact]
    public void AShorterSongThatEndsIsFollowedAtOnceByTheNextFromSilence()
    {
        using var game = new TestGame();
        Volumes(music: 1f);
        // Only song 2, the first of a battle, is short. It ends at 30 seconds, long before the
        // 180-second limit could fade it out.
        var music = Music(eMusic.battle, 600, 600, 30, 600, 600);
        game.Step(120);
        Assert.Equal(1f, music.volMul);
        game.StepUntil("the next song after the first battle song", () => Playing(music) != 2, 31 * 60);
        Assert.InRange(game.Frame, 30 * 60, 30 * 60 + FramesPerStep + 1);
        // Either later battle song may follow, so both indexes are accepted.
        Assert.InRange(Playing(music), 3, 4);
        Assert.True(music.audios!.isPlaying);
        Assert.InRange(music.volMul, 0f, 0.025f);
        Assert.True(music.fadeIn);
    }

    [Fact]
    public void TheVolumeFollowsTheSettingWithinAStep()
    {
        using var game = new TestGame();
        Volumes(music: 0.5f);
        var music = Music(eMusic.menu, fiveLongSongs);
        game.Step(130);
        MUI_data.SetFloat(eSlider.volumeMusic, 0.8f);
        // The fade is complete, so the multiplier is 1 and the volume equals the new setting after
        // one step.
        game.Step(FramesPerStep + 1);
        Assert.Equal(0.8f, music.audios!.volume, 4);
    }

    /// <summary>
    /// The limit itself keeps a playing song going; only a setting below 0.1 stops it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.09f, false)]
    public void AtATenthTheMusicIsNeitherStoppedNorStarted(float setting, bool keepsPlaying)
    {
        using var game = new TestGame();
        Volumes(music: 1f);
        var music = Music(eMusic.menu, fiveLongSongs);
        game.Step(10);
        MUI_data.SetFloat(eSlider.volumeMusic, setting);
        game.Step(10);
        Assert.Equal(keepsPlaying, music.audios!.isPlaying);
    }

    [Fact]
    public void RaisingTheVolumeFromSilenceStartsTheNextSongWithAFadeIn()
    {
        using var game = new TestGame();
        Volumes(music: 0f);
        var music = Music(eMusic.menu, fiveLongSongs);
        game.Step(10);
        Assert.False(music.audios!.isPlaying);
        MUI_data.SetFloat(eSlider.volumeMusic, 0.5f);
        game.Step(FramesPerStep + 1);
        Assert.True(music.audios.isPlaying);
        // Song 0 was skipped over while silent, and the start moves on to song 1. The multiplier
        // has had one or two fade steps by then.
        Assert.Equal(1, Playing(music));
        Assert.True(music.fadeIn);
        Assert.InRange(music.volMul, 0.02f, 0.06f);
    }

    [Theory]
    [InlineData(eMusic.battle, 1)]
    [InlineData(eMusic.battle, 2)]
    [InlineData(eMusic.battle, 3)]
    [InlineData(eMusic.battle, 4)]
    [InlineData(eMusic.inbase, 1)]
    [InlineData(eMusic.menu, 1)]
    public void FewerSongsNeverIndexOutOfRange(eMusic type, int count)
    {
        using var game = new TestGame();
        Volumes(music: 1f);
        // Songs of two seconds against passes of 150 frames, or 2.5 seconds, make the player
        // choose again during each pass.
        var music = Music(type, Enumerable.Repeat(2f, count).ToArray());
        for (int i = 0; i < 8; i++)
        {
            game.Step(150);
            Assert.InRange(music.songNum, 0, count - 1);
            Assert.NotNull(music.audios!.clip);
        }
        // After the opening song 2, later battle songs come from index 3 up. With four songs only
        // 3 is left, so it repeats.
        if (type == eMusic.battle && count > 3) Assert.Equal(3, music.songNum);
    }

    [Fact]
    public void WithoutSongsThePlayerStaysSilent()
    {
        using var game = new TestGame();
        Volumes(music: 1f);
        var music = Music(eMusic.battle);
        game.Step(120);
        Assert.False(music.audios!.isPlaying);
        // Exactly one line in 120 frames: the lack of songs is reported once and not at each step.
        Assert.Single(game.LogLines, l => l.Contains("has no songs"));
    }

    [Fact]
    public void ThePackagedMusicObjectsPlayTheirKinds()
    {
        using var game = new TestGame(SceneNames.Launcher);
        Volumes(music: 1f);
        MusicManager2.Place(eMusic.menu);
        var menu = MusicManager2.instance!;
        Assert.True(menu.songs.Length >= 4);
        Assert.Equal(0, Playing(menu));
        Assert.True(menu.songs.All(s => s!.Length > 20f));
        // A menu player already exists, so this object only passes on its kind, and the asserts go
        // on reading the first instance.
        MusicManager2.Place(eMusic.battle);
        game.Step(2);
        // Still silent at the handover, the menu song gives way to a battle song at once.
        Assert.Equal(eMusic.battle, menu.type);
        Assert.True(Playing(menu) >= 3);
    }

    /// <summary>
    /// Reports a fade-in at all times, so the opacity set by the test alone decides whether the
    /// music may change.
    /// </summary>
    sealed class HalfwayFade : IScreenFade
    {
        public float Opacity;
        public bool IsFadingIn() => true;
        public float GetVal() => Opacity;
        public void Out(float seconds) { }
    }
}
