using System.Collections;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Scenes;

namespace Skyrift.Showcase;

/// <summary>
/// The airbase with the stand plane's windows opened in turn by script: the upgrade row, one upgrade bought,
/// the commander skills with one learned, and the paint editor with a new top colour, a pattern and a marking.
/// </summary>
public static class WorkshopTestScene
{
    /// <summary>The frames each step waits: upgrades, the bought upgrade, skills, the learned skill, then paint.</summary>
    public const int Step = 40;

    public static void Build(Runtime engine)
    {
        BaseScene.Build(engine);
        new GameObject("WorkshopTestScript").AddComponent<WorkshopTestScript>();
    }
}

public sealed class WorkshopTestScript : Component
{
    // A player past the tutorial: no guided step asks for the windows' attention.
    protected override void Awake() => TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);

    protected override void Start() => StartRoutine(Visit());

    IEnumerator Visit()
    {
        yield return Wait.Frames(20);
        if (PlayerPlanes.instance is not { } stand) yield break;
        Player.AddSilver(500);
        Player.AddExp(100);
        var upgrades = Window("Upgrades");
        upgrades?.SetActive(true);
        yield return Wait.Frames(WorkshopTestScene.Step);
        Click<UpgradeButton>(upgrades, b => b.upgrade == (int)eUpgrade.enginePower);
        yield return Wait.Frames(10);
        upgrades?.GetComponentInChildren<UpgradeBuyWindow>()?.Click();
        yield return Wait.Frames(WorkshopTestScene.Step);
        var skills = Window("Skills");
        upgrades?.SetActive(false);
        skills?.SetActive(true);
        yield return Wait.Frames(10);
        Click<SkillButton>(skills, b => b.skill == eSkills.missionSilver);
        yield return Wait.Frames(10);
        skills?.GetComponentInChildren<SkillBuyWindow>()?.Click();
        yield return Wait.Frames(WorkshopTestScene.Step);
        skills?.SetActive(false);
        Window("Paint")?.SetActive(true);
        yield return Wait.Frames(10);
        Pick(6, 3);
        yield return Wait.Frames(20);
        Pick(8, 2);
        yield return Wait.Frames(20);
        Pick(0, 9);
    }

    static GameObject? Window(string name) =>
        GameObject.FindObjectsOfType<Menus.BaseWindow>(true).FirstOrDefault(w => w.GameObject.Name == name + "Window")?.GameObject;

    static void Click<T>(GameObject? window, Func<T, bool> which) where T : Component =>
        window?.GetComponentsInChildren<T>().FirstOrDefault(which)?.SendMessage("Click");

    // Picks a paint slot and clicks one of its choices.
    static void Pick(int slot, int choice)
    {
        var list = PaintDecalList.instance;
        foreach (var pick in GameObject.FindObjectsOfType<ColorTypePick>())
            if (pick.type == slot) pick.Click();
        if (list != null && choice < list.buttons.Count) list.buttons[choice].SendMessage("Click");
    }
}
