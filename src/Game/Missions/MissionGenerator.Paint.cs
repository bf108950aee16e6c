using Skyrift.Airbase;
using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>Fills the paint cache with the default paint of every generated squadron's planes before the flight.</summary>
    public static void PreloadMaterials()
    {
        foreach (var s in squadrons ?? [])
        {
            if (s == null || !s || s.unitTemplate is not { } unit) continue;
            string id = unit.Id.StartsWith(PlaneTemplates.Folder, StringComparison.OrdinalIgnoreCase) ? unit.Id[PlaneTemplates.Folder.Length..] : unit.Id;
            if (PlaneTemplates.Listing(id) is { } listing) AirplaneMaterialManager.Generate(ChangeMaterial.GetNationColor(listing.nation));
        }
    }
}
