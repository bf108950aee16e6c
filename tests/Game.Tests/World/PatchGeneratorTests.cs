/*
 * Checks how patch generators scatter triangles over a source mesh. Grid makes a flat square mesh
 * of one height and colour, Generator adds the generator under test to an object with an empty
 * MeshFilter, and GenerateOnMesh writes its result into that filter. Where nothing is generated,
 * the tests rely on the log lines and on the filter staying empty.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class PatchGeneratorTests
{
    /// <summary>A grid of n x n squares, two triangles each, at one height and colour.</summary>
    static Mesh Grid(int n, float height, Color color)
    {
        var vertices = new List<Vector3>();
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++) vertices.Add(new Vector3(x * 10f, height, z * 10f));
        var triangles = new List<int>();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // Rows hold n + 1 vertices. For n = 8, the square at x = 2, z = 1 starts at 11 and
                // uses 11, 12, 20 and 21.
                int v = z * (n + 1) + x;
                triangles.AddRange(new[] { v, v + n + 2, v + 1, v + n + 2, v, v + n + 1 });
            }
        var mesh = new Mesh { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        mesh.Colors = Enumerable.Repeat(color, vertices.Count).ToArray();
        return mesh;
    }

    static T Generator<T>() where T : PatchGenerator, new()
    {
        var go = new GameObject("patches");
        go.AddComponent<MeshFilter>();
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Each case breaks one condition only: the first is too low without any blue, the second is
    /// high enough but strongly blue.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(5f, 0.8f)]
    public void LowOrForestGroundGetsNoPatches(float height, float blue)
    {
        using var game = new TestGame();
        var patches = Generator<WaterPatchGenerator>();
        patches.GenerateOnMesh(Grid(20, height, new Color(0, 1, blue, 1)));
        // The logged size is the number of squares along a side, not the 441 vertices.
        Assert.True(game.Logged("Mesh Size:20"));
        Assert.True(game.Logged("patches:0"));
        Assert.Null(patches.GetComponent<MeshFilter>()!.sharedMesh);
    }

    [Fact]
    public void KeptPatchesCycleThroughThreeCornerOrders()
    {
        using var game = new TestGame();
        var decals = Generator<DecalsGenerator>();
        decals.num = 30;
        decals.GenerateOnMesh(Grid(8, 20f, new Color(0, 1, 0, 1)));
        var mesh = decals.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(90, mesh.VertexCount);
        var cells = PatchGenerator.uvArray;
        for (int k = 0; k < 30; k++)
        {
            var uv = mesh.Uv.Skip(k * 3).Take(3).ToArray();
            // Sorting both corner sets finds the atlas cell whatever the corner order. Single
            // throws if no cell or more than one matches.
            int cell = Enumerable.Range(0, 8).Single(c => new[] { cells[c * 3], cells[c * 3 + 1], cells[c * 3 + 2] }.OrderBy(v => v.X).ThenBy(v => v.Y)
                .SequenceEqual(uv.OrderBy(v => v.X).ThenBy(v => v.Y)));
            Vector2 a = cells[cell * 3], b = cells[cell * 3 + 1], c = cells[cell * 3 + 2];
            // Patch 4 leaves remainder 1, so its first two corners are swapped.
            var expected = (k % 3) switch { 1 => new[] { b, a, c }, 2 => new[] { a, c, b }, _ => new[] { a, b, c } };
            Assert.Equal(expected, uv);
        }
        Assert.Equal(mesh.VertexCount, mesh.Tangents.Length);
    }

    [Fact]
    public void ASmallSourceMeshStopsAfterTheSizeLine()
    {
        using var game = new TestGame();
        var patches = Generator<WaterPatchGenerator>();
        patches.GenerateOnMesh(Grid(10, 20f, new Color(0, 1, 0, 1)));
        Assert.True(game.Logged("Mesh Size:10"));
        // Unlike the flat low ground above, which logs a count of zero, this mesh must end the
        // work before any count is logged.
        Assert.False(game.Logged("patches:"));
    }
}
