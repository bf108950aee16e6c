using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Guns built in code the way a template builds them: fields first, then the object comes into being.</summary>
internal static class GunTestKit
{
    /// <summary>A unit with a machine gun whose muzzle flash hangs 2 units ahead.</summary>
    public static Cannon Cannon(Vector3 at, eMissile kind = eMissile.gun_single, float shootDelay = 0.15f, int shotsInSeries = 3,
        eParty party = eParty.friend, bool withSound = false)
    {
        var go = Built("Gun", at, party);
        var muzzle = Flash(go.Transform, new Vector3(0f, 0f, 2f));
        var gun = go.AddComponent<Cannon>();
        gun.missileType = kind;
        gun.shootDelay = shootDelay;
        gun.shotsInSeries = shotsInSeries;
        gun.barrel = new[] { muzzle };
        if (withSound)
        {
            var source = go.AddComponent<AudioSource>();
            source.clip = AudioClip.Create("gun", new float[4410], 1, 44100);
            source.loop = true;
            source.playOnAwake = false;
        }
        go.SetActive(true);
        return gun;
    }

    /// <summary>A unit with a 20 mm cannon.</summary>
    public static Cannon20mm Cannon20mm(Vector3 at, int ammo, bool withBarrel = true)
    {
        var go = Built("Cannon", at, eParty.friend);
        var gun = go.AddComponent<Cannon20mm>();
        gun.missileType = eMissile.cannon20mm_single;
        gun.ammo = ammo;
        if (withBarrel) gun.barrel = Flash(go.Transform, new Vector3(0f, 0f, 2f));
        go.SetActive(true);
        return gun;
    }

    /// <summary>A unit object, inactive until its weapons are set.</summary>
    public static GameObject Built(string name, Vector3 at, eParty party, eHull type = eHull.vehicle)
    {
        var go = GameObject.Create(name, at, Quaternion.Identity);
        go.SetActive(false);
        go.Layer = Layers.Hull;
        var hull = go.AddComponent<Hull>();
        hull.party = party;
        hull.type = type;
        return go;
    }

    /// <summary>A muzzle flash under a parent.</summary>
    public static Transform Flash(Transform parent, Vector3 local)
    {
        var flash = new GameObject("Muzzle");
        flash.Transform.SetParent(parent, false);
        flash.Transform.LocalPosition = local;
        var model = flash.AddComponent<WeaponModel>();
        model.shape = WeaponShape.Flash;
        return flash.Transform;
    }

    /// <summary>Calls the trigger every frame for that many frames; the game times of the shots that left.</summary>
    public static List<float> HoldTrigger(TestGame game, Func<bool> shoot, int frames)
    {
        var times = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            if (shoot()) times.Add(Time.time);
            game.Step();
        }
        return times;
    }
}
