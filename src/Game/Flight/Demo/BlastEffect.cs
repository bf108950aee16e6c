/*
 * Shows one explosion or smoke puff as a ball that grows and fades, then destroys its own object.
 * The creator sets the public fields before Start, which builds the ball as a child with its own
 * material; Update then ages, moves and scales the parent. Blasts share one mesh, built on first
 * use.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// A stand-in explosion for scenes without the effect pool: a ball that swells, drifts with a slowing
/// velocity, fades and removes itself. Smoke rises instead of drifting.
/// </summary>
public sealed class BlastEffect : Component
{
    public float size = 8f;
    public float lifeTime = 1.5f;
    public Vector3 velocity;
    public Color color = new(1f, 0.55f, 0.15f, 0.9f);
    /// <summary>Smoke rises slowly and lingers.</summary>
    public bool rises;

    float age;
    MeshRenderer? ball;

    protected override void Start()
    {
        var go = new GameObject("Ball") { Layer = GameObject.Layer };
        go.Transform.SetParent(Transform, false);
        go.AddComponent<MeshFilter>().mesh = SharedBall;
        ball = go.AddComponent<MeshRenderer>();
        ball.material = new Material("UnlitTransparent") { color = color };
        Transform.LocalScale = Vector3.One * (size * 0.3f);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        age += dt;
        // Leaving here keeps t below 1 and avoids dividing by a zero lifeTime.
        if (age >= lifeTime)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        float t = age / lifeTime;
        // A 0.02 s frame keeps 96% of the velocity; the clamp stops frames over 0.5 s from
        // reversing it.
        velocity *= MathF.Max(0f, 1f - 2f * dt);
        Transform.Position += (velocity + (rises ? new Vector3(0f, 6f, 0f) : Vector3.Zero)) * dt;
        // Growth is fastest early: at a quarter of the life the scale is 0.65 of size.
        Transform.LocalScale = Vector3.One * (size * (0.3f + 0.7f * MathF.Sqrt(t)));
        if (ball != null) ball.material.color = color.WithAlpha(color.a * (1f - t * t));
    }

    static Mesh? sharedBall;

    static Mesh SharedBall => sharedBall ??= BuildBall();

    static Mesh BuildBall()
    {
        var kit = new MeshKit();
        var rings = new List<LoftRing>();
        for (int i = 0; i <= 6; i++)
        {
            // The angle runs pole to pole, so the end rings shrink to points and need no caps.
            float a = MathF.PI * i / 6f;
            rings.Add(new LoftRing(new Vector3(0f, 0f, MathF.Cos(a)), MathF.Sin(a), MathF.Sin(a)));
        }
        Loft.Build(kit, rings, 10, LoftPart.All, capEnds: false);
        return kit.ToMesh("Blast");
    }
}
