using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Radar
{
    /// <summary>
    /// Gives every unit under <paramref name="unit"/> that shows on the radar its marker made, with its own material,
    /// while the mission loads; it waits switched off under <paramref name="keeper"/>, apart from the unit's model (a
    /// dying plane hands its model's parts to the wreck). Joining the radar in flight then moves it over and makes nothing.
    /// </summary>
    public static void Prepare(GameObject unit, Transform keeper)
    {
        var template = State.template ??= Templates.Get(TemplateId);
        if (template == null) return;
        foreach (var hull in unit.GetComponentsInChildren<Hull>(true))
        {
            if (hull.radarType == eRadarType.none || hull.preparedMark != null) continue;
            var marker = template.Instantiate(hull.Transform.Position, Quaternion.Identity, keeper);
            if (marker == null) continue;
            marker.SetActive(false);
            hull.preparedMark = marker.GetComponent<RadarSymbol>();
            hull.preparedMark?.Prepare();
        }
    }

    // The marker made while loading, placed as a new one would be; else a new one.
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
