using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class DiagonalTurnTests
{
    // A square cut along 0-2: (0, 2, 1) and, across its first edge, (2, 0, 3).
    [Theory]
    [InlineData(0f, 5f, 1f, 0f, "0-2")]   // 0-2 already joins the closer heights
    [InlineData(0f, 1f, 10f, 1f, "1-3")]  // 1-3 is the flatter diagonal, and stays when the pair is met again
    [InlineData(0f, 5f, 0f, 5f, "0-2")]   // equal differences turn it, and meeting the pair again turns it back
    public void TheSharedDiagonalTurnsTowardsTheSmallerHeightDifference(float y0, float y1, float y2, float y3, string diagonal)
    {
        var positions = new[] { new Vector3(0f, y0, 0f), new Vector3(1f, y1, 0f), new Vector3(1f, y2, 1f), new Vector3(0f, y3, 1f) };
        var tr = new[] { 0, 2, 1, 2, 0, 3 };
        float Facing(int t) => Vector3.Cross(positions[tr[t + 1]] - positions[tr[t]], positions[tr[t + 2]] - positions[tr[t]]).Y;
        float before = Math.Sign(Facing(0));
        DiagonalTurn.Apply(tr, tr.Length, positions);
        var shared = tr[..3].Intersect(tr[3..]).Order().ToArray();
        Assert.Equal(diagonal, $"{shared[0]}-{shared[1]}");
        Assert.Equal(before, Math.Sign(Facing(0)));
        Assert.Equal(before, Math.Sign(Facing(3)));
    }
}
