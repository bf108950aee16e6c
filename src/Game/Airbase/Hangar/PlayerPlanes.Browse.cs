using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

public sealed partial class PlayerPlanes
{
    /// <summary>After this many owned shop planes in a row the shop search gives up and the stand keeps its plane.</summary>
    const int OwnedSkipLimit = 25;

    /// <summary>Shows the owned plane built on that template, searching from the last owned plane.</summary>
    public static void LoadPlane(string prefabID)
    {
        var planes = Player.GetPlanesArray();
        if (planes == null) return;
        for (int i = planes.Length - 1; i >= 0; i--)
            if (planes[i] != null && string.Equals(planes[i]!.prefabID, prefabID, StringComparison.OrdinalIgnoreCase))
            {
                LoadPlane(i);
                return;
            }
    }

    public static void LoadPlane(int i)
    {
        if (!instance) return;
        instance!.pIndex = i;
        instance.LoadPlayerPlane();
    }

    public static void PrintState() => instance?.PrintName();

    public static int GetShopPlanesCount() => plane?.Count ?? 0;

    public static string? GetShopPlane(int i) => plane != null && i >= 0 && i < plane.Count ? plane[i] : null;

    [MessageReceiver]
    public void ShowNextPlane() => Step(1);

    [MessageReceiver]
    public void ShowPrewPlane() => Step(-1);

    void Step(int dir)
    {
        int count = Player.GetPlanesCount();
        if (count == 0) return;
        pIndex = (((pIndex + dir) % count) + count) % count;
        LoadPlayerPlane();
    }

    /// <summary>Steps through the owned planes to the next one that flies next mission with a full crew.</summary>
    [MessageReceiver]
    public void ShowNextReadyToFlyPlane(int dir)
    {
        int count = Player.GetPlanesCount();
        int i = pIndex;
        for (int n = 0; n < count; n++)
        {
            i += dir;
            if (i >= count) i = 0;
            if (i < 0) i = count - 1;
            var p = Player.GetPlayerPlane(i);
            if (p != null && p.state == 1 && p.HasPilots())
            {
                pIndex = i;
                LoadPlayerPlane();
                return;
            }
        }
    }

    /// <summary>Enters shop mode at that template (the first entry when it is not in the list).</summary>
    [MessageReceiver]
    public void StartPlaneShop(string prefabID)
    {
        if (!inShop) shopReturnPlane = playerPlane;
        inShop = true;
        sIndex = Math.Max(0, plane?.FindIndex(id => string.Equals(id, prefabID, StringComparison.OrdinalIgnoreCase)) ?? 0);
        LoadShopPlane();
    }

    [MessageReceiver]
    public void ShowNextShopPlane() => ShopStep(1);

    [MessageReceiver]
    public void ShowPrewShopPlane() => ShopStep(-1);

    void ShopStep(int dir)
    {
        if (!inShop)
        {
            Step(dir);
            return;
        }
        if (plane == null || plane.Count == 0) return;
        int i = sIndex;
        for (int owned = 0; owned < OwnedSkipLimit;)
        {
            i = (((i + dir) % plane.Count) + plane.Count) % plane.Count;
            if (Player.GetPlayerPlane(plane[i]) == null)
            {
                sIndex = i;
                LoadShopPlane();
                return;
            }
            owned++;
        }
    }

    /// <summary>
    /// Leaves the shop for the owned plane that stood on the stand before it, or for the plane bought there, so
    /// what the player buys next goes to the plane the stand shows; the last owned plane when neither is left.
    /// </summary>
    [MessageReceiver]
    public void EndPlaneShop()
    {
        if (!inShop) return;
        inShop = false;
        int back = Player.GetPlaneIndex(shopReturnPlane);
        pIndex = back >= 0 ? back : Player.GetPlanesCount() - 1;
        shopReturnPlane = null;
        LoadPlayerPlane();
    }

    [MessageReceiver]
    public void ResetIsShop() => inShop = false;
}
