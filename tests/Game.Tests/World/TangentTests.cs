/*
 * Checks tangents on a two-triangle unit quad in the XZ plane, once through the Tangent
 * component's message and once by calling TangentMath directly.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TangentTests
{
    /// <summary>
    /// The corner order makes both triangles face +Y, which is the normal the perpendicularity
    /// check below relies on.
    /// </summary>
    static Mesh Quad(Vector2[] uv)
    {
        var mesh = new Mesh
        {
            Vertices = new[] { Vector3.Zero, new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.Uv = uv;
        mesh.RecalculateNormals();
        return mesh;
    }

    [Fact]
    public void TangentsFollowTheTextureUAxis()
    {
        using var game = new TestGame();
        var go = new GameObject("t");
        // Here u equals x and v equals z, so the tangent must be +X; W holds only a sign and
        // either one passes.
        var mesh = Quad(new[] { Vector2.Zero, new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) });
        go.AddComponent<Tangent>();
        go.SendMessage("CreateTangent", mesh, true);
        Assert.All(mesh.Tangents, t => Assert.Equal(new Vector4(1, 0, 0, t.W), t));
        Assert.All(mesh.Tangents, t => Assert.Equal(1f, MathF.Abs(t.W)));
    }

    [Fact]
    public void TrianglesWithoutTextureAreaLeaveUnitPerpendicularTangents()
    {
        using var game = new TestGame();
        // Four equal coordinates give both triangles zero texture area, and dividing by that area
        // would produce NaN.
        var mesh = Quad(new Vector2[4]);
        TangentMath.Apply(mesh);
        foreach (var t in mesh.Tangents)
        {
            var v = new Vector3(t.X, t.Y, t.Z);
            Assert.False(float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z));
            Assert.Equal(1f, v.Length(), 5);
            Assert.Equal(0f, Vector3.Dot(v, Vector3.UnitY), 5);
        }
    }
}
