using System.Numerics;

namespace Skyrift.Tests.PhysicsQueries;

/// <summary>A unit built switched off while a scene loads joins the physics world as it wakes without garbage.</summary>
[Collection(MeasuresAllocations.Name)]
public class ColliderWakeAllocationTests
{
    [Fact]
    public void CollidersAddedToASwitchedOffObjectJoinTheWorldAsItWakesWithoutGarbage()
    {
        using var game = new TestGame(registerGame: false);
        // A first unit grows the world's tables; the rest wait switched off with a sphere and a box each.
        var units = Enumerable.Range(0, 4).Select(i =>
        {
            var unit = new GameObject("unit" + i);
            unit.SetActive(false);
            unit.AddComponent<SphereCollider>().radius = 1f;
            unit.AddComponent<BoxCollider>();
            unit.Transform.Position = new Vector3(10 * i, 0, 0);
            return unit;
        }).ToList();
        units[0].SetActive(true);
        game.Step(2);
        int next = 1;

        long allocated = Allocations.Fewest(() =>
        {
            units[next++].SetActive(true);
            game.Step(2);
        });

        Assert.Equal(0, allocated);
        for (int i = 0; i < next; i++)
            Assert.True(Physics.Raycast(new Vector3(10 * i, 5, 0), -Vector3.UnitY, out var hit, 10f) && hit.collider!.GameObject == units[i]);
    }
}
