/*
 * Runs the effects scene for 240 frames and checks through the manager singletons that effects are
 * showing, battle music plays and a sound source is active.
 */
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Showcase;

public class FxTestSceneTests
{
    [Fact]
    public void TheShowcaseShowsBurstsAndSmokeAndPlaysBattleMusic()
    {
        using var game = new TestGame(SceneNames.FxTest);
        game.Step(240);
        // The array can have empty slots, so null is tested before Hidden is called.
        var shown = FX_Manager.instance!.data!.Where(e => e != null && !e.Hidden()).ToList();
        Assert.Contains(shown, e => e!.follow != null);
        Assert.True(shown.Count > 10, $"{shown.Count} effects showing");
        Assert.Equal(eMusic.battle, MusicManager2.instance!.type);
        Assert.True(MusicManager2.instance.audios!.isPlaying);
        Assert.Contains(SoundManager.instance!.sources, v => v != null && v.isPlaying);
    }
}
