using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.Scenes;

namespace Skyrift.Showcase;

/// <summary>
/// Stands where the airbase will be: the mission generator generates on arrival and its mission text,
/// the four rewards, the fuel the mission costs and the tester's mission code stand as 3D texts; number
/// keys choose the mission type, B gives the commander's briefing.
/// </summary>
public static class BaseStandInScene
{
    static readonly Color paper = new(0.93f, 0.9f, 0.8f);
    static readonly Color gold = new(0.98f, 0.82f, 0.4f);
    /// <summary>
    /// Order matters: the index picks both the column and the textReward slot, so label and value
    /// must stay paired.
    /// </summary>
    static readonly string[] rewardKeys = { "tRewardGold", "tRewardSilver", "tRewardFuel", "tRewardExp" };

    public static void Build(Runtime engine)
    {
        // An initialized profile is kept; otherwise the new one takes the current nation, with us
        // replacing num.
        if (!Player.IsInitialized()) BaseStandIn.NewProfile(Player.nation == eNation.num ? eNation.us : Player.nation);
        var camera = SceneKit.InterfaceCamera(new Color(0.16f, 0.2f, 0.17f));
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        camera.GameObject.AddComponent<UI.MUI_Input>();
        SceneKit.TranslatedText("tBaseStandInTitle", new Vector3(0, 1.75f, 0), 0.16f, gold);

        var go = new GameObject("MissionGenerator");
        go.AddComponent<CampaignTemplate>();
        var generator = go.AddComponent<MissionGenerator>();
        generator.text = Left(SceneKit.Text("", new Vector3(-3.3f, 1.35f, 0), 0.1f, paper));
        for (int i = 0; i < rewardKeys.Length; i++)
        {
            // Columns are 1.2 apart: the fourth reward lands at -3.3 + 3.6 = 0.3, leaving 1.6 free
            // for the fuel column.
            var x = -3.3f + i * 1.2f;
            Left(SceneKit.TranslatedText(rewardKeys[i], new Vector3(x, -0.95f, 0), 0.075f, gold));
            generator.textReward[i] = Left(SceneKit.Text("", new Vector3(x, -1.2f, 0), 0.13f, paper));
        }
        Left(SceneKit.TranslatedText("tFuelForMission", new Vector3(1.6f, -0.95f, 0), 0.075f, gold));
        var fuel = Left(SceneKit.Text("", new Vector3(1.6f, -1.2f, 0), 0.13f, paper));
        fuel.GameObject.AddComponent<FuelForMission>();
        var code = Left(SceneKit.Text("", new Vector3(-3.3f, -1.85f, 0), 0.07f, new Color(0.7f, 0.75f, 0.7f)));
        code.GameObject.AddComponent<MissionCode>();
        Left(SceneKit.TranslatedText("tBaseStandInKeys", new Vector3(-3.3f, -1.55f, 0), 0.07f, new Color(0.8f, 0.85f, 0.8f)));
        var briefing = Left(SceneKit.Text("", new Vector3(0.3f, 1.35f, 0), 0.075f, new Color(0.85f, 0.92f, 1f)));
        // The hangar has to exist before the dialog is built on it and the plate lists it in
        // objectToShow.
        HangarLook.Build(out var hangar);
        DialogPlacement.Build(hangar);
        HangarLook.Plate(Trl.Get("tHangar"), new Vector3(2.9f, 1.75f, 0f), new Vector2(1.1f, 0.34f))
            .AddComponent<UI.MUI_click_ShowHideObjects>().objectToShow.Add(hangar);
        Left(SceneKit.TranslatedText("tBaseStandInHangar", new Vector3(-3.3f, -1.68f, 0), 0.07f, new Color(0.8f, 0.85f, 0.8f)));
        go.AddComponent<BaseStandIn>().Show(briefing, fuel, code, hangar);
    }

    /// <summary>
    /// Changes the given text in place and returns it, so calls can be nested; the position then
    /// marks its upper left corner.
    /// </summary>
    static TextMesh Left(TextMesh t)
    {
        t.anchor = TextAnchor.UpperLeft;
        t.alignment = TextAlignment.Left;
        return t;
    }
}
