using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

internal sealed partial class SharedParts
{
    readonly HashSet<string> warmed = new();

    /// <summary>
    /// Builds the models of one unit of the template under a switched-off holder and drops it again, once per
    /// template: the units a squadron brings later then find their meshes and kits made, and make no garbage
    /// or long frame building them mid-flight. None of the unit's parts wake, so nothing else sees it.
    /// </summary>
    public void Warm(Template? template)
    {
        if (template == null || !warmed.Add(template.Id)) return;
        var holder = new GameObject("ModelWarmup");
        holder.SetActive(false);
        var unit = template.Instantiate(Vector3.Zero, Quaternion.Identity, holder.Transform);
        foreach (var plane in unit.GetComponentsInChildren<PlaneModel>(true)) plane.Build();
        foreach (var weapon in unit.GetComponentsInChildren<WeaponModel>(true)) weapon.Build();
        GameObject.DestroyImmediate(holder);
    }
}
