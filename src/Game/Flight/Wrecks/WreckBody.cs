using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>What a falling wreck and its thrown parts share: their trigger sphere and their crash effect.</summary>
internal static class WreckBody
{
    /// <summary>Below this height a crash is a splash.</summary>
    public const float WaterHeight = 15f;

    /// <summary>
    /// Layer "Hull" with a trigger sphere of one world unit, so the ground reports the touch: the
    /// <paramref name="prepared"/> sphere switched on, else a new one.
    /// </summary>
    public static void MakeTrigger(GameObject go, SphereCollider? prepared = null)
    {
        go.Layer = Layers.Hull;
        float scale = go.Transform.LocalScale.X;
        var sphere = prepared ?? FlightColliders.AddSphere(go, Vector3.Zero, 1f);
        sphere.radius = scale > 0f ? 1f / scale : 1f;
        sphere.isTrigger = true;
        sphere.contactLayerMask = Layers.AllMask & ~(1 << Layers.Hull) & ~(1 << Layers.IgnoredByPlanes);
        sphere.Enabled = true;
    }

    /// <summary>A switched-off sphere for <see cref="MakeTrigger"/>, made while the unit is built rather than at its death.</summary>
    public static SphereCollider PrepareTrigger(GameObject go)
    {
        var sphere = FlightColliders.AddSphere(go, Vector3.Zero, 1f);
        sphere.Enabled = false;
        return sphere;
    }

    /// <summary>Wrecks and parts crash on anything but units and what planes ignore.</summary>
    public static bool Crashes(Collider other) => other.GameObject.Layer is not (Layers.Hull or Layers.IgnoredByPlanes);

    /// <summary>A big splash at the sea's surface over water, else the ground effect.</summary>
    public static void Explode(Vector3 at, eFX ground)
    {
        if (at.Y < WaterHeight) FlightServices.Effects.Get(eFX.waterBigExplosion, at with { Y = 0f }, Vector3.Zero);
        else if (ground != eFX.none) FlightServices.Effects.Get(ground, at, Vector3.Zero);
    }
}
