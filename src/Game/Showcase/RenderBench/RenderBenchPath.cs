using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Showcase;

/// <summary>
/// The benchmark camera's fixed path: a slow wide loop over the village and the forest, by frames since the
/// scene began, so every run sees the same frames whatever its speed.
/// </summary>
public sealed class RenderBenchPath : Component
{
    int frames;

    protected override void LateUpdate()
    {
        float t = frames++ / 60f * 0.08f;
        var at = new Vector3(MathF.Sin(t) * 1100f, 0f, -MathF.Cos(t) * 1100f);
        at.Y = RenderBenchScene.Height(at.X, at.Z) + 160f + MathF.Sin(t * 3f) * 40f;
        Transform.Position = at;
        Transform.LookAt(new Vector3(MathF.Sin(t + 0.9f) * 300f, 40f, -MathF.Cos(t + 0.9f) * 300f));
    }
}

/// <summary>Holds a benchmark fighter on its circle round the village, banked into the turn.</summary>
public sealed class RenderBenchOrbit : Component
{
    public int index;
    int frames;

    protected override void LateUpdate()
    {
        float a = index * MathF.Tau / 32f + frames++ / 60f * 0.25f;
        float radius = 300f + index % 4 * 90f;
        Transform.Position = new Vector3(MathF.Cos(a) * radius, 140f + index % 3 * 25f, MathF.Sin(a) * radius);
        Transform.Rotation = EulerMath.FromEuler(0f, -a * 180f / MathF.PI, -30f);
    }
}
