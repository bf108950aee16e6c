namespace Skyrift.World;

/// <summary>Decals on any triangle of the source mesh, picked uniformly.</summary>
public sealed class DecalsGenerator : PatchGenerator
{
    protected override bool Prepare(int[] sourceTriangles) => num >= 1;

    protected override int PickTriangle(int[] sourceTriangles) => Engine.Rng.Range(0, sourceTriangles.Length / 3);
}
