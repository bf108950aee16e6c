/*
 * Builds the numbered mission location templates in a fresh TestGame and checks the ground, town
 * or forest that comes out. Each test first sets the static MissionGenerator fields, then
 * instantiates the template, then steps the game so the builders can finish before anything is
 * read. Results are found by searching the scene or through statics such as
 * TownGenerator.instance, and the ground is probed with downward rays.
 */
using System.Numerics;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class LocationBuildTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void EveryLocationBuildsItsGroundAndWeather(int location)
    {
        using var game = new TestGame(seed: location);
        MissionGenerator.hType = eTerrainH.hills;
        // The remainder keeps the cast within 0 to 4, so locations 5, 6 and 7 reuse conditions 0,
        // 1 and 2.
        MissionGenerator.areaType = (eCondition)(location % 5);
        Templates.Instantiate("MISSIONS/LOCATION_" + location, Vector3.Zero, Quaternion.Identity);
        game.Step(2);
        var terrain = GameObject.FindObjectOfType<TerrainGen4>()!;
        Assert.InRange(terrain.trianglesCount, 2000, 20042);
        Assert.Equal(3, terrain.GetComponent<MeshRenderer>()!.sharedMaterials.Length);
        Assert.Equal("Ground", terrain.GetComponent<MeshRenderer>()!.sharedMaterials[0]!.shader.Name);
        Assert.NotEmpty(terrain.mesh!.GetTriangles(TerrainGen4.WaterSubMesh));
        Assert.Equal(terrain.mesh.VertexCount, terrain.mesh.Tangents.Length);
        // The ray starts at 2000 and may travel 4000, so it covers heights down to -2000. The
        // layer mask limits it to ground colliders, which proves the terrain is solid and not only
        // drawn.
        Assert.True(Physics.Raycast(new Vector3(100f, 2000f, 100f), -Vector3.UnitY, out _, 4000f, 1 << Layers.Ground));
        Assert.NotNull(Weather.instance);
    }

    [Theory]
    [InlineData(0, eqType.factory)]
    [InlineData(3, eqType.refinery)]
    [InlineData(4, eqType.townAA)]
    [InlineData(5, eqType.storage)]
    [InlineData(6, eqType.ourBase)]
    [InlineData(7, eqType.coalMine)]
    public void EveryTownLocationBuildsAMergedTownOnFlatGround(int location, eqType kind)
    {
        using var game = new TestGame(seed: location);
        MissionGenerator.hType = eTerrainH.hills;
        MissionGenerator.areaType = (eCondition)(location % 5);
        MissionGenerator.townAADeleteMul = 1f;
        var mission = new GameObject("Mission");
        var task = GameObject.Create("Task", Vector3.Zero, Quaternion.Identity, mission.Transform).AddComponent<TaskTemplate>();
        (task.type, task.eType) = (kind == eqType.ourBase ? eTask.protectFriend : eTask.destroyEnemy, kind);
        MissionGenerator.missionT = mission.AddComponent<MissionTemplate>();
        Templates.Instantiate("MISSIONS/LOCATION_" + location, Vector3.Zero, Quaternion.Identity);
        game.Step(12);
        var town = TownGenerator.instance!;
        Assert.True(town.ready);
        var area = TownGenerator.area;
        // The vector packs a rectangle on the ground: X and Y hold the lowest x and z, Z and W the
        // highest, as the probe points below use it.
        Assert.True(area.Z - area.X >= 600f);
        foreach (var (fx, fz) in new[] { (0.25f, 0.25f), (0.75f, 0.3f), (0.5f, 0.5f), (0.3f, 0.7f) })
        {
            var p = new Vector3(area.X + (area.Z - area.X) * fx, 2000f, area.Y + (area.W - area.Y) * fz);
            // The ground itself, below the boxes of the houses.
            var ground = Physics.RaycastAll(p, -Vector3.UnitY, 4000f, 1 << Layers.Ground).Where(h => h.gameObject.Name != TownCollider.ObjectName).ToArray();
            Assert.NotEmpty(ground);
            // Four spread-out points must fall in the same band one unit high, which is what makes
            // the ground under the town flat.
            Assert.InRange(ground[0].point.Y, 18.5f, 19.5f);
        }
        // A whole town (the coal mine) carries its own merged mesh and boxes; a grid town's are on the town.
        var holder = town.wholeTown?.GameObject ?? town.GameObject;
        var merged = holder.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.True(merged.VertexCount > (town.wholeTown != null ? 300 : 1000));
        // Each sub-mesh needs its own material slot, so the two counts must agree.
        Assert.Equal(holder.GetComponent<MeshRenderer>()!.sharedMaterials.Length, merged.SubMeshCount);
        Assert.NotNull(holder.Transform.Find(TownCollider.ObjectName));
        Assert.True(kind == eqType.coalMine ? town.wholeTown != null : town.structureBlock != null);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void TheAlternativeBuildersBuildTheirLocationsAtOnceWithTheirForest(int location)
    {
        using var game = new TestGame(seed: location);
        MissionGenerator.hType = eTerrainH.hills;
        Templates.Instantiate("MISSIONS/LOCATION_" + location, Vector3.Zero, Quaternion.Identity);
        var mesh = GameObject.FindObjectOfType<MeshCollider>(includeInactive: false)!.mesh!;
        // Three indices make one triangle, hence the division.
        Assert.InRange(mesh.Triangles.Length / 3, 500, 12000);
        // No step has run yet, so the ground and its collider must come from Instantiate itself.
        // Only the forest check below waits for steps.
        Assert.True(Physics.Raycast(new Vector3(900f, 2000f, 0f), -Vector3.UnitY, out var hit, 4000f, 1 << Layers.Ground));
        Assert.True(hit.point.Y > 0f);
        Assert.Equal(TownGenerator.FarArea, TownGenerator.area);
        game.Step(10);
        Assert.True(ForestGenerator.instance!.treesCount > 100);
        // Shows that the ground came from a builder other than TerrainGen4.
        Assert.Null(GameObject.FindObjectOfType<TerrainGen4>());
    }
}
