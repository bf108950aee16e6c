/*
 * Watches the message line during real flights of the test scene. One test puts the lead beyond
 * the border and collects the countdown until the plane is lost; the other keeps a wingman's bomb
 * bay empty and counts how often the ammunition message appears.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Showcase;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The flight test's display in a real flight: the return-to-area countdown and the out-of-ammo message.</summary>
public class FlightDisplayTests
{
    [Fact]
    public void FlyingStraightOutTheBannerCountsDownAndTheEleventhCheckLosesThePlane()
    {
        using var rig = new FlightRig().Flying();
        var lead = rig.Flown!;
        // Past the border, heading straight out (south, away from the centre).
        lead.Transform.SetPositionAndRotation(new Vector3(0f, 320f, -2600f), EulerMath.FromEuler(0f, 180f, 0f));
        // The plane keeps its heading apart from its transform, so both are set to point south.
        lead.heading = 180f;
        string warning = Trl.Get("tReturntoMissionArea");
        var seen = new List<string>();
        var hull = lead.GetComponent<Hull>()!;
        // Twenty seconds at most; the loop ends earlier when the hull dies.
        for (int frame = 0; frame < 60 * 20 && hull.IsAlive(); frame++)
        {
            rig.Step();
            // A line stays up for many frames, so it is noted only when it differs from the last
            // one noted.
            if (Message.IsVisible() && Message.inst!.Line.StartsWith(warning) && (seen.Count == 0 || seen[^1] != Message.inst.Line))
                seen.Add(Message.inst.Line);
        }
        // The ten lines run from 9s down to 0s, with no number missing or repeated.
        Assert.Equal(Enumerable.Range(0, 10).Reverse().Select(n => $"{warning} {n}s"), seen);
        Assert.False(hull.IsAlive());
    }

    [Fact]
    public void AWingmanEmptiedOfAmmunitionBringsTheMessageOnce()
    {
        using var rig = new FlightRig().Flying();
        var bomber = FlightRig.Plane(FlightTestScene.Bomber);
        var bay = bomber.GetComponent<BombBay>()!;
        string text = Trl.Get("tMsgPlaneOutOfAmmo");
        int shown = 0;
        bool was = false;
        for (int frame = 0; frame < 60 * 45; frame++)
        {
            // Each step starts with no bombs, so the empty state lasts the whole 45 seconds and
            // would show any repeat.
            if (bay.bombs > 0) bay.bombs = 0;
            rig.Step();
            bool now = Message.IsVisible() && Message.inst!.Line == text;
            // Counts the frames where the message appears, not those where it stays.
            if (now && !was) shown++;
            was = now;
        }
        Assert.Equal(1, shown);
    }
}
