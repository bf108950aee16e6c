using System.Collections;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Scenes;

namespace Skyrift.Showcase;

/// <summary>
/// The airbase with a scripted visit to the hangar: it opens the hangar, browses the owned planes, opens the
/// plane list, enters the shop at a plane not owned, browses the shop, buys a bomber, seats a pilot in it and
/// ends on the first owned bomber with its loadouts and crew seats.
/// </summary>
public static class HangarTestScene
{
    public static void Build(Runtime engine)
    {
        BaseScene.Build(engine);
        new GameObject("HangarTestScript").AddComponent<HangarTestScript>();
    }
}

public sealed class HangarTestScript : Component
{
    static readonly Logger log = Log.For("Showcase");

    protected override void Start()
    {
        // A player past the tutorial, from the first frame (before its first lesson shows): the whole shop is
        // listed and the default-plane box is offered.
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        StartRoutine(Visit());
    }

    IEnumerator Visit()
    {
        yield return Wait.Frames(30);
        if (PlayerPlanes.instance is not { } stand) yield break;
        Open(stand);
        yield return Wait.Frames(60);
        stand.ShowNextPlane();
        yield return Wait.Frames(60);
        var list = stand.GetComponent<HangarModes>()?.PlaneList;
        list?.SetActive(true);
        yield return Wait.Frames(60);
        var tag = list?.GetComponentsInChildren<PlaneTagBase>().FirstOrDefault(t => t.playerPlane == null && t.template != null);
        tag?.Click();
        yield return Wait.Frames(60);
        stand.ShowNextShopPlane();
        yield return Wait.Frames(60);
        string? bomber = Bomber();
        if (bomber != null)
        {
            stand.StartPlaneShop(bomber);
            yield return Wait.Frames(30);
            Player.FillGold(Math.Max(Player.GetGold(), stand.Price() + 100));
            Player.SetBuildingsCount(eBuilding.hangar, Math.Max(Player.GetBuildingsCount(eBuilding.hangar), 3));
            stand.TryPurchasePlane();
            log.Info($"Hangar test bought '{bomber}'.");
        }
        yield return Wait.Frames(60);
        stand.EndPlaneShop();
        if (PlayerPlanes.playerPlane is { } bought && Player.GetPilot(0) != null) bought.SetPilot(0, 0);
        yield return Wait.Frames(60);
        // The visit ends on the starting bomber, small enough to fit the hangar view whole.
        int starter = Array.FindIndex(Player.GetPlanesArray() ?? [], p => p != null && PlaneCatalog.Current.Find(p.prefabID)?.SortieFuelByLoadout.Count > 1);
        if (starter >= 0) PlayerPlanes.LoadPlane(starter);
        yield return Wait.Frames(30);
        stand.Loadout(1);
    }

    /// <summary>Opens the hangar as its menu button does: the window, and the camera turned to the stand.</summary>
    public static void Open(PlayerPlanes stand)
    {
        stand.GetComponent<HangarModes>()?.Hangar?.SetActive(true);
        BaseMenu.instance?.Hangar();
    }

    // The first plane of the shop with bomb loadouts that the player does not own.
    static string? Bomber()
    {
        for (int i = 0; i < PlayerPlanes.GetShopPlanesCount(); i++)
        {
            string? id = PlayerPlanes.GetShopPlane(i);
            if (id != null && Player.GetPlayerPlane(id) == null && PlaneCatalog.Current.Find(id)?.SortieFuelByLoadout.Count > 1) return id;
        }
        return null;
    }
}
