using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Flat shapes of the flight display drawn in code: arrow heads that point right at angle 0.</summary>
internal static class HudArt
{
    /// <summary>A solid arrow head pointing along +x.</summary>
    public static Mesh Head(float length, float width)
    {
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(0f, -width / 2f, 0f), new Vector3(0f, width / 2f, 0f), new Vector3(length, 0f, 0f) },
            Triangles = new[] { 0, 1, 2 },
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
