using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The muzzle-flash objects of one gun: each gets its flame animation, they start hidden, a shot shows one
/// for a moment, and they can follow a turret's elevating barrel. A gun without authored flashes fires from
/// its own object and shows nothing.
/// </summary>
internal sealed class MuzzleFlashes
{
    const float CameraRange = 1500f;

    readonly Transform[] flashes;
    float hideAt = -1f;

    public MuzzleFlashes(Transform[] flashes)
    {
        this.flashes = flashes;
        foreach (var f in flashes)
        {
            (f.GameObject.GetComponent<BarrelFireRotator>() ?? f.GameObject.AddComponent<BarrelFireRotator>()).Prepare();
            // Hidden before it ever woke, a flash would build its blades at the first shot, in the middle of a fight.
            foreach (var model in f.GameObject.GetComponentsInChildren<WeaponModel>(true)) model.Build();
            f.GameObject.SetActive(false);
        }
    }

    public void HideAll()
    {
        foreach (var f in flashes) f.GameObject.SetActive(false);
        hideAt = -1f;
    }

    /// <summary>Shows one flash for that long; hidden first, so a flash still showing starts its look afresh.</summary>
    public void Show(Transform flash, float now, float seconds)
    {
        flash.GameObject.SetActive(false);
        flash.GameObject.SetActive(true);
        hideAt = now + seconds;
    }

    /// <summary>The per-frame part: hides the flashes once their moment has passed.</summary>
    public void Update(float now)
    {
        if (hideAt >= 0f && now >= hideAt) HideAll();
    }

    /// <summary>Moves every flash under t, keeping where it is.</summary>
    public void ParentTo(Transform? t)
    {
        if (t == null) return;
        foreach (var f in flashes) f.SetParent(t, true);
    }

    /// <summary>Guns this far from the chase camera hold fire as if they shot, but send nothing.</summary>
    public static bool TooFarFromCamera(Vector3 gun)
    {
        var camera = FlightServices.PlayerFlight.CameraTransform;
        return camera != null && Vector3.DistanceSquared(camera.Position, gun) > CameraRange * CameraRange;
    }
}
