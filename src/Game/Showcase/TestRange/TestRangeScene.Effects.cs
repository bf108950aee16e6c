/*
 * Adds the moving and audible parts of the test range: sparks, smoke, and a glider that carries a
 * trail and a looping hum. BuildEffects configures them once; after that the particle systems run
 * by themselves and RangeOrbit moves the glider each frame, taking trail and sound along. The hum
 * is not loaded from an asset but computed sample by sample in EngineHum.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

public static partial class TestRangeScene
{
    static void BuildEffects()
    {
        var burst = GameObject.Create("Sparks", new Vector3(8, 5, 6), Quaternion.Identity);
        var sparks = burst.AddComponent<ParticleSystem>();
        sparks.duration = 1.8f;
        sparks.rateOverTime = 0f;
        // With a rate of 0, the sparks come only from this burst. The longest spark life, 1.7 s,
        // is under the 1.8 s duration, so a burst has died out before its cycle ends.
        sparks.bursts = new[] { new Burst { time = 0f, count = 110 } };
        sparks.shape = ParticleShape.Hemisphere;
        sparks.shapeRadius = 0.6f;
        sparks.startLifetime = new Vector2(0.8f, 1.7f);
        sparks.startSpeed = new Vector2(7f, 19f);
        sparks.startSize = new Vector2(0.6f, 1.4f);
        sparks.gravityModifier = 1.1f;
        sparks.simulationSpace = ParticleSpace.World;
        sparks.colorOverLifetime = new[] { new Color(1f, 0.97f, 0.8f, 1f), new Color(1f, 0.62f, 0.2f, 0.9f), new Color(0.8f, 0.2f, 0.05f, 0f) };
        sparks.sizeOverLifetime = new[] { 1f, 0.7f, 0.2f };
        sparks.sharedMaterial = new Material("ParticlesAdditive") { name = "Sparks", mainTexture = ParticleSystem.DefaultTexture };
        // The burst fans upward: the hemisphere opens along the emitter's forward axis.
        burst.Transform.Rotation = EulerMath.FromEuler(-90, 0, 0);

        var column = GameObject.Create("Smoke", new Vector3(8, 4.5f, 6), EulerMath.FromEuler(-90, 0, 0));
        var smoke = column.AddComponent<ParticleSystem>();
        smoke.rateOverTime = 16f;
        smoke.shape = ParticleShape.Cone;
        smoke.shapeAngle = 14f;
        smoke.shapeRadius = 1.2f;
        smoke.startLifetime = new Vector2(3f, 4.5f);
        smoke.startSpeed = new Vector2(3f, 5f);
        smoke.startSize = new Vector2(2.5f, 4f);
        smoke.startRotation = new Vector2(0f, MathF.Tau);
        smoke.angularVelocity = new Vector2(-0.4f, 0.4f);
        // The negative value turns gravity into a slight lift, so the smoke keeps rising.
        smoke.gravityModifier = -0.04f;
        smoke.simulationSpace = ParticleSpace.World;
        smoke.sizeOverLifetime = new[] { 0.6f, 1.5f, 2.4f };
        smoke.colorOverLifetime = new[] { new Color(0.3f, 0.3f, 0.3f, 0f), new Color(0.32f, 0.31f, 0.3f, 0.6f), new Color(0.55f, 0.55f, 0.56f, 0f) };

        // The start position is the orbit's point at angle 0: centre (0, 17, 14) plus radius 30
        // along X. RangeOrbit overwrites it from the clock.
        var glider = Shape("Glider", MeshShapes.Sphere(0.9f, 16, 8), new Vector3(30, 17, 14), Vector3.Zero, new Color(0.95f, 0.95f, 1f), 0.9f);
        var orbit = glider.AddComponent<RangeOrbit>();
        orbit.center = new Vector3(0, 17, 14);
        orbit.radius = 30f;
        orbit.radiansPerSecond = 1.1f;
        var trail = glider.AddComponent<TrailRenderer>();
        // In 2.2 s at 1.1 radians a second the glider covers 2.42 radians, about 39% of a lap, so
        // the trail never closes into a ring.
        trail.time = 2.2f;
        trail.startWidth = 1.6f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 0.97f, 0.85f, 0.9f);
        trail.endColor = new Color(0.6f, 0.8f, 1f, 0f);

        var hum = glider.AddComponent<AudioSource>();
        hum.clip = EngineHum();
        hum.loop = true;
        hum.volume = 0.5f;
        hum.spatialBlend = 1f;
        hum.minDistance = 20f;
        // The glider circles roughly 46 to 106 units from the listener on the main camera, between
        // the two distances, so its loudness changes along the lap.
        hum.maxDistance = 160f;
        hum.Play();
    }

    /// <summary>A one-second propeller drone: a low saw tone with a beat, so the loop joins without a click.</summary>
    static AudioClip EngineHum()
    {
        const int rate = 22050;
        var samples = new float[rate];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            // The saw climbs from -1 to 1 ninety times a second; sample 49 gives 2 * 0.2 - 1 =
            // -0.6. Both 90 and the beat's 6 must stay whole numbers: then each wave ends the
            // one-second clip on a full cycle, and the wrap is just another saw tooth.
            float saw = 2f * (t * 90f % 1f) - 1f;
            float beat = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 6f * t);
            // The beat swings between 0.2 and 1, so samples stay within ±0.25.
            samples[i] = 0.25f * saw * beat;
        }
        return AudioClip.Create("RangeHum", samples, 1, rate);
    }
}
