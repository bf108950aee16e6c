using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Scenes;

/// <summary>
/// The mission's windows over the flight: failure, the question whether to fly on for the secondary
/// objective, completion with its reward lines and the claim, and the hidden-interface overlay. Each window
/// opens when its hidden control is sent "Click"; Enter presses a window's main control, Backspace the other.
/// </summary>
internal static class MissionWindows
{
    static readonly Color Shade = new(0.06f, 0.09f, 0.14f, 0.94f), Action = new(0.22f, 0.42f, 0.66f, 0.95f),
        Quiet = new(0.3f, 0.34f, 0.4f, 0.95f), Gold = new(0.98f, 0.82f, 0.4f), Fail = new(1f, 0.45f, 0.35f);
    static readonly Vector2 ButtonSize = new(1.5f, 0.32f);
    /// <summary>The completion window's first reward line and the step down to the next.</summary>
    internal const float RewardTop = 0.95f, RewardStep = 0.22f;
    static readonly string[] rewardKeys =
    {
        "tRewardGold", "tRewardSilver", "tRewardFuel", "tRewardExp", "tRewardSecondarySilver", "tRewardSecondaryExp",
        "tRewardHardcore", "tRewardPremium_paid", "tRewardBaseCost",
    };

    public static void Build(Mission mission, Transform root)
    {
        var go = mission.GameObject;
        var fail = Window("FailWindow", root, new Vector2(3.4f, 1.5f), "tMissionFailed", Fail, 0.5f);
        mission.failText = FlightWidgets.Text("Reason", fail.Transform, new Vector3(0f, 0.05f, -0.01f), 0.1f, FlightWidgets.Ink, TextAnchor.MiddleCenter);
        mission.failText.alignment = TextAlignment.Center;
        Control(fail, "Back", new Vector3(0f, -0.45f, -0.02f), Action, go, "Leave", "tMissionBackToBase", Key.Enter);
        mission.failButton = Opener("FailButton", root, fail);

        var question = Window("QuestionWindow", root, new Vector2(4.2f, 1.7f), "tMissionPrimaryDone", Gold, 0.6f);
        mission.questionText = FlightWidgets.Text("Question", question.Transform, new Vector3(0f, 0.1f, -0.01f), 0.09f, FlightWidgets.Ink, TextAnchor.MiddleCenter, "tMissionQuestion");
        mission.questionText.alignment = TextAlignment.Center;
        Control(question, "FlyOn", new Vector3(-0.9f, -0.5f, -0.02f), Action, go, "ContinueMission", "tMissionFlyOn", Key.Enter).closes = question;
        Control(question, "EndNow", new Vector3(0.9f, -0.5f, -0.02f), Quiet, go, "EndWithoutSecondary", "tMissionEndNow", Key.Backspace).closes = question;
        mission.questionWindow = question;
        mission.questionButton = Opener("QuestionButton", root, question);

        var complete = Window("CompleteWindow", root, new Vector2(3.6f, CompleteHeight), "tMissionCompleted", Gold, 1.3f);
        mission.reward = RewardLines(complete.Transform, go, out mission.textLabelPremium);
        Control(complete, "Claim", new Vector3(0f, ClaimY(rewardKeys.Length), -0.02f), Action, go, "ClaimMissionReward", "tMissionClaim", Key.Enter).closes = complete;
        mission.completeButton = Opener("CompleteButton", root, complete);
        // Each tutorial mission's last step ends as its completion shows, so that its banner clears.
        foreach (var last in new[] { eTutorial.destroyAllFighters, eTutorial.bombingDone, (eTutorial)44 })
            complete.AddComponent<TutorialFinishStep>().step = last;
    }

    const float CompleteHeight = 3.1f, ClaimGap = 0.44f, ClaimMargin = 0.3f;

    // The claim button keeps its gap under the last shown line.
    static float ClaimY(int lines) => RewardTop - (Math.Max(lines, 1) - 1) * RewardStep - ClaimGap;

    /// <summary>The completion window closes up round its shown lines: the claim under the last one, the panel's foot
    /// under the claim, its top where it was.</summary>
    internal static void FitCompletion(Transform window, int lines)
    {
        if (window.Find("Panel") is not { } panel || window.Find("Claim") is not { } claim) return;
        float claimY = ClaimY(lines), top = CompleteHeight / 2f, bottom = claimY - ClaimMargin;
        claim.LocalPosition = claim.LocalPosition with { Y = claimY };
        panel.LocalPosition = panel.LocalPosition with { Y = (top + bottom) / 2f };
        panel.LocalScale = panel.LocalScale with { Y = (top - bottom) / CompleteHeight };
    }

