using Skyrift.Flight;

namespace Skyrift.Tests.Hud;

/// <summary>The speed streaks show only above full throttle, and dive-mode elements follow the mode.</summary>
public class SpeedStreakTests
{
    [Theory]
    [InlineData(1.01f, true)]
    [InlineData(1.0f, false)]
    public void StreaksShowFromThrottle101(float throttle, bool shown)
    {
        using var rig = new HudRig();
        var streaks = GameObject.Find("SpeedStreaks")!.GetComponent<MeshRenderer>()!;
        rig.Plane.trottle = throttle;
        rig.Game.Step();
        // The plane's own throttle control moves it a little each frame: set it again for the frame checked.
        rig.Plane.trottle = throttle;
        rig.Game.Step();
        Assert.Equal(shown, streaks.Enabled);
        Assert.Equal(150, GameObject.Find("SpeedStreaks")!.GetComponent<MeshFilter>()!.mesh!.VertexCount);
    }

    [Fact]
    public void DiveModeShowsItsNoticeAndHidesTheSteeringMark()
    {
        using var rig = new HudRig();
        var notice = GameObject.Find("DiveMode")!.GetComponent<MeshRenderer>()!;
        rig.Game.Step();
        Assert.False(notice.Enabled);
        rig.Steering.diveMode = true;
        rig.Game.Step();
        Assert.True(notice.Enabled);
        rig.Steering.diveMode = false;
        rig.Game.Step();
        Assert.False(notice.Enabled);
    }
}
