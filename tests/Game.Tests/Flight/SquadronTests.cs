/*
 * Checks where a wave's units are placed, how GetCount and a restart behave, and how squadron
 * templates differ from plane templates. Make builds a squadron around the truck template; a test
 * then calls StartSquadron and steps until waves, the number still to come, has dropped.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Squadron waves: formation slots, counts, a restart and the set-up of the units.</summary>
public class SquadronTests
{
    /// <summary>
    /// The object stays inactive until unitTemplate and the caller's fields are set, so the
    /// component wakes with its final values.
    /// </summary>
    static Squadron Make(Action<Squadron> fields)
    {
        var go = new GameObject("Squadron");
        go.SetActive(false);
        var s = go.AddComponent<Squadron>();
        s.unitTemplate = Templates.Get("Units/Truck");
        fields(s);
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void TenUnitsInALineStandPastTheTableAfterTheErrorLine()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        game.ExpectError("numInWave 10 too big");
        var s = Make(q => (q.numInWaveStart, q.formation, q.spread) = (10, eFormation.lineFollow, new Vector3(40f, 0f, 60f)));
        s.StartSquadron();
        game.StepUntil("the wave stands", () => s.waves == 0, 600);
        Assert.True(game.Logged("numInWave 10 too big"));
        // Divided by the spread of 40 and 60, unit 8 stands at (0, -8), straight in line, while
        // unit 9 lies past the table at (2, -6).
        Assert.Equal(new Vector3(80f, 0f, -360f), s.planes![9]!.Transform.Position);
        Assert.Equal(new Vector3(0f, 0f, -480f), s.planes[8]!.Transform.Position);
        Assert.All(s.planes, p => Assert.Equal(eParty.enemy, p!.GetComponent<Hull>()!.party));
    }

    [Fact]
    public void TheCountIsTheLivingUnitsAndThoseToComeAndARestartBeginsAfresh()
    {
        using var game = new TestGame();
        var services = RecordingServices.Install();
        var s = Make(q => (q.numInWaveStart, q.wavesStart, q.radioMsg, q.party) = (3, 3, eRadio.enemyBombersApproaching, eParty.friend));
        s.StartSquadron();
        game.StepUntil("the first wave stands", () => s.waves == 2, 600);
        GameObject.Destroy(s.planes![0]);
        GameObject.Destroy(s.planes[1]);
        game.Step();
        // One survivor plus two waves of three still to come make 7.
        Assert.Equal(7, s.GetCount());
        // Destroyed units keep their place in the array, so the filter drops them before
        // GetComponent is called.
        Assert.All(s.planes.Where(p => p), p => Assert.Equal(eParty.friend, p!.GetComponent<Hull>()!.party));

        s.StartSquadron();
        Assert.Null(s.planes);
        // Three waves of three: the survivor of the first run no longer counts.
        Assert.Equal(9, s.GetCount());
        game.StepUntil("the restarted wave stands", () => s.waves == 2, 600);
        // radioMsg is set, yet this friendly squadron sends it in neither run.
        Assert.Equal(0, services.Count("Radio.Message enemyBombersApproaching"));
    }

    [Fact]
    public void SquadronTemplatesAreNoCataloguePlanes()
    {
        using var game = new TestGame();
        foreach (var code in new[] { "US", "EN", "RUS", "GER", "JP" })
        {
            Assert.NotNull(Templates.Get("PLANES/FightersSquadron" + code)?.Instantiate().GetComponent<Squadron>());
            Assert.NotNull(Templates.Get("PLANES/BombersSquadron" + code));
            Assert.False(PlaneTemplates.Exists("FightersSquadron" + code));
        }
        Assert.NotNull(Templates.Get("PLANES/SecondaryObjectiveSquadron"));
        Assert.True(PlaneTemplates.Exists("Af__F4F_Wildcat"));
    }
}
