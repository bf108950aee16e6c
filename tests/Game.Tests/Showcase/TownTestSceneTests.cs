/*
 * Builds the town and airfield scenes from seed 1 and checks that each merged town costs one draw
 * per material. Both tests wait for the town test's log report before they read the merged mesh
 * and the director's draw count.
 */
using Skyrift.Core;
using Skyrift.Showcase;
using Skyrift.World;

namespace Skyrift.Tests.Showcase;

public class TownTestSceneTests
{
    [Fact]
    public void TheMergedTownDrawsOncePerMaterialAfterItsBlocksTurned()
    {
        using var game = new TestGame(SceneNames.TownTest, seed: 1);
        game.StepUntil("the town test's report", () => game.Logged("Town test: merged town"), 40);
        var town = TownGenerator.instance!;
        var director = GameObject.FindObjectOfType<TownTestDirector>()!;
        int materials = town.GetComponent<MeshRenderer>()!.sharedMaterials.Length;
        Assert.Equal(2, materials);
        // This shows that the merge pays off: 21 parts sharing 2 materials take 2 draws, not one
        // or more for each part.
        Assert.Equal(materials, director.townDraws);
        Assert.Equal(21, town.parts.Count(p => p != null));
        // At least one block must be turned, or the merge would not be tested with rotated parts.
        Assert.Contains(town.rotation, r => r != 0);
        Assert.Equal(3, GameObject.FindObjectsOfType<TreeGenerator>().Count(t => t.leavesCount > 50));
        Assert.NotNull(director.patch!.mesh);
    }

    [Fact]
    public void TheAirfieldTestMergesItsWholeTownAndParksItsPlanes()
    {
        using var game = new TestGame(SceneNames.AirfieldTest, seed: 1);
        game.StepUntil("the town test's report", () => game.Logged("Town test: merged town"), 40);
        var whole = TownGenerator.instance!.wholeTown!.GameObject;
        var director = GameObject.FindObjectOfType<TownTestDirector>()!;
        Assert.Equal("Airfield", whole.Name);
        Assert.Equal(whole.GetComponent<MeshRenderer>()!.sharedMaterials.Length, director.townDraws);
        Assert.Empty(GameObject.FindObjectsOfType<Skyrift.Missions.TownVehicle>());
        // Three stand by the taxiway, and at this seed's turn no road crosses the field.
        Assert.False(game.Logged("pieces of Airfield cleared"));
        // A wreck can carry the ParkedPlane component too, so it is left out by name.
        Assert.Equal(3, GameObject.FindObjectsOfType<Skyrift.Missions.ParkedPlane>().Count(p => p.GameObject.Name != "Wreck"));
    }
}
