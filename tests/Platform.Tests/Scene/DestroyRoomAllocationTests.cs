namespace Skyrift.Tests.Scene;

/// <summary>An engine's first busy frame of destroys (batteries and the marks of a column at once) grows none of its lists, nor the physics world's free slots.</summary>
[Collection(MeasuresAllocations.Name)]
public class DestroyRoomAllocationTests
{
    sealed class Part : Component { }

    // A root of six children with a component each and a collider, like a gun battery.
    static GameObject Battery(string name, int index)
    {
        var root = new GameObject(name);
        root.Transform.Position = new System.Numerics.Vector3(index * 50f, 0f, 0f);
        root.AddComponent<Part>();
        root.AddComponent<BoxCollider>();
        for (int i = 0; i < 6; i++)
        {
            var child = new GameObject(name + i);
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent<Part>();
        }
        return root;
    }

    [Fact]
    public void TheFirstFrameDestroyingManyObjectsComponentsAndCollidersAllocatesNothing()
    {
        TestGame? game = null;
        var batteries = new List<GameObject>();
        var parts = new List<Part>();
        try
        {
            // Each try is a fresh engine's first destroys, its objects made (and a frame run) before the window.
            long allocated = Allocations.Fewest(() =>
            {
                game?.Dispose();
                game = new TestGame(registerGame: false);
                batteries.Clear();
                parts.Clear();
                for (int i = 0; i < 12; i++) batteries.Add(Battery("battery" + i, i));
                for (int i = 0; i < 12; i++) parts.Add(new GameObject("mark" + i).AddComponent<Part>());
                game.Step();
            }, () =>
            {
                foreach (var battery in batteries) GameObject.Destroy(battery);
                foreach (var part in parts) GameObject.Destroy(part);
                game!.Step();
            });
            Assert.True(allocated == 0, $"{allocated} bytes in the first destroys");
            Assert.All(batteries, b => Assert.True(b.IsDestroyed));
            Assert.All(parts, p => Assert.True(p.Destroyed));
        }
        finally { game?.Dispose(); }
    }
}
