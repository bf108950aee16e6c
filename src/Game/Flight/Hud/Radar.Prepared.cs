using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Radar
{
    /// <summary>
    /// Gives every unit under <paramref name="unit"/> that shows on the radar its marker made and switched off, with
    /// its own material, while the mission loads: joining the radar in flight then switches it on and makes nothing.
    /// </summary>
    public static void Prepare(GameObject unit)
    {
        var template = State.template ??= Templates.Get(TemplateId);
        if (template == null) return;
        foreach (var hull in unit.GetComponentsInChildren<Hull>(true))
        {
            if (hull.radarType == eRadarType.none || hull.preparedMark != null) continue;
            var marker = template.Instantiate(hull.Transform.Position, Quaternion.Identity, hull.Transform);
            if (marker == null) continue;
            marker.SetActive(false);
            hull.preparedMark = marker.GetComponent<RadarSymbol>();
            hull.preparedMark?.Prepare();
        }
    }

    // The marker made while loading, placed as a new one would be (a plane may have moved it under its roll node
    // as it woke); else a new one.
    static GameObject? Mark(Template template, Transform t)
    {
        var hull = t.GameObject.GetComponent<Hull>();
        var prepared = hull?.preparedMark;
        if (prepared == null || prepared.GameObject.IsDestroyed) return template.Instantiate(t.Position, Quaternion.Identity, t);
        hull!.preparedMark = null;
        var marker = prepared.GameObject;
        marker.Transform.SetParent(t, worldPositionStays: false);
        marker.Transform.Position = t.Position;
        marker.Transform.Rotation = Quaternion.Identity;
        marker.SetActive(true);
        return marker;
    }
}
