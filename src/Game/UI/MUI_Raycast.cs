using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Where an interface ray hit: the object, the world point and the distance along the ray.</summary>
public readonly record struct InterfaceHit(GameObject GameObject, Vector3 Point, float Distance);

/// <summary>
/// The interface's one ray query: the nearest enabled <see cref="MUI_Collider"/> on the mask's layers.
/// Kept in this one place so that it can hand over to the engine's physics queries in a single edit.
/// </summary>
internal static class MUI_Raycast
{
    public static bool Cast(Ray ray, float maxDistance, int mask, out InterfaceHit hit)
    {
        hit = default;
        var engine = Runtime.Current;
        if (engine == null) return false;
        float best = maxDistance;
        bool found = false;
        var objects = engine.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || !Layers.InMask(go.Layer, mask) || !go.ActiveInHierarchy) continue;
            foreach (var c in go.Components)
            {
                if (c is not MUI_Collider box || !box.Enabled || !box.Raycast(ray, best, out float distance)) continue;
                // On equal distance the first found stays.
                if (found && distance >= best) continue;
                best = distance;
                hit = new InterfaceHit(go, ray.GetPoint(distance), distance);
                found = true;
            }
        }
        return found;
    }
}
