/*
 * Drives the dive siren and the town siren frame by frame and checks the loudness and pitch they
 * give an AudioSource. DiveBomber builds the plane and Dive lowers it by hand, so the sink rate
 * comes from position changes between steps. Volumes sets the battle volume first, because both
 * sirens scale their source by it and stop it when it is too low.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.UI;
using static Skyrift.Tests.Flight.AudioTestKit;

namespace Skyrift.Tests.Flight;

public class SirenTests
{
    static (GameObject Plane, StukaSiren Siren, AudioSource Source) DiveBomber(float height)
    {
        var go = GameObject.Create("Ju87", new Vector3(0, height, 0), Quaternion.Identity);
        var source = go.AddComponent<AudioSource>();
        source.clip = Clip("siren", 2f);
        source.loop = true;
        return (go, go.AddComponent<StukaSiren>(), source);
    }

    /// <summary>
    /// At 60 frames a second the sink rate is sixty times unitsPerFrame: 0.5 gives about 30 units a
    /// second. One frame runs at the starting height before the first move.
    /// </summary>
    static void Dive(TestGame game, GameObject plane, float unitsPerFrame, int frames)
    {
        game.Step();
        for (int i = 0; i < frames; i++)
        {
            plane.Transform.Position -= new Vector3(0, unitsPerFrame, 0);
            game.Step();
        }
    }

    [Fact]
    public void TheDiveSirenSwellsAndRisesInADiveAndDiesAwayAfter()
    {
        using var game = new TestGame();
        Volumes(battle: 0.8f);
        var (plane, siren, source) = DiveBomber(1000f);
        Dive(game, plane, 0.5f, 30);
        Assert.InRange(siren.vy, 29f, 31f);
        Assert.InRange(siren.volume, 0.48f, 0.52f);
        Assert.Equal(1.1f, siren.pitch, 4);
        Assert.True(source.isPlaying);
        Assert.Equal(siren.volume * 0.8f, source.volume, 4);
        Assert.Equal(1.1f, source.pitch, 4);

        // The plane now hangs still, so the swell built up over 30 frames has 31 to run out.
        game.Step(31);
        Assert.Equal(0f, siren.volume);
        Assert.Equal(0.9f, siren.pitch, 4);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void TheDiveSirenIsSilentBelowATenthOfBattleVolume()
    {
        using var game = new TestGame();
        Volumes(battle: 0.05f);
        var (plane, siren, source) = DiveBomber(1000f);
        Dive(game, plane, 1f, 30);
        // The siren's own level still swells here; it is the source that stays stopped.
        Assert.True(siren.volume > 0.4f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void TheTownSirenFollowsTheBattleVolume()
    {
        using var game = new TestGame();
        Volumes(battle: 0.6f);
        var go = new GameObject("town");
        var source = go.AddComponent<AudioSource>();
        source.clip = Clip("siren", 8f);
        source.loop = true;
        go.AddComponent<TownSiren>();
        game.Step();
        Assert.True(source.isPlaying);
        Assert.Equal(0.6f, source.volume);

        MUI_data.SetFloat(eSlider.volumeBattle, 0.05f);
        game.Step();
        Assert.False(source.isPlaying);

        // Raising the setting starts the same source again after the low volume stopped it.
        MUI_data.SetFloat(eSlider.volumeBattle, 0.7f);
        game.Step();
        Assert.True(source.isPlaying);
        Assert.Equal(0.7f, source.volume);
    }
}
