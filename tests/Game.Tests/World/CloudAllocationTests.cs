using System.Numerics;
using Skyrift.Flight;
using Skyrift.World;

namespace Skyrift.Tests.World;

/// <summary>The close clouds' re-sort every few seconds makes no garbage.</summary>
[Collection(MeasuresAllocations.Name)]
public class CloudAllocationTests
{
    [Fact]
    public void ASortAfterTheFirstAllocatesNothing()
    {
        using var game = new TestGame();
        var camera = GameObject.Create("Camera", Vector3.Zero, Quaternion.Identity);
        camera.AddComponent<Camera>();
        camera.AddComponent<PlaneCamera>();
        var go = new GameObject("CloseClouds");
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        var area = go.AddComponent<CloudArea>();
        CloudArea.Create(30);
        game.Step(4);
        int indexVersion = area.mesh!.IndexVersion;
        float x = 3000f;

        long allocated = Allocations.Fewest(() =>
        {
            // The camera crosses the sky, so every sort swaps clouds and rewrites the triangle order.
            PlaneCamera.t!.Position = new Vector3(x = -x, 200f, 0f);
            area.time = 0f;
            game.Step(4);
        });

        Assert.Equal(0, allocated);
        Assert.False(area.sorting);
        Assert.True(area.mesh.IndexVersion > indexVersion);
    }
}
