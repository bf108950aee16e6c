using System.Numerics;
using Skyrift.Flight;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.Hud;

/// <summary>A unit whose marker was made while the mission loaded joins the radar without garbage.</summary>
[Collection(MeasuresAllocations.Name)]
public class RadarAllocationTests
{
    [Fact]
    public void APreparedMarkerTakesItsPartysColourWithoutAllocating()
    {
        using var game = new TestGame();
        var keeper = new GameObject("Marks");
        keeper.SetActive(false);
        var units = Enumerable.Range(0, 4).Select(i =>
        {
            var unit = FlightTestKit.Unit("Enemy" + i, at: new Vector3(i * 50f, 0f, 300f));
            unit.radarType = eRadarType.round;
            Radar.Prepare(unit.GameObject, keeper.Transform);
            return unit;
        }).ToList();
        // The first marker shown warms the colour table and the party lookups.
        units[0].preparedMark!.SetColor(Radar.ColorOf(eParty.friend, false));
        var marks = units.Skip(1).Select(u => u.preparedMark!).ToList();
        int next = 0;

        long allocated = Allocations.Fewest(() => marks[next++].SetColor(Radar.ColorOf(eParty.enemy, false)));

        Assert.Equal(0, allocated);
        Assert.Equal(Radar.ColorOf(eParty.enemy, false) with { a = 0f }, marks[0].color);
        Assert.Equal(marks[0].color, marks[0].GetComponent<Engine.MeshRenderer>()!.sharedMaterial!.color);
    }
}
