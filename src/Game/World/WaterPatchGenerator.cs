namespace Skyrift.World;

/// <summary>Patches of the terrain's regular grid part: triangles picked by row and column, away from the border.</summary>
public sealed class WaterPatchGenerator : PatchGenerator
{
    int size;

    protected override bool Prepare(int[] sourceTriangles)
    {
        size = (int)MathF.Sqrt(sourceTriangles.Length / 6);
        log.Info("Mesh Size:" + size);
        return size >= 15;
    }

    protected override int PickTriangle(int[] sourceTriangles)
    {
        int f = Engine.Rng.Range(4, size - 7);
        int g = Engine.Rng.Range(4, size - 7);
        return size * g + f;
    }

    protected override void Report(int kept) => log.Info("patches:" + kept);
}
