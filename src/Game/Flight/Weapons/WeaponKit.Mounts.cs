/*
 * Fills the kit's meshes for the muzzle flash and the gun and rack parts, sized from the length,
 * radius and count copied from the model. WeaponModel.Build calls one of these methods and then
 * Attach, which turns the filled kits into child objects. Colours must therefore be set before
 * Attach reads them.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

internal sealed partial class WeaponKit
{
    /// <summary>Two crossed blades, each its own child so the flash animator can turn and grow them.</summary>
    public void Flash()
    {
        glowShader = "UnlitTransparent";
        for (int b = 0; b < 2; b++)
        {
            // Attach gives this rented kit back once the blade's child is made.
            var kit = shared.RentKit();
            // Blade 0 spans x and blade 1, a quarter turn on, spans y.
            float a = b * MathF.PI / 2f;
            var across = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * radius;
            var normal = new Vector3(-across.Y, across.X, 0f);
            kit.TwoSided(-across, across, new Vector3(0f, 0f, length), normal);
            kit.TwoSided(-across * 0.6f, across * 0.6f, new Vector3(0f, 0f, -length * 0.2f), normal);
            blades.Add(("Flame" + b, kit));
        }
    }

    /// <summary>A ring of sandbags and a low pedestal.</summary>
    public void Emplacement()
    {
        int bags = 12;
        for (int k = 0; k < bags; k++)
        {
            // Twelve bags stand 30 degrees apart. At k = 3 the bag sits on +z and its turn cancels
            // to zero, so its x side follows the ring.
            float a = k * MathF.Tau / bags;
            var at = new Vector3(MathF.Cos(a), 0.45f, MathF.Sin(a)) * radius;
            paint.Box(at with { Y = 0.45f }, new Vector3(radius * 0.28f, 0.45f, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a + MathF.PI / 2f));
        }
        // Recolours the whole dark part, which is otherwise nearly black.
        darkColor = Metal;
        dark.Cylinder(Vector3.Zero, new Vector3(0f, 0.6f, 0f), radius * 0.3f, 10);
    }

    /// <summary>A cradle with side plates and a front shield.</summary>
    public void Mount()
    {
        paint.Box(new Vector3(0f, 0.35f, 0f), new Vector3(radius, 0.35f, radius));
        foreach (int side in new[] { -1, 1 })
            paint.Box(new Vector3(side * radius * 0.8f, 1.1f, 0f), new Vector3(0.08f, 0.5f, radius * 0.7f));
        paint.Box(new Vector3(0f, 1.0f, radius * 0.9f), new Vector3(radius * 1.1f, 0.7f, 0.05f));
    }

    /// <summary>Tubes side by side along +z with muzzle brakes.</summary>
    public void Barrels()
    {
        float spacing = radius * 3f;
        for (int i = 0; i < count; i++)
        {
            // Centres the row: three tubes of radius 0.2 stand at -0.6, 0 and 0.6, a single one at
            // 0.
            float x = (i - (count - 1) * 0.5f) * spacing;
            dark.Cylinder(new Vector3(x, 0f, -length * 0.15f), new Vector3(x, 0f, length), radius, 8);
            dark.Cylinder(new Vector3(x, 0f, length - 0.25f), new Vector3(x, 0f, length), radius * 1.6f, 8);
            // Filling farDark is what gives the tubes a far form; farPaint stays empty, so the box
            // below keeps its full mesh at distance.
            farDark.Cylinder(new Vector3(x, 0f, -length * 0.15f), new Vector3(x, 0f, length), radius, FarSides);
        }
        paint.Box(new Vector3(0f, 0f, 0f), new Vector3(spacing * 0.5f * count, radius * 2.5f, length * 0.2f));
    }

    /// <summary>A pylon with a crutch, hanging below its object.</summary>
    public void Rack()
    {
        // Both boxes are centred below y 0, leaving the object's origin at the top as the mounting
        // point.
        paint.Box(new Vector3(0f, -radius * 0.5f, 0f), new Vector3(radius * 0.4f, radius * 0.5f, length * 0.5f));
        dark.Box(new Vector3(0f, -radius, 0f), new Vector3(radius * 0.9f, radius * 0.1f, length * 0.15f));
    }
}
