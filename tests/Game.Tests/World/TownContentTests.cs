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
        Assert.NotEmpty(guns);
        Assert.All(guns, g =>
        {
            Assert.Equal(block.Transform, g.Transform.Parent);
            Assert.Equal(MergeMesh.SkipName, g.GameObject.Name);
            Assert.Equal(g.Transform, g.destroyedObject!.Transform.Parent);
        });
    }

    [Fact]
    public void ABlockHouseTakesItsChildrenAsPoints()
    {
        using var game = new TestGame();
        var house = Templates.Instantiate("TOWNS/Houses/House_U", Vector3.Zero, Quaternion.Identity)!.GetComponent<HouseGen>()!;
        game.Step();
        Assert.Equal(4, house.points.Length);
        Assert.Equal(3 * 16 + 14, house.mesh!.VertexCount);
    }
}
