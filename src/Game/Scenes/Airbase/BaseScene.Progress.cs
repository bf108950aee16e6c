/*
 * Builds the achievement list, its claim window and the two daily windows, and adds the parts
 * elsewhere in the base that depend on them. ProgressWindows makes the windows, and its components
 * receive the texts and buttons they fill or switch. DailyRewardButton then looks up the
 * DailyReward component, and Checker looks up the claim window by name, so both must run after
 * ProgressWindows. Clicks reach the components through Calls, while Switches moves between
 * windows.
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
    /// <summary>
    /// The list shows 1.65 + 2.45 = 4.1 units of height; with a step of 0.72 and rows 0.62 high,
    /// 0.1 stays free between rows.
    /// </summary>
    const float AchievementRowStep = 0.72f, AchievementListTop = 1.65f, AchievementListBottom = -2.45f;

    /// <summary>The achievements list, its claim window, today's challenge and the daily reward's window.</summary>
    static void ProgressWindows(Transform layer, BaseWindows w)
    {
        // The claim window comes first because each row of the list is wired to open it.
        var claim = AchievementClaim(layer, w);
        AchievementList(layer, w, claim);
        DailyChallenge(layer, w);
        DailyRewardWindow(layer, w);
    }

    static void AchievementList(Transform layer, BaseWindows w, GameObject claim)
    {
        var window = Window(layer, w, "Achievements", "tAchievements", new Vector2(8f, 5.6f), Vector3.Zero, out _);
        var list = Node("List", window.Transform, new Vector3(0f, AchievementListTop, -0.1f));
        // There is one row per achievement number, and the number is stored in the row's button,
        // so the row order is the order in Achievements.
        for (int a = 0; a < Achievements.Num(); a++)
        {
            var row = Panel("Achievement" + a, list.Transform, new Vector3(0f, -a * AchievementRowStep, 0f), new Vector2(7.2f, 0.62f), Steel with { a = 0.99f }, round: true);
            row.AddComponent<BoxCollider>().size = new Vector3(7.2f, 0.62f, 0.1f);
            row.AddComponent<MUI_click_Effect>();
            row.AddComponent<ControllerSelectable>();
            var button = row.AddComponent<AchievementButton>();
            button.achievment = a;
            // Medal and ribbon stay inside the row's height.
            button.icon = Icon("Medal", row.Transform, new Vector3(-3.2f, -0.01f, -0.03f), 0.5f);
            button.tm = Text("", row.Transform, new Vector3(-2.7f, 0f, -0.05f), 0.2f, Ink, TextAnchor.MiddleLeft);
            // The reward is written once, when the row is built, and does not change with the
            // player's progress.
            Text(Achievements.GetReward(a).ToString(System.Globalization.CultureInfo.InvariantCulture), row.Transform, new Vector3(3.2f, 0f, -0.05f), 0.2f, Gold, TextAnchor.MiddleRight);
            // A click hides the list and shows the claim window, which is shared by all rows; the
            // row's AchievementButton carries the number that tells them apart.
            Switches(row, claim, window);
        }
        // The range is the part of the list that does not fit: ten rows would need 7.2, less 4.1
        // visible, which leaves 3.1 to scroll and an offset of 1.55. The result is positive from
        // six rows up.
        float range = Achievements.Num() * AchievementRowStep - (AchievementListTop - AchievementListBottom);
        var scroll = list.AddComponent<MUI_Scroll>();
        scroll.SetSize(0f, range);
        scroll.SetOffset(0f, range / 2f);
        (scroll.speed, scroll.scaleSpeed) = (20f, true);
        // The list node itself sits at AchievementListTop, so the first row's centre rests at
        // 1.65. The extra 0.05 keeps that row inside the upper limit of 1.70.
        var clip = list.AddComponent<ClipRows>();
        (clip.top, clip.bottom) = (AchievementListTop + 0.05f, AchievementListBottom);
        window.AddComponent<ControllerSelectionWindow>();
    }

    /// <summary>A gamepad steps through the window's buttons.</summary>
    static void Pad(GameObject window, params GameObject[] buttons)
    {
        foreach (var b in buttons) b.AddComponent<ControllerSelectable>();
        window.AddComponent<ControllerSelectionWindow>();
    }

    /// <summary>
    /// The claim window is returned so the list can open it, and Checker later finds the same
    /// window under the name given here. Changing that name means changing the lookup too.
    /// </summary>
    static GameObject AchievementClaim(Transform layer, BaseWindows w)
    {
        var window = Window(layer, w, "AchievementClaim", "tAchievement", new Vector2(6.4f, 4.4f), Vector3.Zero, out var close);
        // A small pop-up over the base: the menu around it stays.
        var marker = window.GetComponent<BaseWindow>()!;
        (marker.hideUtilsButtons, marker.hideBoostersButtons) = (false, false);
        var claim = window.AddComponent<AchievementWindow>();
        claim.closeButton = close;
        claim.icon = Icon("Medal", window.Transform, new Vector3(-2.2f, 0.55f, -0.1f), 1.5f);
        // The bar has the medal's width of 1.5 and the same x, so it lies directly below it. The
        // component gets the bar's renderer, not the object.
        var bar = Panel("Progress", window.Transform, new Vector3(-2.2f, -0.45f, -0.1f), new Vector2(1.5f, 0.14f), Gold with { a = 0.99f });
        claim.progress = bar.GetComponent<Renderer>();
        claim.tName = Text("", window.Transform, new Vector3(-1.2f, 1.3f, -0.1f), 0.28f, Gold, TextAnchor.MiddleLeft);
        // Anchored at its upper left, a description of several lines grows downwards from 0.9
        // towards the reward at -0.75 and never up into the name.
        claim.tm = Text("", window.Transform, new Vector3(-1.2f, 0.9f, -0.1f), 0.2f, Ink, TextAnchor.UpperLeft);
        claim.tm.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 4.2f;
        claim.tReward = Text("", window.Transform, new Vector3(-1.2f, -0.75f, -0.1f), 0.24f, Gold, TextAnchor.MiddleLeft);
        var button = Button("Claim", "tClaimReward", window.Transform, new Vector3(0f, -1.55f, -0.1f), new Vector2(2.8f, 0.75f), Go, 0.24f);
        Calls(button, claim, nameof(AchievementWindow.ClaimReward));
        claim.claimRewardButton = button;
        Pad(window, button, close);
        return window;
    }

    static void DailyChallenge(Transform layer, BaseWindows w)
    {
        var window = Window(layer, w, "DailyChallenge", "tDailyChallenge", new Vector2(8f, 5.6f), Vector3.Zero, out var close);
        // The component sits on the window itself, unlike DailyReward, which has a node of its
        // own.
        var challenge = window.AddComponent<DailyChallengeWindow>();
        challenge.tm = Text("", window.Transform, new Vector3(0f, 1.2f, -0.1f), 0.28f, Ink);
        challenge.tm.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 7f;
        challenge.tReward = Text("", window.Transform, new Vector3(0f, -0.9f, -0.1f), 0.32f, Gold);
        var claim = Button("Claim", "tClaimReward", window.Transform, new Vector3(0f, -2f, -0.1f), new Vector2(3f, 0.8f), Go, 0.26f);
        Calls(claim, challenge, nameof(DailyChallengeWindow.ClaimReward));
        challenge.claimRewardButton = claim;
        Pad(window, claim, close);
    }

    static void DailyRewardWindow(Transform layer, BaseWindows w)
    {
        var window = Window(layer, w, "DailyReward", "tDailyReward", new Vector2(8f, 5.6f), Vector3.Zero, out var close);
        // The component lives on a separate node under the layer, so hiding the window does not
        // switch it off. The menu button also depends on it, whether or not the window is open.
        var reward = Node("DailyReward", layer, Vector3.Zero).AddComponent<DailyReward>();
        reward.textRewardTitle = Text("", window.Transform, new Vector3(0f, 1.75f, -0.1f), 0.28f, Ink);
        reward.textRewardValue = Text("", window.Transform, new Vector3(0f, 0.95f, -0.1f), 0.55f, Gold);
        reward.textRewardDescription = Text("", window.Transform, new Vector3(0f, -0.45f, -0.1f), 0.2f, Dim);
        reward.textRewardDescription.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 7f;
        var claim = Button("Claim", "tClaimReward", window.Transform, new Vector3(0f, -2f, -0.1f), new Vector2(3f, 0.8f), Go, 0.26f);
        Calls(claim, reward, nameof(DailyReward.OnClaimDailyReward));
        reward.buttonClaimReward = claim;
        // Closing without claiming is reported as well, so the component learns of both ways out
        // of the window.
        Calls(close, reward, nameof(DailyReward.OnCloseDailyRewardWindow));
        Pad(window, claim, close);
    }

    /// <summary>The daily reward's menu button: today's day on a small calendar sheet, lit while a reward waits.</summary>
    static void DailyRewardButton(GameObject button)
    {
        var reward = GameObject.FindObjectOfType<DailyReward>();
        // Without a DailyReward in the scene the button keeps its plain look, with its label in
        // the middle and no calendar.
        if (reward == null) return;
        var label = button.Transform.GetChild(0);
        label.LocalPosition = new Vector3(0.3f, 0f, -0.05f);
        // The calendar takes the left end; the label fits in what is left.
        label.GameObject.GetComponent<MUI_setup_TextArea>()!.W = 1.45f;
        // A positive z puts the glow behind the button. The component gets it as buttonActive to
        // switch the light.
        var glow = Panel("Lit", button.Transform, new Vector3(0f, 0f, 0.03f), new Vector2(2.55f, 1.15f), Gold with { a = 0.85f }, round: true);
        reward.buttonActive = glow;
        Panel("Sheet", button.Transform, new Vector3(-0.78f, 0f, -0.03f), new Vector2(0.55f, 0.6f), Ink, round: false);
        Panel("Binding", button.Transform, new Vector3(-0.78f, 0.24f, -0.04f), new Vector2(0.55f, 0.12f), Stop);
        // The calendar is stacked by z: sheet at -0.03, binding at -0.04 and the dark day number
        // at -0.06, in front of both.
        reward.currentDayTexts.Add(Text("", button.Transform, new Vector3(-0.78f, -0.04f, -0.06f), 0.26f, new Color(0.12f, 0.14f, 0.18f)));
    }

    /// <summary>Opens the claim window when an achievement is reached; it hides the other windows first.</summary>
    static void Checker(BaseMenu menu, BaseWindows w)
    {
        var checker = new GameObject("AchievmentChecker").AddComponent<AchievmentChecker>();
        // The claim window must already be registered under this name, otherwise the lookup has
        // nothing to return.
        checker.window = w.byName["AchievementClaim"];
        // If the menu has no such button, hideButton is null, so the checker has to work without
        // it.
        checker.hideButton = menu.allWIndowsHide?.GameObject;
    }
}
