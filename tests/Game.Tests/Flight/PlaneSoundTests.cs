/*
 * Follows the engine's AudioSource from the start of a plane through its rise to the steady sound.
 * Volume comes from the battle slider in MUI_data and pitch from the speed; a low setting, a
 * stopped clock or being outside a mission silences the engine. The tests either step the game or
 * call AudioPitch directly to see the effect of one changed input.
 */
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.Flight;

/// <summary>The engine sound: a one-second rise after start, then pitch from the speed and volume from the battle setting.</summary>
public class PlaneSoundTests
{
    /// <summary>The engine source the template names, on a short drone.</summary>
    static AudioSource Engine(PlaneBody plane)
    {
        // Inactive sources are searched too, and First throws if the template has no "Engine"
        // source.
        var source = plane.GameObject.GetComponentsInChildren<AudioSource>(true).First(s => s.GameObject.Name == "Engine");
        // 800 samples at 8000 per second make a clip of a tenth of a second, enough for isPlaying
        // to have something to report on.
        source.clip = AudioClip.Create("drone", new float[800], 1, 8000);
        return source;
    }

    [Fact]
    public void TheEngineAndTheGunsPlayThroughTheirOwnSources()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        game.Step(2);
        var guns = plane.GetComponent<Cannon>()!;
        Assert.Same(Engine(plane), plane.audios);
        // The guns use the source on the plane's root, so engine volume and pitch changes leave
        // them untouched.
        Assert.Same(plane.GetComponent<AudioSource>(), guns.audios);
        Assert.NotSame(plane.audios, guns.audios);
    }

    [Fact]
    public void TheEngineRisesOverOneSecondThenFollowsTheSpeedAtTheBattleVolume()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        MUI_data.SetFloat(eSlider.volumeBattle, 0.8f);
        var plane = FlightTestKit.Plane();
        var engine = Engine(plane);
        // About half of the one-second rise has passed, so the volume must be near half of its
        // final 0.36.
        game.Step(31);
        Assert.False(plane.audioIdleStarted);
        Assert.InRange(engine.volume, 0.36f * 0.4f, 0.36f * 0.6f);
        game.Step(40);
        Assert.True(plane.audioIdleStarted);
        // 0.36 is 0.45 times the slider's 0.8.
        Assert.Equal(0.36f, engine.volume, 3);
        Assert.InRange(engine.pitch, 0.9f, 1.3f);
        Assert.True(engine.isPlaying);
        // Twice the top speed checks the upper limit: the pitch must stop at 1.3.
        plane.speed = plane.maxSpeed * 2f;
        plane.AudioPitch(1f);
        Assert.Equal(1.3f, engine.pitch, 3);
    }

    [Fact]
    public void AQuietBattleVolumeOrAPausedClockStopsTheEngine()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        MUI_data.SetFloat(eSlider.volumeBattle, 0.8f);
        var plane = FlightTestKit.Plane();
        var engine = Engine(plane);
        game.Step(80);
        Assert.True(engine.isPlaying);
        MUI_data.SetFloat(eSlider.volumeBattle, 0.05f);
        plane.AudioPitch(1f);
        Assert.False(engine.isPlaying);
        // The volume is raised again, so the zero time scale is what must keep the engine, stopped
        // above, from playing.
        MUI_data.SetFloat(eSlider.volumeBattle, 0.8f);
        Time.timeScale = 0f;
        plane.AudioPitch(1f);
        Assert.False(engine.isPlaying);
    }

    [Fact]
    public void OutsideAMissionTheEngineStaysSilent()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.MissionOn = false;
        MUI_data.SetFloat(eSlider.volumeBattle, 0.8f);
        var plane = FlightTestKit.Plane();
        var engine = Engine(plane);
        game.Step(80);
        Assert.False(engine.isPlaying);
        Assert.False(plane.audioIdleStarted);
    }
}
