/*
 * Checks the box collider that TownCollider makes for a merged town by casting rays at it. Piece
 * places box-shaped parts under the town, MergeMeshNow merges them, and only then can Build work
 * from the merge.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TownColliderTests
{
    static void Piece(Transform town, string name, Vector3 at, Vector3 size, float xScale = 1f)
    {
        var go = GameObject.Create(name, at, Quaternion.Identity, town);
        go.Transform.LocalScale = new Vector3(xScale, 1f, 1f);
        go.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Box(size);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Town") { name = "Houses" };
    }

    /// <summary>
    /// Returns the hit coordinate along the ray's axis, or null on a miss. The direction must be a
    /// unit axis; taking its absolute value keeps a ray along -X that hits x = 1055 at 1055 instead
    /// of -1055.
    /// </summary>
    static float? Hit(Vector3 from, Vector3 direction) =>
        Physics.Raycast(from, direction, out var hit, 500f, 1 << Layers.Ground) ? Vector3.Dot(hit.point, Vector3.Abs(direction)) : null;

    [Fact]
    public void StandingPiecesGetBoxesOnTheGroundLayerAndFlatOnesNone()
    {
        using var game = new TestGame();
        var town = GameObject.Create("Town", new Vector3(1000f, 20f, 0f), Quaternion.Identity);
        var merge = town.AddComponent<MergeMesh>();
        Piece(town.Transform, "House", new Vector3(1000f, 24f, 0f), new Vector3(10f, 8f, 10f));
        // A mirrored piece (a house turned the other way) still faces its boxes outwards.
        Piece(town.Transform, "Shed", new Vector3(1050f, 24f, 0f), new Vector3(10f, 8f, 10f), xScale: -1f);
        // Only 0.5 high, so it must get no box.
        Piece(town.Transform, "Yard", new Vector3(1000f, 20.25f, 100f), new Vector3(40f, 0.5f, 40f));
        merge.MergeMeshNow();
        var collider = TownCollider.Build(merge)!;
        Assert.Equal(Layers.Ground, collider.Layer);
        // Each box has four vertices on each of its six faces, 24 in all.
        Assert.Equal(2 * 24, collider.GetComponent<MeshCollider>()!.mesh!.VertexCount);
        // The house is 8 high and centred at y = 24, so its roof is at 28 and its walls are at x =
        // 995 and 1005.
        Assert.Equal(28f, Hit(new Vector3(1000f, 200f, 0f), -Vector3.UnitY)!.Value, 3);
        Assert.Equal(995f, Hit(new Vector3(900f, 24f, 0f), Vector3.UnitX)!.Value, 3);
        Assert.Equal(1055f, Hit(new Vector3(1200f, 24f, 0f), -Vector3.UnitX)!.Value, 3);
        Assert.Equal(28f, Hit(new Vector3(1050f, 200f, 0f), -Vector3.UnitY)!.Value, 3);
        Assert.Null(Hit(new Vector3(1000f, 200f, 100f), -Vector3.UnitY));
    }
}
