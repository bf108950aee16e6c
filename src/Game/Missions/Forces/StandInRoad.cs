using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// Stand-in for the world's roads and railways until they exist: a straight strip laid on the terrain through
/// the location's nearest road spawn area, heading through the map's centre; a location without one has no road. Its vertex strip has the road's
/// shape (four vertices per cross-section: outer right, right edge, left edge, outer left), so traffic reads it
/// as it will read a real road.
/// </summary>
public sealed class StandInRoad : Component
{
    const float Spacing = 20f, HalfLength = 2000f, Verge = 5f, MaxDistance = 6000f;

    public Vector3[] vertices = Array.Empty<Vector3>();

    /// <summary>The nearest strip within 6000; else one laid through the nearest road spawn area; else none.</summary>
    public static StandInRoad? FindOrLay(Vector3 at, bool railway)
    {
        StandInRoad? best = null;
        float bestD = MaxDistance;
        foreach (var r in GameObject.FindObjectsOfType<StandInRoad>())
        {
            float d = r.DistanceTo(at);
            if (d < bestD) (best, bestD) = (r, d);
        }
        if (best != null) return best;
        var area = GameObject.FindObjectsOfType<SpawnArea>().Where(a => a.type == eSpawnArea.road)
            .OrderBy(a => Vector3.DistanceSquared(a.Transform.Position, at)).FirstOrDefault();
        return area == null ? null : Lay(area.Transform.Position, railway);
    }

    float DistanceTo(Vector3 q)
    {
        float best = float.MaxValue;
        for (int i = 1; i < vertices.Length; i += 4)
            best = MathF.Min(best, Vector3.DistanceSquared(vertices[i] with { Y = 0f }, q with { Y = 0f }));
        return MathF.Sqrt(best);
    }

    static StandInRoad Lay(Vector3 at, bool railway)
    {
        var flat = at with { Y = 0f };
        var dir = flat.LengthSquared() > 1f ? Vector3.Normalize(-flat) : Vector3.UnitX;
        var right = new Vector3(dir.Z, 0f, -dir.X);
        float half = railway ? 3f : 5f;
        int sections = (int)(2f * HalfLength / Spacing) + 1;
        var v = new Vector3[sections * 4];
        for (int k = 0; k < sections; k++)
        {
            var c = flat + dir * (k * Spacing - HalfLength);
            float h = GroundHeight(c) + 0.3f;
            v[4 * k] = OnGround(c + right * (half + Verge));
            v[4 * k + 1] = (c + right * half) with { Y = h };
            v[4 * k + 2] = (c - right * half) with { Y = h };
            v[4 * k + 3] = OnGround(c - right * (half + Verge));
        }
        var go = new GameObject(railway ? "StandInRailway" : "StandInRoad");
        var road = go.AddComponent<StandInRoad>();
        road.vertices = v;
        road.BuildMesh(railway);
        return road;
    }

    static Vector3 OnGround(Vector3 p) => p with { Y = GroundHeight(p) };

    static float GroundHeight(Vector3 p) =>
        Physics.Raycast(new Vector3(p.X, 990f, p.Z), -Vector3.UnitY, out var hit, 1000f, AIPilot.groundLayerMask)
            ? MathF.Max(hit.point.Y, 0.5f) : 0.5f;

    void BuildMesh(bool railway)
    {
        var kit = new MeshKit();
        for (int b = 0; b + 7 < vertices.Length; b += 4)
            kit.Quad(vertices[b + 1], vertices[b + 5], vertices[b + 6], vertices[b + 2], Vector3.UnitY);
        var paint = railway ? new Color(0.27f, 0.24f, 0.22f) : new Color(0.42f, 0.39f, 0.33f);
        kit.ToChild(Transform, "Surface", new Material { name = "StandInRoad", color = paint });
    }
}
