/*
 * Checks the spline that roads follow: how many sectors a segment gets, the direction at each
 * control point, and points and right vectors along a segment. Spline turns positions into control
 * point transforms and calls CalculateSpline, which must run before anything is read. Heights are
 * dropped, so the curve lies in the ground plane.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class SplineCurveTests
{
    static SplineCurve Spline(params Vector3[] points)
    {
        var curve = new GameObject("Road").AddComponent<SplineCurve>();
        curve.CalculateSpline(points.Select(p => GameObject.Create("cp", p, Quaternion.Identity).Transform).ToList());
        return curve;
    }

    /// <summary>
    /// The chord leaves out the height difference of 5. With it, 59.5 would become about 59.7 and
    /// no longer give 0 sectors.
    /// </summary>
    [Theory]
    [InlineData(59.5f, 0)]
    [InlineData(59.6f, 1)]
    [InlineData(200f, 3)]
    [InlineData(1000f, 9)]
    [InlineData(8000f, 19)]
    public void SectorsGrowWithTheChordBelowTwentyThree(float chord, int sectors)
    {
        using var game = new TestGame();
        var curve = Spline(Vector3.Zero, new Vector3(chord, 5f, 0f));
        Assert.Equal(sectors, curve.Sectors(0));
        Assert.Equal(sectors, curve.SectorsNum);
    }

    [Fact]
    public void TwoPointsMakeAStraightFlatSegment()
    {
        using var game = new TestGame();
        var curve = Spline(new Vector3(0f, 30f, 0f), new Vector3(0f, 10f, 300f));
        Assert.Equal(1, curve.SegmentsNum);
        Assert.Equal(Vector3.UnitZ, curve.dir[0]);
        Assert.Equal(Vector3.UnitZ, curve.dir[1]);
        // Parameters outside 0 to 1 are held at the ends of the segment.
        Assert.Equal(Vector3.Zero, curve.GetPoint(0, -1f));
        Assert.Equal(new Vector3(0f, 0f, 300f), curve.GetPoint(0, 2f));
        Assert.Equal(new Vector3(0f, 0f, 150f), curve.GetPoint(0, 0.5f));
        Assert.Equal(Vector3.UnitX, curve.GetRight(0, 0.3f));
    }

    [Fact]
    public void APointWhereThePathDoublesBackHasNoDirection()
    {
        using var game = new TestGame();
        var curve = Spline(Vector3.Zero, new Vector3(0f, 0f, 100f), new Vector3(0f, 0f, 50f));
        // The way in is +Z and the way out is -Z, so they cancel and leave zero rather than an
        // invalid vector.
        Assert.Equal(Vector3.Zero, curve.dir[1]);
        Assert.Equal(curve.par[1], curve.par[2]);
    }

    [Fact]
    public void ACornerTurnsAlongTheBisectorsPerpendicular()
    {
        using var game = new TestGame();
        var curve = Spline(Vector3.Zero, new Vector3(0f, 0f, 100f), new Vector3(100f, 0f, 100f));
        // Arriving along +Z and leaving along +X gives about (0.707, 0, 0.707).
        var expected = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        Assert.Equal(expected.X, curve.dir[1].X, 5);
        Assert.Equal(expected.Z, curve.dir[1].Z, 5);
        curve.MakeBridge(1);
        // A bridge is straight, so both ends of segment 1 take its own direction and the diagonal
        // at the corner is replaced.
        Assert.Equal(Vector3.UnitX, curve.dir[1]);
        Assert.Equal(Vector3.UnitX, curve.dir[2]);
    }
}
