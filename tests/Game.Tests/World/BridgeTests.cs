/*
 * Checks how a bridge is divided into spans and which span is the mission target. Each engine test
 * opens its own TestGame and sets the static Bridge.party and Bridge.isObjective first, then calls
 * Laid, whose Generate call hands those values to one span. The tests then read the spans back as
 * Hull children of the bridge and follow the shared Bridge.count.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class BridgeTests
{
    /// <summary>
    /// An exact half does not round up, so 2.5 gives 2 while 2.6 gives 3. A gap of 0.4 would round
    /// to 0, but the count never goes below 1 here.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(2.4f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(2.6f, 3)]
    public void SpansAreTheGapInSpansToTheNearestWholeTieDown(float spans, int count) =>
        Assert.Equal(count, Bridge.SpanCount(spans * 40f, 40f));

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(3f, 1)]
    [InlineData(4f, 2)]
    public void TheTargetSpanCarriesThePartyAndTheObjective(float spans, int target)
    {
        using var game = new TestGame();
        Bridge.party = eParty.enemy;
        Bridge.isObjective = true;
        var bridge = Laid(spans, new Vector3(100f, 25f, 50f));
        // Sorting by distance from the start end makes j the span's place along the bridge. The
        // target is then the whole half of the count: 3 / 2 = 1 and 4 / 2 = 2.
        var hulls = bridge.GameObject.GetComponentsInChildren<Hull>().OrderBy(h => Vector3.Distance(h.Transform.Position, new Vector3(100f, 20f, 50f))).ToList();
        Assert.Equal((int)spans, hulls.Count);
        for (int j = 0; j < hulls.Count; j++)
        {
            Assert.Equal(j == target ? eParty.enemy : eParty.none, hulls[j].party);
            Assert.Equal(j == target, hulls[j].isObjective);
        }
        Assert.All(hulls, h => Assert.Equal(20f, h.Transform.Position.Y, 3));
        Assert.Equal(1, Bridge.count);
    }

    [Fact]
    public void AGapBelowHalfASpanGetsOneStretchedSpan()
    {
        using var game = new TestGame();
        var bridge = Laid(0.4f, Vector3.Zero);
        var span = bridge.spanPiece!;
        Assert.Equal(0.4f, span.Transform.LocalScale.Z, 4);
        // The span is 0.4 * 40 = 16 long, so its centre lies at 8. Its height is 20 although the
        // start is at 0; the test above gets 20 from a start at 25.
        Assert.Equal(new Vector3(0f, 20f, 8f), span.Transform.Position);
        Assert.Single(bridge.GameObject.GetComponentsInChildren<Hull>());
    }

    [Fact]
    public void AnyDestroyedSpanBringsTheCountToZeroAndTheResetClearsAll()
    {
        using var game = new TestGame();
        Bridge.party = eParty.friend;
        var bridge = Laid(3f, Vector3.Zero);
        game.Step(3);
        var side = bridge.GameObject.GetComponentsInChildren<Hull>().First(h => h.party == eParty.none);
        Assert.Equal(1, Bridge.count);
        side.Bum();
        Assert.Equal(0, Bridge.count);

        // The count is already 0 after the hit, so it is raised by hand to let the reset show its
        // effect.
        Bridge.count = 1;
        Bridge.isObjective = true;
        Bridge.ResetMission();
        Assert.Equal((0, eParty.none, false), (Bridge.count, Bridge.party, Bridge.isObjective));
    }

    static Bridge Laid(float spans, Vector3 start)
    {
        var go = Templates.Instantiate("BRIDGES/Bridge_stone_road", Vector3.Zero, Quaternion.Identity)!;
        var bridge = go.GetComponent<Bridge>()!;
        // The length is measured from the renderer and pinned to 40, because the positions
        // expected above are worked out from that number.
        float b = bridge.spanPiece!.GetComponent<Renderer>()!.bounds.Size.Z;
        Assert.Equal(40f, b, 3);
        bridge.Generate(start, start + new Vector3(0f, 0f, spans * b));
        return bridge;
    }
}
