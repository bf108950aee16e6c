using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// The world test's circuit: once the forest stands, the scripted plane dives into the crowns of the densest wood
/// near it, then climbs towards the sun so the flare and the clouds come into view, and after a while goes
/// looking for the next wood.
/// </summary>
public sealed class WorldTestCircuit : Component
{
    public const float Reach = 2800f, CrownHeight = 10f, PassedDistance = 120f, SunSeconds = 22f;
    const float WoodRadiusSq = 60f * 60f, SunDistance = 4000f;

    public ScriptedPilot? pilot;
    [NotCopied] public Vector3 wood;
    [NotCopied] public bool towardSun;
    readonly List<Vector3> visited = new();
    Transform? mark;
    float since;

    protected override void Awake() => StartRoutine(WaitForForest());

    IEnumerator WaitForForest()
    {
        yield return Wait.Until(() => ForestGenerator.instance is { treesCount: > 0 });
        mark = new GameObject("CircuitMark").Transform;
        NextWood();
    }

    protected override void Update()
    {
        if (mark == null || pilot == null) return;
        since += Time.deltaTime;
        var at = pilot.Transform.Position;
        if (!towardSun && (Passed(at) || since > 60f)) FaceTheSun(at);
        else if (towardSun && since > SunSeconds) NextWood();
    }

    // Through the crown: the mark is close and already behind the plane.
    bool Passed(Vector3 at)
    {
        var d = mark!.Position - at;
        return d.Length() < PassedDistance && Vector3.Dot(d, pilot!.Transform.Forward) < 0f;
    }

    void FaceTheSun(Vector3 at)
    {
        towardSun = true;
        since = 0f;
        var toSun = Weather.sun != null ? -Weather.sun.Forward : Vector3.UnitY;
        var target = at + toSun * SunDistance;
        target.Y = Math.Clamp(target.Y, 300f, 1800f);
        mark!.Position = target;
    }

    void NextWood()
    {
        towardSun = false;
        since = 0f;
        var start = pilot != null ? pilot.Transform.Position : Vector3.Zero;
        if (ForestGenerator.instance is not { } forest || !DensestTree(forest, start, out wood)) return;
        visited.Add(wood);
        mark!.Position = wood + new Vector3(0f, CrownHeight, 0f);
        if (pilot == null) return;
        pilot.target = mark;
        pilot.steps = new[] { StickStep.Aim(1000f) };
    }

    /// <summary>The tree with the most neighbours within 60, counting distance from the plane against it, not yet flown through.</summary>
    bool DensestTree(ForestGenerator forest, Vector3 start, out Vector3 best)
    {
        best = default;
        float bestScore = float.MinValue;
        foreach (var c in forest.chunk)
        {
            var origin = c.Transform.Position;
            for (int i = 0; i < c.treesCount; i += 3)
            {
                var p = c.palmPos[i] + origin;
                if (MathF.Abs(p.X) > Reach || MathF.Abs(p.Z) > Reach || visited.Any(v => Vector3.DistanceSquared(v, p) < 300f * 300f)) continue;
                int near = 0;
                for (int k = 0; k < c.treesCount; k++) if (Vector3.DistanceSquared(c.palmPos[k] + origin, p) < WoodRadiusSq) near++;
                float score = near * 100f - Vector3.Distance(p with { Y = 0f }, start with { Y = 0f });
                if (score > bestScore) { bestScore = score; best = p; }
            }
        }
        return bestScore > float.MinValue;
    }
}
