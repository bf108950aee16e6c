/*
 * Builds the pilot roster and the training window it leads to, and connects their buttons to the
 * components that act on them. Pilots makes the roster window first, then passes MenuPilots the
 * objects it works with: one card, the help lines, the groups to hide or show in assign mode and
 * the training window. Card and Training lay out objects and fill the fields of PilotInfoTag and
 * TrainButton, leaving many texts empty for those components. Skill numbers 0 to 3 run through the
 * help panel, the card's bars and the training rows, so a change of skill order has to be made in
 * all three.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    // Cards as large as three rows of them allow in the list, so the names read on a 800 x 600 screen.
    const float CardScale = 0.65f, ListTop = 2.35f, ListBottom = -3.82f, CardHalfHeight = 1.5f * CardScale, TopRow = 2.75f;

    /// <summary>
    /// The pilot roster window (cards in a clipped scroll list, the recruit, show-recruits, skill-help and back
    /// controls) and the training window with one button per skill.
    /// </summary>
    static void Pilots(Transform layer, BaseWindows w)
    {
        var window = Window(layer, w, "Pilots", "tPilots", new Vector2(9f, 7.8f), new Vector3(0f, -0.2f, 0f), out var close);
        var roster = window.AddComponent<MenuPilots>();
        window.AddComponent<ControllerSelectionWindow>();
        var list = Node("List", window.Transform, new Vector3(0f, 0f, -0.1f));
        var cards = Node("Cards", list.Transform, Vector3.Zero);
        // Everything below this node is measured in card units, so a 4 by 3 card covers 2.6 by
        // 1.95 in the window; a distance given in window units must be divided by CardScale before
        // it is used here.
        cards.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        var scroll = cards.AddComponent<MUI_Scroll>();
        (scroll.size, scroll.speed, scroll.scaleSpeed) = (new Vector2(0f, 1f), 20f, true);
        // The visible height is 2.35 + 3.82 = 6.17 window units, which holds three card rows of
        // 1.95 each (5.85).
        roster.listHeight = ListTop - ListBottom;
        var clip = cards.AddComponent<ClipRows>();
        (clip.top, clip.bottom) = (ListTop - CardHalfHeight + 0.05f, ListBottom + CardHalfHeight - 0.05f);
        // The limits set above are drawn in by half a card less 0.05, giving 1.425 and -2.895,
        // because they stand for a card's centre rather than its edges. The first card's centre at
        // 1.315 lies within them.
        roster.icon = Card(cards.Transform);
        roster.hangarWindow = w.hangar;

        // The close button and the Back button both run GoBack, so leaving the roster takes the
        // same path either way. Back gets no Switches call here, so its whole effect rests on
        // GoBack, for which the roster was given the hangar window.
        CallsBeforeClosing(close, roster, nameof(MenuPilots.GoBack));
        var back = Button("Back", "tBack", window.Transform, new Vector3(3.3f, TopRow, -0.1f), new Vector2(1.8f, 0.6f), Steel, 0.2f);
        Calls(back, roster, nameof(MenuPilots.GoBack));
        var recruit = Button("Recruit", "tRecruitPilots", window.Transform, new Vector3(-3.2f, TopRow, -0.1f), new Vector2(2.2f, 0.6f), Brass, 0.2f);
        Calls(recruit, roster, nameof(MenuPilots.Recruit));
        var show = Button("ShowRecruits", "tShowRecruits", window.Transform, new Vector3(-0.6f, TopRow, -0.1f), new Vector2(2.6f, 0.6f), Steel, 0.2f);
        Calls(show, roster, nameof(MenuPilots.OnShowRecruits));
        roster.buttonShowRecruit = show;
        // SkillsHelp runs while this array is being filled: it builds the help panel and returns
        // only the "?" button. Assign mode therefore hides that button, not the panel.
        roster.hideInAssignMode.AddRange(new[] { recruit, SkillsHelp(window.Transform, roster) });
        // The seat line lies in the same top row as the recruit button, which is why one belongs
        // to the hidden group and the other to the shown one.
        roster.showInAssignMode.Add(StandPlaneLine(window.Transform, new Vector3(-1.1f, TopRow, -0.1f), 5.4f, "tSeatOfPlane"));
        // This text hangs under the list and not under the cards, so it keeps its full size and
        // does not move when the cards scroll.
        var none = Text("tNoPilotForSeat", list.Transform, new Vector3(0f, -0.6f, 0f), 0.2f, Ink);
        none.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 7f;
        none.GameObject.SetActive(false);
        roster.noPilotForSeat = none.GameObject;
        // Training needs the finished roster window as the place its own close and back buttons
        // return to, so it is built after that window.
        roster.trainWindow = Training(layer, w, window);
    }

    // A "?" button opening a panel with what each crew skill does.
    static GameObject SkillsHelp(Transform window, MenuPilots roster)
    {
        var open = Button("SkillsInfo", "?", window, new Vector3(1.6f, TopRow, -0.1f), new Vector2(0.6f, 0.6f), Steel, 0.26f);
        // At z -0.4 the panel lies in front of the roster's controls, which sit at -0.1, and so
        // covers the cards while open.
        var panel = Panel("SkillsPanel", window, new Vector3(0f, -0.7f, -0.4f), new Vector2(8.4f, 5.4f), Sheet with { a = 0.97f });
        for (int i = 0; i < 4; i++)
        {
            Text("tSkill_" + i, panel.Transform, new Vector3(-3.9f, 1.9f - i * 1.05f, -0.05f), 0.2f, Gold, TextAnchor.MiddleLeft);
            var line = Text("", panel.Transform, new Vector3(-3.9f, 1.5f - i * 1.05f, -0.05f), 0.16f, Ink, TextAnchor.MiddleLeft);
            // The line is created empty and then given the description's key as plain text. The
            // roster receives the lines in skill order, so the index in infoSkillsDescr is the
            // skill number.
            line.text = "tSkill_" + i + "_D";
            roster.infoSkillsDescr.Add(line);
        }
        var close = Button("SkillsBack", "tBack", panel.Transform, new Vector3(0f, -2.25f, -0.05f), new Vector2(1.8f, 0.6f), Steel, 0.2f);
        // The second argument is what to show and the third what to hide: this button only hides
        // the panel, while the "?" button below only shows it.
        roster.infoSkillsBackButton = Switches(close, null, panel);
        Switches(open, panel);
        panel.SetActive(false);
        return open;
    }

    // A card in card units (4 × 3): name across the top (two lines where long), portrait on the left, state, bars and price on the right, its button below.
    static GameObject Card(Transform cards)
    {
        // The centre is worked out in window units and then turned into card units: (2.35 - 0.975
        // - 0.06) / 0.65 is about 2.02. The card's upper edge thus ends 0.06 below ListTop.
        var card = Panel("PilotCard", cards, new Vector3(0f, (ListTop - CardHalfHeight - 0.06f) / CardScale, 0f), new Vector2(4f, 3f), Steel with { a = 0.55f });
        var tag = card.AddComponent<PilotInfoTag>();
        tag.tmN = Text("", card.Transform, new Vector3(0f, 1.15f, -0.05f), 0.29f, Ink);
        tag.tmN.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 3.8f;
        tag.portrait = Picture("Portrait", card.Transform, new Vector3(-1f, 0.05f, -0.05f), 1.4f, new Material("PilotPortrait")).GetComponent<MeshRenderer>();
        tag.tmA = Text("", card.Transform, new Vector3(1f, 0.55f, -0.05f), 0.27f, Ink);
        // A long state or plane name shrinks to stay between the portrait and the card's edge.
        var fit = tag.tmA.GameObject.AddComponent<MUI_setup_TextArea>();
        (fit.W, fit.H) = (1.8f, 0.4f);
        for (int i = 0; i < 4; i++)
        {
            var bar = Panel("Skill" + i, card.Transform, new Vector3(0.3f + i * 0.45f, 0.1f, -0.05f), new Vector2(0.4f, 0.4f), new Color(0f, 1f, 0f, 0.5f));
            var role = Picture("Role", bar.Transform, new Vector3(0f, 0f, -0.02f), 0.36f, HangarPictures.RoleSymbols());
            // The role symbols share one picture, a quarter of its height each. Skill 0 takes
            // offset 0.75 and skill 3 takes 0, so the offsets run against the skill numbers.
            role.GetComponent<MeshRenderer>()!.material.mainTextureOffset = new Vector2(0f, (3 - i) * 0.25f);
            tag.progress.Add(bar.GetComponent<Renderer>()!);
        }
        var price = Panel("Price", card.Transform, new Vector3(1f, -0.5f, -0.05f), new Vector2(1.4f, 0.5f), Brass, round: true);
        tag.tmP = Text("", price.Transform, new Vector3(-0.15f, 0f, -0.03f), 0.3f, Gold);
        Text(Core.Units.GoldKey, price.Transform, new Vector3(0.42f, 0f, -0.03f), 0.24f, Ink);
        var button = Button("Action", "", card.Transform, new Vector3(0f, -1.1f, -0.05f), new Vector2(2.8f, 0.6f), Go, 0.28f);
        // This relies on Button making its label the first child; a child put before it would
        // leave the tag without its text.
        tag.tmB = button.Transform.GetChild(0).GameObject.GetComponent<TextMesh>();
        Calls(button, tag, nameof(PilotInfoTag.Click));
        button.AddComponent<ControllerSelectable>();
        return card;
    }

    // The training window: the pilot's name, a row per skill, and the way back to the roster.
    static GameObject Training(Transform layer, BaseWindows w, GameObject roster)
    {
        var window = Window(layer, w, "PilotTraining", "tTrainPilot", new Vector2(9f, 7.2f), Vector3.Zero, out var close);
        Switches(close, roster, window);
        window.AddComponent<ControllerSelectionWindow>();
        var name = Text("", window.Transform, new Vector3(0.5f, 2.45f, -0.1f), 0.24f, Gold);
        var face = Picture("Portrait", window.Transform, new Vector3(-3.8f, 2.45f, -0.1f), 0.8f, new Material("PilotPortrait")).GetComponent<MeshRenderer>();
        for (int i = 0; i < 4; i++)
        {
            // Rows are 1.05 high and 1.15 apart, which leaves gaps of 0.1. The centres run from
            // 1.6 to -1.85, and the last row ends at -2.375, above the back button's upper edge at
            // -2.7.
            float y = 1.6f - i * 1.15f;
            Panel("Frame" + i, window.Transform, new Vector3(0f, y, -0.05f), new Vector2(8.2f, 1.05f), Steel with { a = 0.5f });
            var row = Panel("Skill" + i, window.Transform, new Vector3(0f, y, -0.1f), new Vector2(8.2f, 1.05f), Go with { a = 0.99f });
            row.AddComponent<BoxCollider>().size = new Vector3(8.2f, 1.05f, 0.1f);
            row.AddComponent<MUI_click_Effect>();
            var train = row.AddComponent<TrainButton>();
            // The cast ties the row number to the enum's value, so the values 0 to 3 must keep the
            // order of the rows.
            train.skill = (Skyrift.Core.ePilotSkill)i;
            (train.tn, train.portrait) = i == 0 ? (name, face) : (null, null);
            // The window has one name and one portrait, and only the first row's button receives
            // them. The other three hold null in both fields, so TrainButton has to cope with
            // that.
            train.tm = Text("", row.Transform, new Vector3(-3.8f, 0.22f, -0.05f), 0.22f, Ink, TextAnchor.MiddleLeft);
            train.tmD = Text("", row.Transform, new Vector3(-3.8f, -0.24f, -0.05f), 0.2f, Dim, TextAnchor.MiddleLeft);
            var price = Panel("Price", row.Transform, new Vector3(3.2f, 0f, -0.05f), new Vector2(1.4f, 0.5f), Brass, round: true);
            train.tmP = Text("", price.Transform, new Vector3(-0.1f, 0f, -0.03f), 0.2f, Gold);
            Text(Core.Units.SilverKey, price.Transform, new Vector3(0.48f, 0f, -0.03f), 0.2f, Ink);
            row.AddComponent<ControllerSelectable>();
        }
        // Basic mode says beside the way back that training belongs to advanced mode.
        bool basic = Skyrift.Core.Player.basicMode;
        // In basic mode the button moves from the middle to x 3.3, putting its left edge at 2.4
        // and leaving room for the note. The mode is read once during building, so the layout does
        // not follow a later change by itself.
        var back = Button("Back", "tBack", window.Transform, new Vector3(basic ? 3.3f : 0f, -3f, -0.1f), new Vector2(1.8f, 0.6f), Steel, 0.2f);
        Switches(back, roster, window);
        if (basic) AdvancedOnlyNote(window.Transform, TrainButton.AdvancedOnlyKey, new Vector3(-0.95f, -3f, -0.1f), 6.2f, 0.16f);
        return window;
    }
}
