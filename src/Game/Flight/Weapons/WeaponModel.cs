using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The projectile and gun parts that <see cref="WeaponModel"/> can build.</summary>
public enum WeaponShape
{
    /// <summary>A glowing machine-gun streak.</summary>
    Tracer,
    /// <summary>A glowing cannon shell, shorter and thicker.</summary>
    Shell,
    Bomb,
    Torpedo,
    /// <summary>A rocket body with fins; its flame is a <see cref="Flame"/> of its own.</summary>
    Rocket,
    /// <summary>A rocket's exhaust, unlit.</summary>
    Flame,
    /// <summary>Two crossed flame blades as children of the object, for <see cref="BarrelFireRotator"/>.</summary>
    Flash,
    /// <summary>A sandbag ring with a pedestal: the base of an anti-aircraft gun.</summary>
    Emplacement,
    /// <summary>The turning part of a gun: a cradle with a shield.</summary>
    Mount,
    /// <summary>Gun tubes along +z: <see cref="WeaponModel.count"/> of them, side by side.</summary>
    Barrels,
    /// <summary>A bomb rack under a wing.</summary>
    Rack,
}

/// <summary>
/// Builds a weapon's low-poly model in code when it comes into being, along +z, <see cref="length"/> long:
/// tracers and shells that read at speed, bombs, torpedoes and rockets, muzzle flashes and gun mounts.
/// A copy of a built model (a hanging bomb, a pooled projectile) keeps the meshes of the original.
/// </summary>
public sealed class WeaponModel : Component
{
    public WeaponShape shape;
    /// <summary>Length along +z.</summary>
    public float length = 2f;
    /// <summary>Half thickness.</summary>
    public float radius = 0.2f;
    /// <summary>Main colour (for glowing parts the glow).</summary>
    public Color color = new(0.3f, 0.32f, 0.24f);
    /// <summary>Tubes of a <see cref="WeaponShape.Barrels"/> part, streaks of a tracer or shell.</summary>
    public int count = 1;
    /// <summary>Side-by-side distance of the outermost streaks of a gun battery's tracer.</summary>
    public float spread;

    bool built;

    protected override void Awake() => Build();

    /// <summary>Builds the model now, once; for parts hidden before they ever wake (muzzle flashes).</summary>
    internal void Build()
    {
        if (built) return;
        built = true;
        var kit = new WeaponKit(this);
        switch (shape)
        {
            case WeaponShape.Tracer: kit.Streaks(0.55f); break;
            case WeaponShape.Shell: kit.Streaks(0.3f); break;
            case WeaponShape.Bomb: kit.Bomb(); break;
            case WeaponShape.Torpedo: kit.Torpedo(); break;
            case WeaponShape.Rocket: kit.Rocket(); break;
            case WeaponShape.Flame: kit.Flame(); break;
            case WeaponShape.Flash: kit.Flash(); break;
            case WeaponShape.Emplacement: kit.Emplacement(); break;
            case WeaponShape.Mount: kit.Mount(); break;
            case WeaponShape.Barrels: kit.Barrels(); break;
            case WeaponShape.Rack: kit.Rack(); break;
        }
        kit.Attach(Transform);
    }
}
