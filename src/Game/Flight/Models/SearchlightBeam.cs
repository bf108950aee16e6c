/*
 * Builds a ten-sided open cone from the lamp's lens outwards and hangs it under the searchlight as
 * a see-through child. UnitModel adds it only to an intact searchlight, so the unburnt aim is
 * used.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The faint cone of light a searchlight throws into the night sky, along its lamp's aim.</summary>
internal static class SearchlightBeam
{
    public const float Length = 420f;
    const float Start = 0.7f, EndRadius = 22f;
    const int Sides = 10;
    static readonly Color Light = new(1f, 0.96f, 0.84f, 0.1f);

    /// <summary>Adds the beam under the searchlight, from the lens outwards.</summary>
    public static GameObject? Add(Transform searchlight)
    {
        var aim = UnitParts.SearchlightAim(false);
        // Height 1.9 matches the lamp centre in UnitParts, and 0.75 along the aim starts the beam
        // just past the lens, which ends at 0.74.
        var from = new Vector3(0f, 1.9f, 0f) + aim * 0.75f;
        var to = from + aim * Length;
        // The aim has no x part, so this cross product cannot be zero.
        var side = Vector3.Normalize(Vector3.Cross(aim, Vector3.UnitX));
        var up = Vector3.Cross(side, aim);
        var kit = new MeshKit();
        for (int k = 0; k < Sides; k++)
        {
            float a0 = k * MathF.Tau / Sides, a1 = (k + 1) * MathF.Tau / Sides;
            Vector3 Rim(float a) => MathF.Cos(a) * side + MathF.Sin(a) * up;
            var (r0, r1) = (Rim(a0), Rim(a1));
            var normal = Vector3.Normalize(r0 + r1);
            kit.TwoSided(from + r0 * Start, to + r0 * EndRadius, to + r1 * EndRadius, normal);
            kit.TwoSided(from + r0 * Start, to + r1 * EndRadius, from + r1 * Start, normal);
        }
        return kit.ToChild(searchlight, "Beam", SharedParts.Current.Material("UnlitTransparent", Light));
    }
}
