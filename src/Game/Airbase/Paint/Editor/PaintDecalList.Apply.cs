using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

public sealed partial class PaintDecalList
{
    /// <summary>A colour choice: the picked colour slot takes it.</summary>
    [MessageReceiver]
    public void PaintColor(Color color)
    {
        if (OwnRecord() is not { } record) return;
        if (colorID >= 0 && colorID < PlaneColorSetup.ColorSlots) record.colors![colorID] = color;
        Repaint(record);
    }

    /// <summary>A mask or decal choice: mask A, mask B or the picked decal slot takes the id.</summary>
    [MessageReceiver]
    public void SetDecal(int id)
    {
        if (OwnRecord() is not { } record) return;
        if (decalID == -1) record.texAid = id;
        else if (decalID == -2) record.texBid = id;
        else if (decalID >= 0 && decalID < PlaneColorSetup.DecalSlots) record.decals![decalID].id = id;
        Repaint(record);
    }

    /// <summary>The stand plane's own paint record, made from the preset it wears on the first change.</summary>
    public static PlaneColorSetup? OwnRecord()
    {
        if (PlayerPlanes.playerPlane is not { } plane) return null;
        if (plane.colorSetup is not PlaneColorSetup record)
        {
            record = new PlaneColorSetup();
            record.CopyFrom(Preset(plane));
            plane.colorSetup = record;
            plane.colorID = -1;
        }
        record.PadSlots();
        return record;
    }

    /// <summary>The preset the plane wears: its paint id, or its nation's default; six white colours when there is none.</summary>
    public static PlaneColorSetup Preset(PlayerPlane plane)
    {
        int id = plane.colorID >= 0 ? plane.colorID : PlayerPlanes.currentPlane?.GetComponent<ChangeMaterial>()?.GetValidId() ?? -1;
        var preset = id >= 0 ? AirplaneMaterialManager.GetSetupByID(id) : null;
        return preset?.colors != null ? preset : PlaneColorSetup.White();
    }

    static void Repaint(PlaneColorSetup record)
    {
        if (PlayerPlanes.playerPlane is { } plane) plane.colorID = -1;
        PlayerPlanes.currentPlane?.SendMessage("SetColorSetup", record);
        Player.Save();
    }
}
