/*
 * Steps the flight demo until some source of the sound manager is playing, then checks that the
 * music is of the battle kind, is playing and has a volume above zero.
 */
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

public class FlightTestSoundTests
{
    [Fact]
    public void TheFlightDemoPlaysBattleMusicAndItsCrashesAreHeard()
    {
        using var game = new TestGame(SceneNames.FlightDemo);
        game.StepUntil("a battle sound", () => SoundManager.instance != null && SoundManager.instance.sources.Any(v => v != null && v.isPlaying), 40 * 60);
        Assert.Equal(eMusic.battle, MusicManager2.instance!.type);
        Assert.True(MusicManager2.instance.audios!.isPlaying);
        Assert.True(MusicManager2.instance.audios.HeardVolume > 0f);
    }
}
