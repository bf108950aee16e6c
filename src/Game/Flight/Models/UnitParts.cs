/*
 * Models each target from boxes, cylinders and lofts gathered in three kits, one per colour.
 * UnitModel makes an instance, calls one shape method and then reads Meshes, leaving out kits that
 * stayed empty. The shape method must run first, since it fills the kits and may set the detail
 * tint. Box sizes are half extents: the tank's tracks reach 1.55 + 0.35 = 1.9 to each side, half
 * its collider's width of 3.8.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The shapes of the targets, one colour per kit; a wreck is squashed and blackened.</summary>
internal sealed class UnitParts
{
    static readonly Color Dark = new(0.12f, 0.12f, 0.12f);
    static readonly Color Grey = new(0.5f, 0.52f, 0.54f);
    static readonly Color Canvas = new(0.45f, 0.43f, 0.32f);
    static readonly Color Roof = new(0.3f, 0.28f, 0.3f);
    static readonly Color Lens = new(1f, 0.96f, 0.82f);

    readonly MeshKit main = new(), dark = new(), extra = new();
    readonly Color paint;
    readonly bool burnt;
    Color extraTint = Canvas;

    public UnitParts(Color paint, bool burnt)
    {
        this.paint = paint;
        this.burnt = burnt;
    }

    /// <summary>
    /// Scales heights towards the ground. Where centre and half height both take it, the base stays
    /// put: the hall's 6 and 6 become 3.3 and 3.3, still standing on 0.
    /// </summary>
    float Squash => burnt ? 0.55f : 1f;

    /// <summary>The part in the unit's main paint.</summary>
    public const string BodyName = "Body";

    /// <summary>
    /// A wreck wears its one paint on all three kits, whatever tint the shape chose.
    /// </summary>
    public IEnumerable<(string, MeshKit, Color)> Meshes =>
        new[] { (BodyName, main, paint), ("Dark", dark, burnt ? paint : Dark), ("Detail", extra, burnt ? paint : extraTint) };

    public void Truck()
    {
        main.Box(new Vector3(0f, 1.2f * Squash, 2.1f), new Vector3(1.1f, 0.8f * Squash, 0.8f));
        main.Box(new Vector3(0f, 0.8f * Squash, -0.6f), new Vector3(1.2f, 0.25f, 2f));
        if (!burnt) extra.Box(new Vector3(0f, 1.6f, -0.6f), new Vector3(1.15f, 0.65f, 1.9f));
        // Wheels are not squashed: centre height and radius are both 0.45, so they touch the
        // ground on a wreck too.
        foreach (float z in new[] { 2f, -1.4f })
            foreach (int side in new[] { -1, 1 })
                dark.Cylinder(new Vector3(side * 1.0f, 0.45f, z), new Vector3(side * 1.3f, 0.45f, z), 0.45f, 8);
    }

    public void Tank()
    {
        main.Box(new Vector3(0f, 1.0f * Squash, 0f), new Vector3(1.5f, 0.6f * Squash, 3f));
        main.Box(new Vector3(0f, 1.9f * Squash, -0.3f), new Vector3(1.0f, 0.45f * Squash, 1.3f));
        // A positive turn about x lowers the +z end, so the wreck's barrel droops by about 20
        // degrees.
        var barrel = burnt ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f) : Quaternion.Identity;
        main.Box(new Vector3(0f, 1.9f * Squash, 2.4f), new Vector3(0.12f, 0.12f, 1.8f), barrel);
        foreach (int side in new[] { -1, 1 })
            dark.Box(new Vector3(side * 1.55f, 0.55f, 0f), new Vector3(0.35f, 0.55f, 3.1f));
    }

    public void AAGun()
    {
        extraTint = new Color(0.55f, 0.5f, 0.36f);
        for (int k = 0; k < 10; k++)
        {
            float a = k * MathF.Tau / 10f;
            // The yaw sets each box's long side along the ring: at a = 0 the box sits at x = 4 and
            // is turned 90 degrees, to lie along z.
            extra.Box(new Vector3(MathF.Cos(a) * 4f, 0.5f, MathF.Sin(a) * 4f), new Vector3(1.2f, 0.5f * Squash, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a + MathF.PI / 2f));
        }
        main.Cylinder(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.5f, 0f), 1.8f, 10);
        main.Box(new Vector3(0f, 1.4f * Squash, 0f), new Vector3(0.7f, 0.9f * Squash, 0.7f));
        var up = Quaternion.CreateFromAxisAngle(Vector3.UnitX, burnt ? -0.2f : -0.9f);
        // The offset of 1.6 is turned with the barrel, so the barrel swings about its mount and
        // not its own middle; it runs from 0.2 behind the mount to 3.4 ahead.
        foreach (int side in new[] { -1, 1 })
            dark.Box(new Vector3(side * 0.35f, 2.0f * Squash, 0f) + Vector3.Transform(new Vector3(0f, 0f, 1.6f), up), new Vector3(0.1f, 0.1f, 1.8f), up);
    }

    /// <summary>A lamp drum on a yoke on a small two-wheeled carriage, aimed up to the front; its lens in the detail tint.</summary>
    public void Searchlight()
    {
        extraTint = Lens;
        main.Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 0.18f, 1.3f));
        foreach (int side in new[] { -1, 1 })
        {
            main.Box(new Vector3(side * 0.95f, 1.35f * Squash, 0f), new Vector3(0.08f, 0.65f * Squash, 0.14f));
            dark.Cylinder(new Vector3(side * 0.9f, 0.42f, 0f), new Vector3(side * 1.15f, 0.42f, 0f), 0.42f, 8);
        }
        var (centre, aim) = (new Vector3(0f, 1.9f * Squash, 0f), SearchlightAim(burnt));
        main.Cylinder(centre - aim * 0.7f, centre + aim * 0.7f, 0.8f, 12);
        if (!burnt) extra.Cylinder(centre + aim * 0.7f, centre + aim * 0.74f, 0.7f, 12);
    }

    /// <summary>Where the lamp points: steeply up to the front, or slumped on a wreck.</summary>
    public static Vector3 SearchlightAim(bool burnt) =>
        Vector3.Normalize(burnt ? new Vector3(0.2f, -0.3f, 1f) : new Vector3(0f, 1.2f, 1f));

    public void Ship()
    {
        var hull = Loft.AlongZ((46f, 0.2f, 1.6f, 2.2f), (36f, 4.2f, 3.6f, 1.2f), (0f, 5.5f, 3.6f, 0.6f), (-36f, 5f, 3.4f, 0.8f), (-46f, 3.2f, 2.6f, 1.2f));
        var rings = new List<LoftRing>();
        // Only the ring centres move, not the ring sizes; on a wreck a centre at 1.2 drops to 0.66
        // - 2.5 = -1.84, so the hull settles.
        foreach (var r in hull) rings.Add(r with { centre = r.centre with { Y = r.centre.Y * Squash - (burnt ? 2.5f : 0f) } });
        Loft.Build(main, rings, 8, LoftPart.All);
        if (burnt) return;
        extraTint = Grey;
        extra.Box(new Vector3(0f, 5.6f, 8f), new Vector3(3.2f, 2f, 6f));
        extra.Box(new Vector3(0f, 8.6f, 10f), new Vector3(2f, 1.2f, 2.4f));
        dark.Cylinder(new Vector3(0f, 6f, -2f), new Vector3(0f, 12.5f, -3f), 1.6f, 8);
        dark.Box(new Vector3(0f, 14f, 8f), new Vector3(0.15f, 5f, 0.15f));
        foreach (float z in new[] { 24f, -26f })
        {
            extra.Box(new Vector3(0f, 5.2f, z), new Vector3(1.6f, 0.8f, 1.8f));
            // The sign of z points each barrel towards its own end of the ship: the centres lie at
            // 27.2 and -29.2.
            dark.Box(new Vector3(0f, 5.4f, z + MathF.Sign(z) * 3.2f), new Vector3(0.15f, 0.15f, 2f));
        }
    }

    public void Building()
    {
        extraTint = Roof;
        main.Box(new Vector3(0f, 6f * Squash, 0f), new Vector3(12f, 6f * Squash, 20f));
        if (!burnt)
        {
            // The tilt raises the left slab's inner edge and its inverse mirrors that on the
            // right, so the two meet in a ridge near x = 0, at about 17.4.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
            extra.Box(new Vector3(-5.6f, 14f, 0f), new Vector3(7f, 0.3f, 20.5f), tilt);
            extra.Box(new Vector3(5.6f, 14f, 0f), new Vector3(7f, 0.3f, 20.5f), Quaternion.Inverse(tilt));
        }
        dark.Cylinder(new Vector3(8f, 0f, -14f), new Vector3(8f, burnt ? 8f : 30f, -14f), 1.4f, 8);
        // The panes span 12 to 12.1 in x, just outside the wall at 12, so the wall does not hide
        // them.
        for (int k = -2; k <= 2; k++)
            foreach (int side in new[] { -1, 1 })
                dark.Box(new Vector3(side * 12.05f, 6f * Squash, k * 7f), new Vector3(0.05f, 1.6f * Squash, 1.6f));
    }

    public void Balloon()
    {
        extraTint = Dark;
        var body = Loft.AlongZ((9f, 0.3f, 0.3f, 0f), (7f, 3f, 3f, 0f), (2f, 4.4f, 4.4f, 0f), (-4f, 4f, 4f, 0f), (-9f, 1.2f, 1.2f, 0f));
        Loft.Build(main, body, 10, LoftPart.All);
        // Three fins about 120 degrees apart; one turn moves and rotates each, so it keeps
        // pointing outwards.
        foreach (var rot in new[] { 0f, 2.1f, 4.2f })
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rot);
            main.Box(Vector3.Transform(new Vector3(0f, 3.6f, -7.5f), q), new Vector3(0.15f, 2f, 1.6f), q);
        }
        // The cable hangs from 4 to 66 below the balloon's origin.
        extra.Box(new Vector3(0f, -35f, 0f), new Vector3(0.05f, 31f, 0.05f));
    }
}
