/*
 * Lays the pool's live particles out as quads in the arrays that Resize gave to the mesh, which
 * are filled in place and not assigned again; Simulate, Clear and SetParticles each end with
 * UpdateMesh to bring the mesh up to date.
 */
using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Writes the live particles into the pre-sized mesh: four corners at each centre, size and spin in uv2.</summary>
    void UpdateMesh(ParticlePool s)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < s.Count; i++)
        {
            ref readonly var p = ref s.Particles[i];
            float t = p.AgeFraction;
            float size = p.startSize * Evaluate(sizeOverLifetime, t);
            var color = p.startColor * EvaluateColor(colorOverLifetime, t);
            var sr = new Vector2(size, p.rotation);
            int v = i * 4;
            for (int k = 0; k < 4; k++)
            {
                s.Vertices[v + k] = p.position;
                s.SizeAndRotation[v + k] = sr;
                s.Colors[v + k] = color;
            }
            // Half the diagonal of a square of side size, rounded up, so the bounds hold the quad
            // at any rotation.
            var reach = new Vector3(size * 0.7072f);
            min = Vector3.Min(min, p.position - reach);
            max = Vector3.Max(max, p.position + reach);
        }
        s.Mesh.SetActiveRange(s.Count * 4, s.Count * 6, s.Count > 0 ? new Bounds(min, max) : default);
    }

    static float Evaluate(float[] keys, float t)
    {
        if (keys.Length == 0) return 1f;
        if (keys.Length == 1) return keys[0];
        float x = t * (keys.Length - 1);
        // The cap keeps i + 1 in range at t = 1: for keys 1, 3, 2, x is 2, i is 1 and the last
        // key, 2, comes out.
        int i = Math.Min((int)x, keys.Length - 2);
        return keys[i] + (keys[i + 1] - keys[i]) * (x - i);
    }

    static Color EvaluateColor(Color[] keys, float t)
    {
        if (keys.Length == 0) return Color.White;
        if (keys.Length == 1) return keys[0];
        float x = t * (keys.Length - 1);
        int i = Math.Min((int)x, keys.Length - 2);
        return Color.Lerp(keys[i], keys[i + 1], x - i);
    }
}
