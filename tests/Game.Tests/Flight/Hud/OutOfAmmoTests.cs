using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.Hud;

/// <summary>The message that a wingman is out of ammunition: who counts, once only, and again after a reload order.</summary>
public class OutOfAmmoTests
{
    sealed class Flight : IDisposable
    {
        public readonly HudRig Rig = new();
        public readonly PlaneBody Wingman;

        public Flight()
        {
            Wingman = FlightTestKit.Plane(at: new Vector3(30f, 300f, 0f), name: "Wingman");
            Wingman.GetComponent<Hull>()!.party = eParty.friend;
            Rig.Game.Step();
            PlaneSteering.AddPlane(Wingman);
            // A bare cannon without barrels says so; only its ammunition matters here.
            Rig.Game.ExpectError("no barrel");
            // The opening asks for the pointer on the banner; that line is not the subject here.
            Rig.Game.StepUntil("the opening banner", () => Skyrift.Menus.Message.IsVisible(), 300);
            Skyrift.Menus.Message.Hide();
        }

        // An empty 20 mm cannon is a need of a reload.
        public static void Empty(PlaneBody plane)
        {
            var gun = plane.GameObject.AddComponent<Cannon20mm>();
            gun.maxAmmo = 20;
            gun.ammo = 0;
            plane.GetComponent<AIPilot>()!.c20mm = gun;
        }

        public string Text => Rig.BannerText;
        public void Check(float at)
        {
            while (Time.time < at) Rig.Game.Step();
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void TheFlownPlaneEmptyAndTheWingmanFullSaysNothing()
    {
        using var f = new Flight();
        Flight.Empty(f.Rig.Plane);
        f.Check(32f);
        Assert.NotEqual(Trl.Get("tMsgPlaneOutOfAmmo"), f.Text);
        Assert.False(f.Rig.Steering.displayedOutOfAmmoMsg);
    }

    [Fact]
    public void AnEmptyWingmanIsToldOnceAndAgainAfterAReloadOrderButNotWithin30Seconds()
    {
        using var f = new Flight();
        Flight.Empty(f.Wingman);
        f.Check(29f);
        Assert.Equal("", f.Text); // never in the first 30 s of the game clock
        f.Check(31.5f);
        Assert.Equal(Trl.Get("tMsgPlaneOutOfAmmo"), f.Text);
        float shownAt = f.Rig.Steering.lastOutOfAmmoMsgTime;
        f.Check(shownAt + 6f);
        Assert.Equal("", f.Text);
        f.Check(shownAt + 32f);
        Assert.Equal("", f.Text); // shown once until a plane is sent to reload
        var pilot = f.Wingman.GetComponent<AIPilot>()!;
        pilot.FlyReload();
        Assert.False(f.Rig.Steering.displayedOutOfAmmoMsg);
        pilot.flyReload = false; // back from the reload flight, still empty
        f.Check(shownAt + 34f);
        Assert.Equal(Trl.Get("tMsgPlaneOutOfAmmo"), f.Text);
    }

    [Fact]
    public void WithoutATranslationTheMessageCountsAsShownAndWaitsForAReloadOrder()
    {
        using var f = new Flight();
        Trl.UseKeysOnlyForTests();
        Flight.Empty(f.Wingman);
        f.Check(31.5f);
        Assert.Equal("", f.Text);
        Assert.True(f.Rig.Steering.displayedOutOfAmmoMsg);
        Assert.InRange(f.Rig.Steering.lastOutOfAmmoMsgTime, 30f, 31.5f);
    }
}
