/*
 * Checks that models built in code are shared and made early. One test starts a squadron and then
 * looks for meshes created after that moment in a unit made from its template; the other builds
 * two equal weapons and compares their meshes and materials by reference. BuiltInCode narrows the
 * first check to parts that the plane and weapon builders make.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Models built in code before the flight needs them: what a squadron brings later makes no new mesh.</summary>
public class ModelWarmupTests
{
    [Theory]
    [InlineData("Planes/FightersSquadronGER")]
    [InlineData("Planes/BombersSquadronGER")]
    public void ASquadronsStartBuildsItsUnitsModelsSoItsUnitsMakeNoNewMesh(string squadronId)
    {
        using var game = new TestGame();
        var go = Templates.Instantiate(squadronId, new Vector3(0f, 400f, 0f), Quaternion.Identity)!;
        var squadron = go.GetComponent<Squadron>()!;
        squadron.StartSquadron();
        // The helper object used for building ahead must be gone by the time StartSquadron
        // returns.
        Assert.Null(GameObject.Find("ModelWarmup"));

        // Mesh ids grow as meshes are made, so this throwaway mesh marks the moment: a lower id
        // means the mesh existed before the unit did.
        int newest = new Mesh().Id;
        var unit = squadron.unitTemplate!.Instantiate(new Vector3(0f, 400f, 0f), Quaternion.Identity);
        var parts = unit.GetComponentsInChildren<MeshFilter>(true).Where(f => BuiltInCode(f.Transform)).ToList();
        // Assert.All passes on an empty list, so the filter must be shown to have found something.
        Assert.NotEmpty(parts);
        Assert.All(parts, f => Assert.True(f.sharedMesh!.Id < newest, f.GameObject.Name + " got a new mesh"));
    }

    [Fact]
    public void TwoWeaponsBuiltAlikeDrawTheSameMeshesAndMaterials()
    {
        using var game = new TestGame();
        WeaponModel Bomb()
        {
            var w = new GameObject("Bomb").AddComponent<WeaponModel>();
            (w.shape, w.length, w.radius) = (WeaponShape.Bomb, 2f, 0.2f);
            w.Build();
            return w;
        }
        var (a, b) = (Bomb(), Bomb());
        var first = a.GameObject.GetComponentsInChildren<MeshRenderer>(true).ToList();
        var second = b.GameObject.GetComponentsInChildren<MeshRenderer>(true).ToList();
        Assert.Equal(first.Count, second.Count);
        Assert.NotEmpty(first);
        // Both weapons list their renderers in the same hierarchy order, so equal positions hold
        // matching parts.
        for (int i = 0; i < first.Count; i++)
        {
            Assert.Same(first[i].GetComponent<MeshFilter>()!.sharedMesh, second[i].GetComponent<MeshFilter>()!.sharedMesh);
            Assert.Same(first[i].sharedMaterial, second[i].sharedMaterial);
        }
    }

    // The parts the plane and weapon builders make, not the unit's other drawn pieces.
    static bool BuiltInCode(Transform t)
    {
        // Starts at the parent, so the high-detail node or the weapon root itself does not count,
        // only what lies below it. The low-detail model is matched by its own name instead.
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.Name is PlaneModel.HighDetail || p.GameObject.GetComponent<WeaponModel>() != null) return true;
        return t.GameObject.Name == PlaneModel.LowDetail;
    }
}
