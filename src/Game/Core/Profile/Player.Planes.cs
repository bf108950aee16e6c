namespace Skyrift.Core;

public sealed partial class Player
{
    public static int GetPlanesCount() => planes?.Length ?? 0;

    /// <summary>The owned planes in order (entries may be empty); null when there are none.</summary>
    public static PlayerPlane?[]? GetPlanesArray() => planes;

    /// <summary>The plane at index i taken modulo the count.</summary>
    public static PlayerPlane? GetPlayerPlane(int i)
    {
        if (planes == null || planes.Length == 0) return null;
        int n = planes.Length;
        return planes[((i % n) + n) % n];
    }

    /// <summary>The first plane built on that template.</summary>
    public static PlayerPlane? GetPlayerPlane(PlaneInfo template)
    {
        if (planes == null)
        {
            log.Info("null olane");
            return null;
        }
        foreach (var p in planes)
            if (p != null && p.GetPrefab() == template) return p;
        log.Info("null olane 2");
        return null;
    }

    /// <summary>The first plane with that template id.</summary>
    public static PlayerPlane? GetPlayerPlane(string prefabID) =>
        planes?.FirstOrDefault(p => p != null && p.prefabID == prefabID);

    public static int GetPlaneIndex(PlayerPlane? plane) => plane == null || planes == null ? -1 : Array.IndexOf(planes, plane);

    /// <summary>Stores the plane in the first empty entry, else one entry longer.</summary>
    public static void AddPlayerPlane(PlayerPlane plane) => planes = PutInFirstFree(planes, plane, out _);

    /// <summary>Owned planes whose reserved flag is off.</summary>
    public static int GetNonPremiumPlanesCount() => planes?.Count(p => p != null && !p.reservedFlag) ?? 0;

    /// <summary>The first plane whose crew holds that pilot.</summary>
    public static PlayerPlane? GetPlayerPlaneWithPilot(IPilot pilot)
    {
        int index = GetPilotIndex(pilot);
        if (index < 0 || planes == null) return null;
        return planes.FirstOrDefault(p => p != null && p.HasPilot(index));
    }

    /// <summary>Upgrade levels the owned planes can still take.</summary>
    public static int GetPossibleToDoPlanesUpgradesCount()
    {
        if (planes == null) return 0;
        int slots = basicMode ? 7 : 6;
        int open = 0;
        foreach (var p in planes)
        {
            if (p == null) continue;
            p.HaveUpgrades(out bool cannon20mm, out bool cannon);
            for (int slot = 0; slot < slots; slot++)
            {
                if (slot == (int)eUpgrade.cannonAmmp20mm && !cannon20mm) continue;
                if (slot == (int)eUpgrade.cannonCooling && !cannon) continue;
                open += Math.Max(5 - p.GetUpgrade(slot), 0);
            }
        }
        return open;
    }

    /// <summary>Planes below their maximum hit points (the mechanic's count).</summary>
    public static int GetDamagedPlanesCount() => planes?.Count(p => p != null && p.IsDamaged()) ?? 0;

    /// <summary>Fully repairs every damaged plane; true when one was damaged.</summary>
    public static bool FixAll()
    {
        bool any = false;
        foreach (var p in planes ?? [])
        {
            if (p == null || !p.IsDamaged()) continue;
            p.FinishRepair();
            any = true;
        }
        return any;
    }

    static T?[] PutInFirstFree<T>(T?[]? array, T item, out int index) where T : class
    {
        if (array == null)
        {
            index = 0;
            return [item];
        }
        index = Array.IndexOf(array, null);
        if (index < 0)
        {
            index = array.Length;
            Array.Resize(ref array, array.Length + 1);
        }
        array[index] = item;
        return array;
    }
}
