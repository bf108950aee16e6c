using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>A squadron's wave, placed from the reserve built at its start, wakes and runs its units' first routines without garbage.</summary>
[Collection(MeasuresAllocations.Name)]
public class SquadronWakeAllocationTests
{
    const int Units = 9;

    [Theory]
    [InlineData("Planes/FightersSquadronGER")]
    [InlineData("Planes/BombersSquadronGER")]
    public void AWaveFromTheReserveStandsAndStartsUpWithoutGarbage(string template)
    {
        using var game = new TestGame();
        // The first squadron runs the code of a wave once; each measured one is started, as a mission loads, before its try.
        Squadron? next = Started(template, 0);
        FlyIn(game, next);
        int made = 1;

        long allocated = Allocations.Fewest(() =>
        {
            Cleared(game, next!);
            next = Started(template, made++);
        }, () => FlyIn(game, next!));

        Assert.Equal(0, allocated);
        Assert.All(next!.planes!, unit => Assert.True(unit!.ActiveInHierarchy && unit.Transform.Parent == null));
    }

    // The wave before leaves, so only the measured units fly.
    static void Cleared(TestGame game, Squadron squadron)
    {
        foreach (var unit in squadron.planes!) GameObject.Destroy(unit!);
        GameObject.Destroy(squadron.GameObject);
        game.Step();
    }

    static Squadron Started(string template, int index)
    {
        var squadron = Templates.Instantiate(template, new Vector3(index * 2000f, 400f, 0f), Quaternion.Identity)!.GetComponent<Squadron>()!;
        (squadron.numInWaveStart, squadron.wavesStart) = (Units, 1);
        squadron.StartSquadron();
        return squadron;
    }

    // Until every unit stands, then the frames the last one's start-up routines take to their waits.
    static void FlyIn(TestGame game, Squadron squadron)
    {
        for (int frame = 0; frame < 900 && Standing(squadron) < Units; frame++) game.Step();
        game.Step(10);
    }

    static int Standing(Squadron squadron)
    {
        int n = 0;
        if (squadron.planes != null)
            foreach (var unit in squadron.planes)
                if (unit != null && unit.ActiveInHierarchy) n++;
        return n;
    }
}
