using System.Collections;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Scenes;

namespace Skyrift.Showcase;

/// <summary>
/// The airbase with a scripted visit to the pilot roster: it opens the roster in train mode, recruits the
/// first candidate, trains him once and ends on the roster with the remaining candidates below the pilots.
/// </summary>
public static class RosterTestScene
{
    public static void Build(Runtime engine)
    {
        BaseScene.Build(engine);
        new GameObject("RosterTestScript").AddComponent<RosterTestScript>();
    }
}

public sealed class RosterTestScript : Component
{
    protected override void Start() => StartRoutine(Visit());

    IEnumerator Visit()
    {
        yield return Wait.Frames(20);
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        Player.SetBuildingsCount(eBuilding.barracks, Math.Max(Player.GetBuildingsCount(eBuilding.barracks), 3));
        Player.FillGold(200);
        Player.AddSilver(Math.Max(0, 400 - Player.GetSilver()));
        GameObject.Find("MenuPilots")?.SendMessage("Click");
        yield return Wait.Frames(10);
        if (MenuPilots.instance is not { } roster) yield break;
        var first = roster.buttons.Skip(Player.GetPilotsCount()).FirstOrDefault(b => b);
        first?.GetComponent<PilotInfoTag>()?.Click();
        yield return Wait.Frames(10);
        var trained = roster.buttons.FirstOrDefault(b => b)?.GetComponent<PilotInfoTag>();
        trained?.Click();
        yield return Wait.Frames(10);
        roster.trainWindow?.GetComponentInChildren<TrainButton>()?.Click();
        yield return Wait.Frames(20);
        roster.trainWindow?.SetActive(false);
        roster.GameObject.SetActive(true);
    }
}
