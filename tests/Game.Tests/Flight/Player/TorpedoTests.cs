/*
 * Switches from the lead to the bomber with one press of N and then presses T twice. The first
 * press comes at the starting height: the torpedo stays aboard, the banner gives the reason and
 * the counter is tinted. The plane is then moved low over the sea, where the steering reports the
 * torpedo ready and the second press releases it.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.Showcase;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The torpedo is refused above the drop height and dropped low over the sea, offering the torpedo camera.</summary>
public class TorpedoTests
{
    [Fact]
    public void TheTorpedoIsRefusedAboveTheDropHeightAndDroppedLowOverTheSea()
    {
        using var rig = new FlightRig();
        rig.Flying();
        rig.Input.Press(Key.N, rig.Next);
        rig.Step(2);
        var bay = rig.Flown!.GetComponent<TorpedoBay>()!;
        var counter = rig.Steering.torpedoTexts[(int)eUI.PC]!;
        Assert.Equal(FlightTestScene.Bomber, rig.Flown.Name);
        Assert.Equal(0, rig.Steering.torpedoReady);

        rig.Input.Press(Key.T, rig.Next);
        rig.Step(2);
        Assert.Equal(1, bay.torpedos);
        Assert.True(PlayerFlightLinks.Banner.IsVisible());
        Assert.Equal(Trl.Get("tTooHighToDropTorpedo"), Skyrift.Menus.Message.inst!.Line);
        Assert.Equal(new Color(1f, 0.6f, 0.5f, 0.6f), counter.color);

        // Over the sea south of the island, just below the drop height.
        rig.Flown.Transform.Position = new Vector3(0f, 49.9f, -2000f);
        // Levelled because the plane flies on during the following steps, and a raised nose could
        // carry it back over the limit.
        rig.Flown.pitch = 0f;
        rig.Step(14);
        Assert.Equal(1, rig.Steering.torpedoReady);
        Assert.Equal(new Color(1f, 1f, 1f, 0.6f), counter.color);
        rig.Input.Press(Key.T, rig.Next);
        rig.Step(2);
        Assert.Equal(0, bay.torpedos);
        // The counter is hidden once the last torpedo is gone, so its colour is read before the
        // drop.
        Assert.False(counter.GameObject.ActiveSelf);
        Assert.NotNull(PlaneCamera.missile);
        Assert.True(rig.Steering.MissileViewButton!.ActiveSelf);
    }
}
