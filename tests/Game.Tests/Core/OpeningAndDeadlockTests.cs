/*
 * Covers the rules that take back surplus fuel, load a missing profile and repair a plane when
 * none can fly. Tests set fuel, gold, hit points and wounds on a new profile, then either call the
 * rule directly or add the Player component and step frames. The fakes for menu, fade, message box
 * and radio control when a message may appear, and record it.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class OpeningAndDeadlockTests
{
    [Fact]
    public void SpareFuelIsTakenBackWithThirtyGoldAndTheMessageNamesIt()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // Adds the difference, which leaves exactly 2500 whatever the profile started with.
        Player.AddFuel(2500 - Player.GetFuel());
        w.Fakes.Menu.Present = true;
        w.Fakes.Fade.FadingIn = true;
        new GameObject("Profile").AddComponent<Player>();
        w.Game.Step(5);
        // One tank keeps 1000, so 1500 is taken back for 30 gold on top of the initial 10. This
        // happens during the fade; only the message waits.
        Assert.Equal((1000, 40), (Player.GetFuel(), Player.GetGold()));
        Assert.Empty(w.Fakes.MessageBox.Shown);

        w.Fakes.Fade.FadingIn = false;
        // A box that is already open must hold back both the radio line and the new message, even
        // for 120 frames after the fade.
        w.Fakes.MessageBox.Open = true;
        w.Game.Step(120);
        Assert.Empty(w.Fakes.Radio.Lines);
        w.Fakes.MessageBox.Open = false;
        w.Game.StepUntil("too-much-fuel message", () => w.Fakes.MessageBox.Shown.Count > 0, 10);
        Assert.Equal(["TooMuchFuel"], w.Fakes.Radio.Lines);
        Assert.Equal(["box:t_TooMuchFuel"], w.Fakes.MessageBox.Shown);
        Assert.Equal("2", Prefs.GetString(Player.GetSaveKey()).Split(';')[0]);
    }

    [Theory]
    // fuel, tanks → spare fuel taken back, gold given for it
    [InlineData(2500, 1, 1500, 30)]
    [InlineData(2500, 2, 500, 0)]
    [InlineData(1000, 1, 0, 0)]
    public void GoldForSpilledFuelOnlyWithASingleTank(int fuel, int tanks, int spare, int gold)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.en, advanced: true);
        while (Player.GetBuildingsCount(eBuilding.fuelTank) < tanks) Player.UpgradeStructure(eBuilding.fuelTank);
        Player.AddFuel(fuel - Player.GetFuel());
        // Gold is brought to zero, so the final amount is the payment alone.
        Player.AddGold(-Player.GetGold());
        Assert.Equal(spare, Player.TakeBackSpareFuel());
        Assert.Equal((fuel - spare, gold), (Player.GetFuel(), Player.GetGold()));
    }

    [Fact]
    public void ANewAirbaseWithoutProfileLoadsOne()
    {
        using var w = new ProfileWorld();
        Player.SetAdvancedMode(true);
        // No nation was chosen before; adding the component alone must load a profile.
        new GameObject("Profile").AddComponent<Player>();
        Assert.True(Player.initialized);
        Assert.NotNull(Player.instance);
    }

    [Fact]
    public void WithEveryPlaneDamagedTheDefaultOneIsFixedAndItsCrewHealed()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        var (fighter, bomber) = (Player.GetPlayerPlane(0)!, Player.GetPlayerPlane(1)!);
        fighter.HP = 5;
        bomber.HP = 5;
        bomber.isDefaultPlane = true;
        foreach (var pilot in Player.GetPilotsArray()!) pilot!.Hurt();
        Assert.True(FixDeadlock.Run());
        Assert.False(bomber.IsDamaged());
        Assert.True(fighter.IsDamaged());
        // The bomber's crew are pilots 1 and 2. Pilot 0 belongs to the fighter, which is not the
        // default plane, and stays wounded.
        Assert.Equal([true, false, false], Player.GetPilotsArray()!.Select(p => p!.IsWounded()));
        Assert.True(w.Game.Logged("Plane fixed "));
    }

    [Fact]
    public void AnUndamagedPlaneNeedsNoRepairAndNoPlaneMeansNothing()
    {
        // A world without a profile has no planes, so there is nothing to repair. It is disposed
        // before the next world is created.
        using (var w = new ProfileWorld()) Assert.False(FixDeadlock.Run());
        using var world = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // Only the bomber is damaged; the intact fighter can still fly, so no free repair is
        // given.
        Player.GetPlayerPlane(1)!.HP = 5;
        Assert.False(FixDeadlock.Run());
    }
}
