/*
 * Checks the town block and house templates after they are instantiated: where units end up in the
 * hierarchy, how a house collects its points, and whether parked vehicles have room. Units must
 * sit directly under the block and carry MergeMesh.SkipName, the name that keeps them out of the
 * merged mesh.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TownContentTests
{
    [Fact]
    public void AUnitUsedInABlockFindsItsOwnWreckAndStaysOutOfTheMerge()
    {
        using var game = new TestGame();
        MissionGenerator.townAADeleteMul = 2f;
        var block = Templates.Instantiate("TOWNS/Blocks/Side_1", Vector3.Zero, Quaternion.Identity)!;
        var guns = block.GetComponentsInChildren<Hull>();
        // Without this an empty list would pass the check below.
        Assert.NotEmpty(guns);
        Assert.All(guns, g =>
        {
            Assert.Equal(block.Transform, g.Transform.Parent);
            Assert.Equal(MergeMesh.SkipName, g.GameObject.Name);
            // The wreck belongs to the gun itself, so each gun refers to its own copy and not to
            // one shared with another.
            Assert.Equal(g.Transform, g.destroyedObject!.Transform.Parent);
        });
    }

    [Fact]
    public void ABlockHouseTakesItsChildrenAsPoints()
    {
        using var game = new TestGame();
        var house = Templates.Instantiate("TOWNS/Houses/House_U", Vector3.Zero, Quaternion.Identity)!.GetComponent<HouseGen>()!;
        // The points and the mesh are read only after a step, once the house has built itself.
        game.Step();
        Assert.Equal(4, house.points.Length);
        Assert.Equal(3 * 16 + 14, house.mesh!.VertexCount);
    }

    [Theory]
    [InlineData("Core_0")]
    [InlineData("Core_1")]
    [InlineData("Ring_0")]
    [InlineData("Ring_1")]
    [InlineData("Side_0")]
    [InlineData("Side_1")]
    [InlineData("Factory")]
    [InlineData("FuelTank")]
    [InlineData("Refinery")]
    [InlineData("Storage")]
    [InlineData("TownAA")]
    public void EveryBlockParksItsVehiclesClearOfItsHousesAndOutOfTheMerge(string name)
    {
        using var game = new TestGame();
        MissionGenerator.townAADeleteMul = 2f;
        var block = Templates.Instantiate("TOWNS/Blocks/" + name, Vector3.Zero, Quaternion.Identity)!;
        game.Step(2);
        var units = block.GetComponentsInChildren<TownVehicle>();
        Assert.NotEmpty(units);
        // Height is measured in the mesh's own space, and anything lower than 2, such as a yard,
        // does not count as an obstacle.
        var standing = block.GetComponentsInChildren<MeshFilter>(includeInactive: false)
            .Where(f => f.sharedMesh is { VertexCount: > 0 } m && Bounds.Around(m.Vertices).Size.Y >= 2f).ToList();
        foreach (var unit in units)
        {
            Assert.Equal(block.Transform, unit.Transform.Parent);
            Assert.Equal(MergeMesh.SkipName, unit.GameObject.Name);
            var at = new Vector2(unit.Transform.Position.X, unit.Transform.Position.Z);
            // The larger of the two offsets is used, so the limit is a square of 140 around the
            // block's centre, not a circle.
            Assert.InRange(MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y)), 0f, 140f);
            foreach (var piece in standing)
            {
                var b = Bounds.Around(piece.sharedMesh!.Vertices);
                var (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                // These four points cover every X and Z corner of the box; their heights differ
                // but are dropped below. The result is an upright rectangle around the piece,
                // which for a turned piece is larger than its real footprint.
                foreach (var c in new[] { b.Min, b.Max, b.Min with { X = b.Max.X }, b.Max with { X = b.Min.X } })
                {
                    var w = Vector3.Transform(c, piece.Transform.LocalToWorld);
                    (lo, hi) = (Vector2.Min(lo, new Vector2(w.X, w.Z)), Vector2.Max(hi, new Vector2(w.X, w.Z)));
                }
                // Clamping gives the nearest point of the rectangle, so a unit inside it has gap
                // 0. For example, a unit at (20, 5) beside a rectangle from (-10, -10) to (10, 10)
                // clamps to (10, 5) and has gap 10.
                float gap = Vector2.Distance(at, Vector2.Clamp(at, lo, hi));
                Assert.True(gap >= 6f, $"{name}: the unit at {at} stands {gap} from {piece.GameObject.Name} ({lo}..{hi})");
            }
        }
    }
}
