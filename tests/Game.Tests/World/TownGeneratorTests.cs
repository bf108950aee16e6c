/*
 * Tests how a town is laid out, built, merged and removed, along with the small components that
 * thin out or remove town objects. Objective sets the static mission that decides the structure
 * block, and Town then creates a generator with one recognisable template per zone. A test sends
 * SetSize, which fixes the static area, then Generate, which places the blocks. House building,
 * turning and merging follow over later frames, so those results need game steps.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TownGeneratorTests
{
    /// <summary>
    /// One house with two points gives each block a single mesh to merge. The nested hulls tell a
    /// direct child from a deeper one. NAME is replaced so that a placed block shows which zone it
    /// came from.
    /// </summary>
    const string Block = """
        name: NAME
        children:
          - name: House
            components:
              MeshFilter: {}
              MeshRenderer: {}
              HouseGen: {}
            children:
              - name: P0
                position: [-10, 0, 0]
              - name: P1
                position: [10, 0, 0]
          - name: Gun
            components:
              Hull: {}
            children:
              - name: Deep
                components:
                  Hull: {}
        """;

    static Template BlockOf(string name) => TemplateText.Parse("Block" + name, Block.Replace("NAME", name));

    /// <summary>
    /// Call this before creating a town, which reads the task to choose its structure. Only a
    /// structure kind such as factory or airfield leads to a town.
    /// </summary>
    static void Objective(eTask type, eqType kind)
    {
        var go = new GameObject("Mission");
        var t = GameObject.Create("Task", Vector3.Zero, Quaternion.Identity, go.Transform).AddComponent<TaskTemplate>();
        t.type = type;
        t.eType = kind;
        MissionGenerator.missionT = go.AddComponent<MissionTemplate>();
    }

    static TownGenerator Town(Vector3 at)
    {
        var go = GameObject.Create("Town", at, Quaternion.Identity);
        // Inactive until the templates are assigned and MergeMesh is present, so that activation
        // finds them.
        go.SetActive(false);
        var town = go.AddComponent<TownGenerator>();
        // One template per zone leaves no random choice, so a block's name proves its zone.
        town.prefabSide = new Template?[] { BlockOf("Side") };
        town.prefabLo = new Template?[] { BlockOf("Ring") };
        town.prefabHi = new Template?[] { BlockOf("Core") };
        town.prefabFactory = new Template?[] { BlockOf("Factory") };
        town.prefabAirfield = new Template?[] { BlockOf("Airfield") };
        go.AddComponent<MergeMesh>();
        go.SetActive(true);
        return town;
    }

    /// <summary>
    /// Skipped slots are null in parts; the remaining names keep the slot order.
    /// </summary>
    static List<string> Blocks(TownGenerator town) => town.parts.Where(p => p != null).Select(p => p!.GameObject.Name).ToList();

    [Theory]
    [InlineData(3, 3, 3, 1, 0)]
    [InlineData(5, 5, 11, 8, 1)]
    [InlineData(4, 3, 5, 2, 0)]
    public void AGridSkipsItsCornersAndKeepsOneBorderSlotForTheStructure(int sx, int sz, int side, int ring, int core)
    {
        using var game = new TestGame();
        Objective(eTask.destroyEnemy, eqType.factory);
        var town = Town(Vector3.Zero);
        town.SendMessage("SetSize", new Vector2(sx, sz));
        town.SendMessage("Generate", null);
        // A 5 x 5 grid has 25 slots, less four corners. The border keeps 12, of which one is the
        // factory and 11 are sides; the next ring has 8 and the centre 1.
        var names = Blocks(town);
        Assert.Equal(1, names.Count(n => n == "Factory"));
        Assert.Equal(side, names.Count(n => n == "Side"));
        Assert.Equal(ring, names.Count(n => n == "Ring"));
        Assert.Equal(core, names.Count(n => n == "Core"));
        // The structure block stays outside the town's hierarchy, so the town's merge does not
        // take it in.
        Assert.NotEqual(town.Transform, town.structureBlock!.Parent);
        Assert.All(town.parts.Where(p => p != null && p != town.structureBlock), p => Assert.Equal(town.Transform, p!.Parent));
    }

    [Fact]
    public void OneByTwoLiesDownAsTwoByOneWithItsAreaAroundIt()
    {
        using var game = new TestGame();
        Objective(eTask.destroyEnemy, eqType.factory);
        var town = Town(new Vector3(1000f, 20.3f, 500f));
        town.SendMessage("SetSize", new Vector2(1, 2));
        // Each block takes 300 units. Two by one around (1000, 500) therefore reaches 300 either
        // way in X and 150 in Z, and the area is already turned before Generate runs.
        Assert.Equal(new Vector4(700f, 350f, 1300f, 650f), TownGenerator.area);
        town.SendMessage("Generate", null);
        Assert.Equal(new Vector2(2, 1), town.size);
        // A single row keeps both slots, although they are corners of the grid.
        Assert.Equal(new[] { "Factory", "Side" }, Blocks(town));
        // The block centres lie 150 to each side of the town's centre.
        Assert.Equal(new Vector3(850f, 20.3f, 500f), town.parts[0]!.Position);
        Assert.Equal(new Vector3(1150f, 20.3f, 500f), town.parts[1]!.Position);
        Assert.Equal(new[] { 180, 0 }, town.rotation);
    }

    [Fact]
    public void TwoByTwoGrowsToThreeByThreeCentredOnTheTown()
    {
        using var game = new TestGame();
        Objective(eTask.destroyEnemy, eqType.factory);
        var town = Town(Vector3.Zero);
        town.SendMessage("SetSize", new Vector2(2, 2));
        // Three blocks of 300 give 900 a side, so 450 each way; the outer block centres lie at
        // 300.
        Assert.Equal(new Vector4(-450f, -450f, 450f, 450f), TownGenerator.area);
        town.SendMessage("Generate", null);
        var xs = town.parts.Where(p => p != null).Select(p => p!.Position.X).ToList();
        Assert.Equal(-300f, xs.Min());
        Assert.Equal(300f, xs.Max());
        // A margin of 0 tests against the area itself.
        Assert.All(town.parts.Where(p => p != null), p => Assert.True(TownGenerator.InsideTown(p!.Position, 0f)));
    }

    [Fact]
    public void AnAirfieldTownIsOneWholeTemplateOnSixHundredUnits()
    {
        using var game = new TestGame();
        Objective(eTask.destroyEnemy, eqType.airfield);
        var town = Town(new Vector3(100f, 20.3f, 0f));
        town.SendMessage("SetSize", new Vector2(5, 5));
        // The requested 5 x 5 is overridden: an airfield always takes 2 x 2, or 600 units a side
        // around the town's position.
        Assert.Equal(new Vector2(2, 2), town.size);
        Assert.Equal(new Vector4(-200f, -300f, 400f, 300f), TownGenerator.area);
        town.SendMessage("Generate", null);
        Assert.True(town.airfield);
        var placed = GameObject.Find("Airfield");
        Assert.NotNull(placed);
        // The airfield stands as a root object and fills no slot in parts.
        Assert.Null(placed!.Transform.Parent);
        Assert.Empty(town.parts);
    }

    [Fact]
    public void AFriendlyTownResetsOnlyTheDirectChildrenOfItsBlocks()
    {
        using var game = new TestGame();
        Objective(eTask.protectFriend, eqType.factory);
        var town = Town(Vector3.Zero);
        town.SendMessage("SetSize", new Vector2(3, 3));
        town.SendMessage("Generate", null);
        var block = town.parts.First(p => p != null)!;
        // Gun, a direct child of the block, loses its party, while Deep below it still reads
        // enemy.
        Assert.Equal(eParty.none, block.Find("Gun")!.GameObject.GetComponent<Hull>()!.party);
        Assert.Equal(eParty.enemy, block.Find("Gun/Deep")!.GameObject.GetComponent<Hull>()!.party);
    }

    [Fact]
    public void HousesBuildBeforeTheBlocksTurnAndTheTownMergesAfter()
    {
        using var game = new TestGame();
        Objective(eTask.destroyEnemy, eqType.factory);
        var town = Town(Vector3.Zero);
        town.SendMessage("SetSize", new Vector2(3, 3));
        town.SendMessage("Generate", null);
        // rotation runs parallel to parts, so the index finds a block that has a turn pending;
        // First throws if there is none.
        var turned = town.parts.Select((p, i) => (p, i)).First(x => x.p != null && town.rotation[x.i] != 0).p!;
        var house = turned.Find("House")!.GameObject.GetComponent<HouseGen>()!;
        var before = turned.Rotation;
        // The first step builds the houses while the blocks still have their starting rotation,
        // and the second turns them. Merging must wait for both, or it would take in missing
        // meshes or old positions.
        game.Step();
        Assert.NotNull(house.mesh);
        Assert.Equal(before, turned.Rotation);
        game.Step();
        Assert.NotEqual(before, turned.Rotation);
        // The filter itself may not exist yet, hence the null-conditional access.
        Assert.Null(town.GetComponent<MeshFilter>()?.sharedMesh);
        // A 3 x 3 town has five blocks without its corners. One is the structure, which leaves
        // four houses for the town's own merge.
        game.Step(4);
        var merged = town.GetComponent<MeshFilter>()!.sharedMesh!;
        // The four blocks in the town, not the structure block, which keeps its own mesh.
        Assert.Equal(4 * house.mesh!.VertexCount, merged.VertexCount);
        // The merged mesh draws the house now, so its own renderer is switched off.
        Assert.False(house.GameObject.GetComponent<MeshRenderer>()!.Enabled);
        // One box a merged house, all in one collider.
        var boxes = town.Transform.Find(TownCollider.ObjectName)!.GameObject.GetComponent<MeshCollider>()!.mesh!;
        Assert.Equal(4 * 24, boxes.VertexCount);
        // The structure block merges on its own, with its own box.
        var structure = town.structureBlock!;
        Assert.Equal(house.mesh.VertexCount, structure.GameObject.GetComponent<MeshFilter>()!.sharedMesh!.VertexCount);
        Assert.Equal(24, structure.Find(TownCollider.ObjectName)!.GameObject.GetComponent<MeshCollider>()!.mesh!.VertexCount);
    }

    [Fact]
    public void TheAreaAndTheClimateHueLeaveWithTheTown()
    {
        using var game = new TestGame();
        Objective(eTask.destroyEnemy, eqType.factory);
        // Set before the town is created, because activation applies the climate's hue.
        MissionGenerator.areaType = eCondition.desert;
        Assert.Equal(TownGenerator.FarArea, TownGenerator.area);
        var town = Town(Vector3.Zero);
        // Between activation and SetSize the area is zero instead of FarArea.
        Assert.Equal(Vector4.Zero, TownGenerator.area);
        Assert.Equal(TownGenerator.hueColors[(int)eCondition.desert], Shader.GetGlobalColor("_HueColor"));
        town.SendMessage("SetSize", new Vector2(3, 3));
        // The area reaches 450 and the default margin adds 100, so 550 is still inside, corner
        // included.
        Assert.True(TownGenerator.InsideTown(new Vector3(550f, 0f, -550f)));
        Assert.False(TownGenerator.InsideTown(new Vector3(551f, 0f, 0f)));
        // GetH uses no margin. Inside the area, edge included, it returns 19.5; outside, it hands
        // back the height it was given.
        Assert.Equal(19.5f, TownGenerator.GetH(new Vector3(450f, 3f, 450f), 3f));
        Assert.Equal(3f, TownGenerator.GetH(new Vector3(450.5f, 3f, 0f), 3f));
        GameObject.Destroy(town.GameObject);
        // The area and the hue are reset only once the step carries out the destruction.
        game.Step();
        Assert.Equal(TownGenerator.FarArea, TownGenerator.area);
        Assert.Equal(Color.White, Shader.GetGlobalColor("_HueColor"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(100, false)]
    public void RandomDeleteFollowsItsChanceAtFullProgress(int percent, bool kept)
    {
        using var game = new TestGame();
        MissionGenerator.townAADeleteMul = 1f;
        // Thirty objects make it unlikely that an error in the chance passes by luck.
        var guns = Enumerable.Range(0, 30).Select(_ =>
        {
            var go = new GameObject("Gun");
            go.SetActive(false);
            go.AddComponent<RandomDelete>().deleteChancePercent = percent;
            go.SetActive(true);
            return go;
        }).ToList();
        game.Step();
        // A destroyed object is not a null reference but converts to false, so both are tested.
        Assert.All(guns, g => Assert.Equal(kept, g != null && (bool)g));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    public void DeleteRandomChildrenClearsAGroupOfTwoOrMore(int children, int left)
    {
        // Despite the component's name, a group of two or more loses all its children, while a
        // single child stays.
        using var game = new TestGame();
        var group = new GameObject("Group");
        group.SetActive(false);
        for (int i = 0; i < children; i++) new GameObject("C").Transform.SetParent(group.Transform, false);
        group.AddComponent<DeleteRandomChildren>();
        group.SetActive(true);
        game.Step();
        Assert.Equal(left, group.Transform.ChildCount);
    }

    [Fact]
    public void ATownLoaderWithoutAStructureObjectiveRemovesItself()
    {
        using var game = new TestGame();
        // A fighter is no structure, so the loader destroys itself and the area keeps its FarArea
        // value.
        Objective(eTask.destroyEnemy, eqType.fighter);
        var loader = new GameObject("TownLoader").AddComponent<TownLoader>();
        game.Step();
        Assert.False(loader.GameObject);
        Assert.Equal(TownGenerator.FarArea, TownGenerator.area);
    }
}
