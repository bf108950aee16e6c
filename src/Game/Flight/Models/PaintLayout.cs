using System.Numerics;

namespace Skyrift.Flight;

/// <summary>Which part of the paint texture a painted triangle is laid on.</summary>
internal enum PaintRegion { None, Fuselage, Wing, Tailplane, Fin, Nacelle }

/// <summary>
/// Lays a plane's painted skin out on the paint texture, on a 1024 × 1024 reference (origin top left, y down)
/// that matches the decal stamps: the wings seen from above with their insignia points at (200, 450) left and
/// (775, 450) right, the wing undersides folded onto (678, 224), the fin sides at (120, 104) left and
/// (378, 104) right, the fuselage sides in two bands with the nose to the right, the left side (centre line
/// y 794) upside down and the right side (y 950) upright, and the tailplane at y 650.
/// </summary>
internal sealed class PaintLayout
{
    const float Size = 1024f;

    public required float HalfSpan { get; init; }
    /// <summary>Where the wing insignia sit: span fraction and the z of their centre there.</summary>
    public required float MarkStation { get; init; }
    public required float MarkZ { get; init; }
    public required float TailplaneZ { get; init; }
    public required Vector2 FinCentre { get; init; }
    public required float FinScale { get; init; }
    public required float BodyScale { get; init; }
    public required float BodyCentreY { get; init; }

    float WingScale => 400f / HalfSpan;

    public Vector2 Uv(PaintRegion region, Vector3 p, Vector3 centre, Vector3 normal)
    {
        var px = region switch
        {
            PaintRegion.Wing => Wing(p, centre, normal),
            PaintRegion.Tailplane => Tailplane(p, normal),
            PaintRegion.Fin => Fin(p, normal),
            PaintRegion.Nacelle => normal.Y >= 0f ? new Vector2(960f, 650f) : new Vector2(200f, 650f),
            _ => Fuselage(p, centre),
        };
        return new Vector2(px.X / Size, 1f - px.Y / Size);
    }

    Vector2 Wing(Vector3 p, Vector3 centre, Vector3 normal)
    {
        float outward = MathF.Abs(p.X) - MarkStation * HalfSpan;
        float back = (MarkZ - p.Z) * WingScale;
        if (normal.Y < 0f) return new Vector2(678f + outward * WingScale, 224f + back);
        return centre.X < 0f ? new Vector2(200f - outward * WingScale, 450f + back) : new Vector2(775f + outward * WingScale, 450f + back);
    }

    Vector2 Tailplane(Vector3 p, Vector3 normal)
    {
        float back = (TailplaneZ - p.Z) * WingScale;
        return normal.Y < 0f ? new Vector2(200f + MathF.Abs(p.X) * WingScale * 0.5f, 650f + back * 0.5f) : new Vector2(512f + p.X * WingScale, 650f + back);
    }

    Vector2 Fin(Vector3 p, Vector3 normal)
    {
        float x = (p.Z - FinCentre.X) * FinScale, y = -(p.Y - FinCentre.Y) * FinScale;
        return new Vector2((normal.X < 0f ? 120f : 378f) + x, 104f + y);
    }

    Vector2 Fuselage(Vector3 p, Vector3 centre)
    {
        float x = 512f + p.Z * BodyScale, up = (p.Y - BodyCentreY) * BodyScale;
        return centre.X < 0f ? new Vector2(x, 794f + up) : new Vector2(x, 950f - up);
    }
}
