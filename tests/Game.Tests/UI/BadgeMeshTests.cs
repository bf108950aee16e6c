using System.Numerics;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

public class BadgeMeshTests
{
    /// <summary>A see-through pill shows one even tint only when no point of it is covered by two triangles.</summary>
    [Theory]
    [InlineData(6f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(1f, 1f)]
    public void APillCoversEachPointOnce(float width, float height)
    {
        var mesh = BadgeMeshes.Pill(width, height);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        float area = 0f;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            area += MathF.Abs(Vector3.Cross(b - a, c - a).Z) / 2f;
        }
        float r = height / 2f, straight = Math.Max(0f, width - height);
        float disc = 28 / 2f * r * r * MathF.Sin(2f * MathF.PI / 28);
        Assert.Equal(straight * height + disc, area, 3);
    }
}