    /// <summary>Label and amount per reward line; the gold line shows only when the mission pays gold of its own, the
    /// base running cost only in advanced mode.</summary>
    static TextMesh?[] RewardLines(Transform window, GameObject mission, out TextMesh? premiumLabel)
    {
        var lines = new TextMesh?[rewardKeys.Length];
        premiumLabel = null;
        for (int i = 0; i < rewardKeys.Length; i++)
        {
            var row = FlightWidgets.Node("Reward " + i, window, new Vector3(0f, RewardTop - i * RewardStep, -0.01f));
            var label = FlightWidgets.Text("Label", row.Transform, new Vector3(-1.5f, 0f, 0f), 0.085f, FlightWidgets.Dim, TextAnchor.MiddleLeft, rewardKeys[i]);
            lines[i] = FlightWidgets.Text("Amount", row.Transform, new Vector3(1.5f, 0f, 0f), 0.1f, i == Mission.GoldLine ? Gold : FlightWidgets.Ink, TextAnchor.MiddleRight);
            LabelBeside.Attach(label, lines[i]!);
            if (i == Mission.PremiumLine) premiumLabel = label;
            if (i != Mission.GoldLine && i != Mission.BaseCostLine) continue;
            var condition = row.AddComponent<ShowWhenScriptCondition>();
            condition.callbackObject = mission;
            condition.callbackFunction = i == Mission.GoldLine ? nameof(Mission.Condition_IsBaseGoldReward) : nameof(Mission.Condition_IsAdvancedMode);
        }
        return lines;
    }

    /// <summary>The overlay that hides the flight interface: a tap pauses, a double tap or H leaves it.</summary>
    public static GameObject HiddenInterface(Transform root, params GameObject?[] hide)
    {
        var overlay = Inactive("HiddenUIWindow", root, new Vector3(0f, 0f, -1.5f));
        var window = overlay.AddComponent<HiddenUIWindow>();
        window.pauseOnTap = true;
        window.hideWindows.AddRange(hide);
        var screen = FlightWidgets.Node("Screen", overlay.Transform, Vector3.Zero);
        screen.AddComponent<BoxCollider>().size = new Vector3(16f, 8f, 0.05f);
        Calls(screen, overlay, nameof(HiddenUIWindow.OnClickCollider));
        var info = FlightWidgets.Pill("InfoBox", overlay.Transform, new Vector3(0f, -1.55f, -0.02f), new Vector2(4.6f, 0.36f), Shade, hitArea: true);
        Calls(info, overlay, nameof(HiddenUIWindow.OnClickHideInfoBox));
        window.infoBox = info;
        window.infoText = FlightWidgets.Text("Text", info.Transform, new Vector3(0f, 0f, -0.01f), 0.075f, FlightWidgets.Ink, TextAnchor.MiddleCenter);
        window.infoText.alignment = TextAlignment.Center;
        return overlay;
    }

    static GameObject Window(string name, Transform root, Vector2 size, string titleKey, Color titleColor, float titleY)
    {
        var window = Inactive(name, root, new Vector3(0f, 0f, -1.2f));
        FlightWidgets.Panel("Panel", window.Transform, Vector3.Zero, size, Shade);
        ModalShade.Under(window, 0.05f);
        FlightWidgets.Text("Title", window.Transform, new Vector3(0f, titleY, -0.01f), 0.16f, titleColor, TextAnchor.MiddleCenter, titleKey);
        window.AddComponent<ControllerSelectionWindow>();
        return window;
    }

    // Built hidden, so that nothing of a window runs before it first opens.
    static GameObject Inactive(string name, Transform root, Vector3 local)
    {
        var go = FlightWidgets.Node(name, root, local);
        go.SetActive(false);
        return go;
    }

    static FlightButton Control(GameObject window, string name, Vector3 local, Color color, GameObject target, string call, string key, Key shortcut)
    {
        var face = FlightWidgets.Button(name, window.Transform, local, ButtonSize, color, target, call, key);
        face.AddComponent<MUI_KeyClick>().key = shortcut;
        face.AddComponent<ControllerSelectable>();
        // The pad starts on the control that Enter presses.
        var pad = window.GetComponent<ControllerSelectionWindow>()!;
        if (shortcut == Key.Enter) pad.defaultFirstSelected = face;
        return face.GetComponent<FlightButton>()!;
    }

    /// <summary>The hidden control that opens its window when the mission sends it "Click".</summary>
    static GameObject Opener(string name, Transform root, GameObject window)
    {
        var go = FlightWidgets.Node(name, root, Vector3.Zero);
        go.AddComponent<FlightButton>().opens = window;
        return go;
    }

    static void Calls(GameObject control, GameObject target, string call)
    {
        var button = control.AddComponent<FlightButton>();
        button.target = target;
        button.call = call;
    }
}
