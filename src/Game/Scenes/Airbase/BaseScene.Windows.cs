/*
 * Builds the airbase's windows and keeps them in a BaseWindows registry that the rest of the scene
 * uses to find, open and close them. Windows runs the builders in an order that matters, since
 * some need a window made earlier. Each builder gets its frame from Window, which registers it
 * hidden, and then adds its contents. Briefing and MissionTypes also hand text objects to the
 * mission generator and the chooser, which hold them from then on.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    /// <summary>The airbase windows by the menu button that opens them.</summary>
    internal sealed class BaseWindows
    {
        /// <summary>
        /// Keyed by the name given to Window, without the "Window" suffix its node carries:
        /// "Skills" finds the node "SkillsWindow". A repeated name would replace the entry here
        /// while both windows stayed in the list below.
        /// </summary>
        public readonly Dictionary<string, GameObject> byName = new();
        public readonly List<GameObject> all = new();
        /// <summary>
        /// Null until Windows has made the hangar; the upgrade window's close button reads it to
        /// lead back there.
        /// </summary>
        public GameObject? hangar;
    }

    /// <summary>
    /// The position is also the slot in the generator's textReward, and the gold key is looked up
    /// by eCash.gold, so the order must stay in step with that enum.
    /// </summary>
    static readonly string[] rewardKeys = { "tRewardGold", "tRewardSilver", "tRewardFuel", "tRewardExp" };

    static BaseWindows Windows(Transform root, BaseMenu menu, MissionGenerator generator)
    {
        var w = new BaseWindows();
        var layer = Node("Windows", root, new Vector3(0f, 0.3f, 2f)).Transform;
        // Low enough to leave the top line's buttons clear.
        var hangar = Window(layer, w, "Hangar", "tHangar", new Vector2(7.2f, 2.1f), new Vector3(0f, 2.75f, 0f), out var hangarClose);
        hangar.GetComponent<BaseWindow>()!.lockCamera = false;
        // The X already hides the window through Window; this adds the menu's own step. The hangar
        // is stored before Upgrades runs, which would otherwise wire its close button to a null
        // window.
        Calls(hangarClose, menu, nameof(BaseMenu.Overview));
        (menu.hangarCloseButton, w.hangar) = (hangarClose, hangar);
        Window(layer, w, "Planes", "tPlanesList", new Vector2(8f, 6.2f), Vector3.Zero, out var planesClose);
        menu.planesCloseButton = planesClose;
        Upgrades(layer, w);
        Paint(layer, w);
        Skills(layer, w);
        EconomyWindows(layer, w);
        Pilots(layer, w);
        ProgressWindows(layer, w);
        TokenWindows(layer, w);
        FreeRewardWindow(layer, w);
        var premium = Window(layer, w, "Premium", "tPremiumMode", new Vector2(8f, 4f), Vector3.Zero, out _);
        premium.AddComponent<PremiumModeWindow>().tm = Text("", premium.Transform, new Vector3(0f, -0.2f, -0.1f), 0.28f, Ink);
        // Made before the mission types, whose chooser needs it as its next window.
        var briefing = Briefing(layer, w, menu, generator);
        MissionTypes(layer, w, briefing);
        var all = Node("AllWindows", root, Vector3.Zero).AddComponent<MUI_click_ShowHideObjects>();
        // Kept last because AddRange copies the list: a window built after this line would not be
        // hidden with the others.
        all.objectToHide.AddRange(w.all);
        menu.allWIndowsHide = all;
        return w;
    }

    /// <summary>The airbase lessons, watching the windows whose closing ends a lesson.</summary>
    static void Lessons(BaseWindows w)
    {
        // Needs the finished registry. A name that is not there gives null instead of throwing, so
        // a renamed window would silently go unwatched.
        var tutorial = new GameObject("Tutorial").AddComponent<Tutorial>();
        tutorial.learnWindow = w.byName.GetValueOrDefault("Skills");
        tutorial.trainWindow = w.byName.GetValueOrDefault("PilotTraining");
        tutorial.upgradeWindow = w.byName.GetValueOrDefault("Upgrades");
    }

    /// <summary>A titled frame marked as an airbase window, hidden, with its close button at the top right.</summary>
    static GameObject Window(Transform layer, BaseWindows w, string name, string title, Vector2 size, Vector3 at, out GameObject close)
    {
        // Positions count from the window's centre. With a height of 4 the title bar is centred at
        // 1.65 and covers 1.3 to 2, flush with the top edge.
        var window = Node(name + "Window", layer, at);
        Panel("Sheet", window.Transform, new Vector3(0f, 0f, 0.1f), size, Sheet);
        Panel("TitleBar", window.Transform, new Vector3(0f, size.Y / 2f - 0.35f, 0.05f), new Vector2(size.X, 0.7f), Steel);
        Text(title, window.Transform, new Vector3(0f, size.Y / 2f - 0.35f, 0f), 0.32f, Gold);
        // Must stay a direct child named "Close": PadFocusOnEveryWindow finds it by that name, and
        // CallsBeforeClosing takes its parent as the window.
        close = Button("Close", "X", window.Transform, new Vector3(size.X / 2f - 0.45f, size.Y / 2f - 0.35f, -0.05f), new Vector2(0.6f, 0.6f), Stop, 0.28f);
        Switches(close, null, window);
        // Escape closes the front-most window as its X does.
        close.AddComponent<MUI_backButton>();
        window.AddComponent<BaseWindow>();
        window.AddComponent<MUI_setup_FitScreen>();
        // Callers add their contents to the window while it is hidden, so searches through its
        // children must include inactive ones.
        window.SetActive(false);
        w.byName[name] = window;
        w.all.Add(window);
        return window;
    }

    static GameObject Briefing(Transform layer, BaseWindows w, BaseMenu menu, MissionGenerator generator)
    {
        var window = Window(layer, w, "Briefing", "tBriefing", new Vector2(12f, 7.4f), new Vector3(0f, 0.1f, 0f), out _);
        var briefing = window.AddComponent<MenuBriefing>();
        briefing.baseMenu = menu;
        var panel = Node("Mission", window.Transform, Vector3.Zero);
        var text = Text("", panel.Transform, new Vector3(-5.6f, 2.75f, -0.1f), 0.2f, Ink, TextAnchor.UpperLeft);
        text.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 11.2f;
        // The generator, not MenuBriefing, holds the mission text and the reward figures; they
        // start empty.
        generator.text = text;
        // Named as the mission's pay, so the fuel figure beside Fly! does not read as the sortie's cost.
        Text("tBriefingRewards", panel.Transform, new Vector3(-5.6f, -1.72f, -0.1f), 0.2f, Ink, TextAnchor.MiddleLeft);
        Rewards(panel.Transform, generator);
        briefing.textTokens = Text("", panel.Transform, new Vector3(-5.6f, -3.25f, -0.1f), 0.17f, Dim, TextAnchor.MiddleLeft);
        var fly = Button("Fly", "tFlyMission", panel.Transform, new Vector3(4.2f, -2.6f, -0.1f), new Vector2(3f, 1f), Go, 0.4f);
        var load = fly.AddComponent<MUI_click_LoadScene_Fade>();
        (load.sceneName, load.fadeTime) = (SceneNames.Mission, 1f);
        // Covers everything built under the panel, including the Fly button, but not the frame and
        // its X.
        briefing.windowShow = panel;
        return window;
    }

    // Advanced mode pays in all four currencies; basic mode pays gold alone, shown in a figure of its own.
    static void Rewards(Transform panel, MissionGenerator generator)
    {
        // Both sets are built and their components choose by mode. Slots 0 to 3 stand at -4.8,
        // -2.8, -0.8 and 1.2; slot 4 is basic mode's gold and shares the place of slot 0, so only
        // one set may show.
        var advanced = Node("Rewards", panel, Vector3.Zero);
        advanced.AddComponent<ShowWhenAdvancedMode>();
        for (int i = 0; i < rewardKeys.Length; i++) generator.textReward[i] = Reward(advanced.Transform, rewardKeys[i], -4.8f + i * 2f);
        var basic = Node("RewardBasic", panel, Vector3.Zero);
        basic.AddComponent<ShowWhenBasicMode>();
        generator.textReward[4] = Reward(basic.Transform, rewardKeys[(int)eCash.gold], -4.8f);
    }

    /// <summary>
    /// Returns the empty figure under the caption; the caption is fixed and needs no reference.
    /// </summary>
    static TextMesh Reward(Transform parent, string key, float x)
    {
        Text(key, parent, new Vector3(x, -2.15f, -0.1f), 0.17f, Dim);
        return Text("", parent, new Vector3(x, -2.6f, -0.1f), 0.3f, Gold);
    }

    static void MissionTypes(Transform layer, BaseWindows w, GameObject briefing)
    {
        var window = Window(layer, w, "MissionType", "tMissionType", new Vector2(13f, 4.6f), Vector3.Zero, out _);
        var choose = window.AddComponent<BriefingChooseWindow>();
        choose.nextWindow = briefing;
        // Filled with six nulls so that the loop can assign by index; slots 0 and 1 stay null
        // here.
        choose.missionTypeRewards.AddRange(new TextMesh?[6]);
        // Each entry holds the label key, the number passed to SetMissionType and the slot in
        // missionTypeRewards. Defence passes 0 and fills slot 2. A type of -1 marks the premium
        // button, and a slot of -1 sends the reward text to textTraining.
        var kinds = new[] { ("tMissionDefence", 0, 2), ("tMissionAttack", 1, 3), ("tMissionNaval", 2, 4), ("tMissionPremium", -1, 5), ("tMissionTutorial", 3, -1) };
        for (int i = 0; i < kinds.Length; i++)
        {
            var (key, type, campaign) = kinds[i];
            // Five buttons centred on the window, from -5 to 5; each is 2.3 wide, which leaves 0.2
            // between them.
            var at = new Vector3(-5f + i * 2.5f, 0.1f, -0.1f);
            var button = Button(key, key, window.Transform, at, new Vector2(2.3f, 1.3f), type < 0 ? Brass : Steel, 0.24f);
            // The number is stored on the click component, so one method serves the four ordinary
            // types; premium has a method without a number.
            if (type >= 0) Calls<MUI_click_CallFunction_Int>(button, choose, nameof(BriefingChooseWindow.SetMissionType)).param = type;
            else
            {
                Calls(button, choose, nameof(BriefingChooseWindow.SetPremiumMission));
                choose.premiumButton = button;
                choose.textLabelPremium = Text("", window.Transform, at + new Vector3(0f, 1.05f, 0f), 0.2f, Gold);
            }
            var reward = Text("", window.Transform, at + new Vector3(0f, -1.05f, 0f), 0.22f, Gold);
            if (campaign >= 0) choose.missionTypeRewards[campaign] = reward;
            else choose.textTraining = reward;
        }
    }
}
