/*
 * Guards the rule that game state reached through statics belongs to the current engine and not to
 * the process. The first test fills engine a, switches to b and expects it blank, then switches
 * back and forth to see that neither changed the other. The second checks that the current engine
 * follows work onto another thread.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests;

/// <summary>Two engines in one process: each keeps its own profile, flight state and projectile pool.</summary>
public class EngineSeparationTests
{
    [Fact]
    public void TwoEnginesKeepTheirProfilesFlightStateAndPoolsApart()
    {
        using var a = new TestGame(seed: 1);
        using var b = new TestGame(seed: 2);

        Use(a);
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Player.AddGold(500);
        FlightTestKit.U("a1", eParty.enemy);
        FlightTestKit.U("a2", eParty.enemy);
        MissileManager.Init();
        var poolA = MissileManager.instance;
        var effects = new RecordingServices();
        FlightServices.Effects = effects;

        // Everything set under a must look untouched here, the replaced Effects service included.
        Use(b);
        Assert.False(Player.initialized);
        Assert.Equal(0, Player.GetGold());
        Assert.Equal(0, HullManager.num);
        Assert.Null(MissileManager.instance);
        Assert.NotSame(effects, FlightServices.Effects);
        Player.SetAdvancedMode(false);
        Player.SetNation(eNation.jap);
        FlightTestKit.U("b1", eParty.friend);
        MissileManager.Init();

        Use(a);
        Assert.Equal(eNation.us, Player.nation);
        Assert.True(Player.advancedMode);
        Assert.Equal(2, HullManager.num);
        Assert.Same(poolA, MissileManager.instance);
        Assert.Same(effects, FlightServices.Effects);
        // Stepping a must leave b's single unit and its nation alone.
        a.Step(3);
        Use(b);
        Assert.Equal(eNation.jap, Player.nation);
        Assert.Equal(1, HullManager.num);
        Assert.NotSame(poolA, MissileManager.instance);
    }

    [Fact]
    public async Task TheEngineFlowsIntoWorkStartedFromItsTest()
    {
        using var game = new TestGame();
        // Task.Run works on a pool thread, where a Current bound to the test's own thread would
        // not be seen.
        var seen = await Task.Run(() => Engine.Runtime.Current);
        Assert.Same(game.Engine, seen);
    }

    static void Use(TestGame game) => Engine.Runtime.Current = game.Engine;
}
