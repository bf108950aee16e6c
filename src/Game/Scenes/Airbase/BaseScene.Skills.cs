/*
 * Builds the commander-skill window of the airbase scene. Skills lays out one button per skill and
 * gives each the same purchase panel, which SkillBuy makes first and leaves hidden. The code only
 * creates objects and fills component fields; the clicks are answered by SkillButton and
 * SkillBuyWindow. Player.basicMode is read while building, so the basic-mode texts are fixed until
 * the window is built again.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    /// <summary>The commander-skill window: the eleven skills in two columns, and the chosen one with its price on the right.</summary>
    static void Skills(Transform layer, BaseWindows w)
    {
        var window = Window(layer, w, "Skills", "tSkills", new Vector2(13f, 7.4f), new Vector3(0f, 0.1f, 0f), out _);
        var list = Node("SkillButtons", window.Transform, Vector3.Zero);
        list.AddComponent<ControllerSelectionWindow>();
        // Depth 0.07 puts the help between the window's sheet at 0.1 and the purchase panel's
        // sheet at 0.05, so the panel covers it once shown.
        Text(Player.basicMode ? SkillBuyWindow.AdvancedOnlyKey : "tSkillsHelp", window.Transform, new Vector3(3.2f, 0f, 0.07f), 0.2f, Dim).GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 4.4f;
        var buy = SkillBuy(window.Transform);
        for (int i = 0; i < (int)eSkills.num; i++)
        {
            // The first six skills fill the left column and the rest the right: skill 5 lands at
            // (-4.7, -2.4), skill 6 at (-1.6, 2.35). There is room for twelve; a skill 12 would
            // fall on top of skill 6.
            var at = new Vector3(i < 6 ? -4.7f : -1.6f, 2.35f - (i % 6) * 0.95f, -0.1f);
            var b = Panel("Skill" + i, list.Transform, at, new Vector2(2.95f, 0.85f), Steel);
            b.AddComponent<BoxCollider>().size = new Vector3(2.95f, 0.85f, 0.1f);
            b.AddComponent<MUI_click_Effect>();
            b.AddComponent<ControllerSelectable>();
            var button = b.AddComponent<SkillButton>();
            button.skill = (eSkills)i;
            button.skillBuyWindow = buy;
            button.icon = Picture("Icon", b.Transform, new Vector3(-1.1f, 0f, -0.05f), 0.62f, BaseIcons.Skills(i)).GetComponent<MeshRenderer>();
            // Large enough to read at 800 x 600; a name longer than any written now shrinks to stay on its button.
            button.tm = Text("", b.Transform, new Vector3(-0.68f, 0.12f, -0.05f), 0.19f, Ink, TextAnchor.MiddleLeft);
            // The name starts at -0.68 and may take 2.05, so it ends at 1.37, inside the button's
            // half width of 1.475.
            var fit = button.tm.GameObject.AddComponent<MUI_setup_TextArea>();
            (fit.W, fit.H) = (2.05f, 0.4f);
            button.bar = LevelBar(b.Transform, new Vector3(0.35f, -0.22f, -0.05f), 2f);
        }
    }

    /// <summary>A line telling that a screen's purchases belong to advanced mode (built in basic mode only).</summary>
    static void AdvancedOnlyNote(Transform parent, string key, Vector3 at, float width, float size = 0.18f) =>
        Text(key, parent, at, size, Gold).GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = width;

    static SkillBuyWindow SkillBuy(Transform window)
    {
        var panel = Node("SkillBuy", window, Vector3.Zero);
        // Alpha is forced to 1 because the help text lies right behind this sheet and would show
        // through it.
        Panel("Sheet", panel.Transform, new Vector3(3.2f, -0.35f, 0.05f), new Vector2(6f, 6f), Sheet with { a = 1f });
        var buy = panel.AddComponent<SkillBuyWindow>();
        buy.icon = Picture("Icon", panel.Transform, new Vector3(1f, 1.9f, -0.1f), 1.2f, BaseIcons.Skills(0)).GetComponent<MeshRenderer>();
        buy.tm = Text("", panel.Transform, new Vector3(1.8f, 2.15f, -0.1f), 0.22f, Gold, TextAnchor.MiddleLeft);
        buy.progress = LevelBar(panel.Transform, new Vector3(3.4f, 1.65f, -0.1f), 3.2f);
        buy.tmD = Text("", panel.Transform, new Vector3(0.5f, 1.05f, -0.1f), 0.18f, Ink, TextAnchor.UpperLeft);
        buy.tmD.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 5.4f;
        var badge = Panel("PriceBadge", panel.Transform, new Vector3(1.9f, -1.9f, -0.1f), new Vector2(2.2f, 1.1f), Steel, round: true);
        buy.tmP = Text("", badge.Transform, new Vector3(0f, 0.12f, -0.05f), 0.3f, Gold);
        Text("tRewardExp", badge.Transform, new Vector3(0f, -0.3f, -0.05f), 0.18f, Dim);
        // The badge sits at -1.9 and this button 1.05 below it, which gives -2.95, level with the
        // token button placed directly on the panel.
        Calls(Button("Learn", "tSkillLearn", badge.Transform, new Vector3(0f, -1.05f, 0f), new Vector2(2.2f, 0.7f), Go, 0.22f), buy, nameof(SkillBuyWindow.Click));
        if (Player.basicMode) AdvancedOnlyNote(panel.Transform, SkillBuyWindow.AdvancedOnlyKey, new Vector3(3.2f, -1.9f, -0.1f), 5.4f);
        buy.tokenButton = Button("LearnByToken", "tSkillLearnByToken", panel.Transform, new Vector3(4.6f, -2.95f, -0.1f), new Vector2(2.6f, 0.7f), Brass, 0.2f);
        Calls(buy.tokenButton, buy, nameof(SkillBuyWindow.LearnByToken));
        // Hidden only after its parts are wired, so the window opens on the help text.
        panel.SetActive(false);
        return buy;
    }
}
