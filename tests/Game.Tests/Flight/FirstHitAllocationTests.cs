using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>
/// A unit kind's first hit in flight (a gunner's unseen shot, say) finds its "WasHit" receivers' calls made
/// while its squadron built the reserve.
/// </summary>
[Collection(MeasuresAllocations.Name)]
public class FirstHitAllocationTests
{
    [Fact]
    public void TheFirstHitOnASquadronsPlaneMakesNoReceiverCall()
    {
        TestGame? game = null;
        Hull? unit = null;
        try
        {
            // Each try is a fresh engine whose squadron has just flown in: the hit is that kind's first.
            long allocated = Allocations.Fewest(() =>
            {
                game?.Dispose();
                game = new TestGame();
                var squadron = Templates.Instantiate("Planes/FightersSquadronGER", new Vector3(0f, 400f, 0f), Quaternion.Identity)!.GetComponent<Squadron>()!;
                (squadron.numInWaveStart, squadron.wavesStart) = (2, 1);
                squadron.StartSquadron();
                for (int frame = 0; frame < 900 && squadron.planes?.FirstOrDefault(p => p != null && p.ActiveInHierarchy) == null; frame++) game.Step();
                game.Step(10);
                unit = squadron.planes!.First(p => p != null && p.ActiveInHierarchy)!.GetComponent<Hull>()!;
            }, () => unit!.Hit(5f));
            Assert.True(allocated == 0, $"{allocated} bytes at the first hit");
            Assert.True(unit!.HP < unit.maxHP);
        }
        finally { game?.Dispose(); }
    }
}
