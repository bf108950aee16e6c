using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Animates a muzzle flash: each time it is shown every flame (a child) takes the next roll angle of one table
/// shared by all guns, so successive flashes differ, and starts at its base size; then it grows quickly.
/// </summary>
public sealed partial class BarrelFireRotator : Component
{
    /// <summary>Roll angles in degrees, read in turn by every flash of the scene.</summary>
    public static readonly float[] angle = { 0, 127, 66, 85, 44, 72, 83, 185, 243, 135, 83, 12, 77, 139, 170, 320, 47, 310 };
    /// <summary>The next entry of <see cref="angle"/>.</summary>
    public static int index { get => State.index; set => State.index = value; }

    /// <summary>The flames: the children of its object.</summary>
    public Transform[] fires = Array.Empty<Transform>();
    /// <summary>The base size of a flame.</summary>
    public Vector3 scale;
    [NotCopied] bool prepared;

    protected override void Awake() => Prepare();

    /// <summary>Finds the flames; a gun set up while its unit waits switched off does it then, not at the first shot.</summary>
    internal void Prepare()
    {
        if (prepared) return;
        prepared = true;
        fires = Transform.Children.ToArray();
        if (fires.Length == 0) return;
        var s = fires[0].LocalScale * 0.6f;
        scale = new Vector3(s.X, s.Y, s.Z * 2f);
    }

    protected override void OnEnable()
    {
        if (fires.Length == 0) return;
        if (index >= angle.Length - fires.Length) index = 0;
        foreach (var fire in fires)
        {
            var e = fire.LocalEulerAngles;
            fire.LocalEulerAngles = new Vector3(e.X, e.Y, angle[index]);
            index = Math.Min(index + 1, angle.Length - 1);
            fire.LocalScale = scale;
        }
    }

    protected override void Update()
    {
        if (fires.Length == 0) return;
        var grow = scale * (8f * Time.deltaTime);
        foreach (var fire in fires) fire.LocalScale += grow;
    }

}
