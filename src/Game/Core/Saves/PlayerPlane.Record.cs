namespace Skyrift.Core;

public sealed partial class PlayerPlane
{
    /// <summary>The '|'-separated plane record of the nation save.</summary>
    public string GetSaveString()
    {
        var r = new RecordText('|', ";").Add(prefabID);
        if (upgrades != null)
        {
            r.Add(1);
            for (int k = 0; k < (int)eUpgrade.num; k++) r.Add(k < upgrades.Length ? upgrades[k] : 0);
        }
        else r.Add(0);
        r.Add(colorID);
        r.Add(colorSetup != null ? colorSetup.GetSaveString() : "0");
        r.Add(state);
        r.Add(pilotsI?.Length ?? 0);
        foreach (int p in pilotsI ?? []) r.Add(p);
        return r.Add(HP).Add(loadoutID).Add(reservedFlag).Add(isDefaultPlane).ToString();
    }

    /// <summary>
    /// Reads a plane record; null when it is not a usable plane. A paint record that cannot be read is
    /// dropped (the plane keeps its preset paint id, or takes its nation's default) and reported through <paramref name="paintLost"/>;
    /// one read with a value changed is reported through <paramref name="paintInPart"/>.
    /// </summary>
    public static PlayerPlane? LoadFromString(string record, out bool paintLost) => LoadFromString(record, out paintLost, out _);

    /// <summary>Reads a plane record, telling also whether its paint was read with a value changed.</summary>
    public static PlayerPlane? LoadFromString(string record, out bool paintLost, out bool paintInPart)
    {
        paintLost = paintInPart = false;
        var f = new RecordFields(record, '|');
        var plane = new PlayerPlane { prefabID = f.Text(0) };
        if (plane.prefabID.Length == 0 || !f.TryInt(1, out int hasUpgrades)) return null;
        int at = 2;
        if (hasUpgrades > 0)
        {
            if (!f.TryInts(at, (int)eUpgrade.num, out var levels)) return null;
            plane.upgrades = levels;
            at += (int)eUpgrade.num;
        }
        if (!f.TryInt(at++, out plane.colorID) || !f.Has(at)) return null;
        string paint = f.Text(at++);
        if (paint != "0")
        {
            var setup = PlanePaint.CreateSetup();
            if (setup.LoadFromString(paint)) (plane.colorSetup, paintInPart) = (setup, setup.ReadInPart);
            else
            {
                paintLost = true;
                // Without its own paint the plane wears its nation's default.
                if (plane.colorID < 0) plane.colorID = PlanePaint.Catalog.GetNationColor(Player.nation);
            }
        }
        if (!f.TryInt(at++, out plane.state) || !f.TryInt(at++, out int seats) || seats < 0 || seats > f.Count) return null;
        if (seats > 0)
        {
            if (!f.TryInts(at, seats, out var crew)) return null;
            plane.pilotsI = crew;
            at += seats;
        }
        if (!f.TryInt(at++, out plane.HP) || !f.TryInt(at++, out plane.loadoutID)
            || !f.TryInt(at++, out int reserved) || !f.TryInt(at, out int isDefault)) return null;
        plane.reservedFlag = reserved > 0;
        plane.isDefaultPlane = isDefault > 0;
        plane.NormaliseAfterLoad();
        return plane;
    }

    void NormaliseAfterLoad()
    {
        if (HP <= 0) HP = 1;
        if (Player.basicMode && GetPrefab() is { } info) HP = info.MaxHP;
        if (IsDamaged()) state = 2;
    }
}
