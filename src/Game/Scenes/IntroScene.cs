using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

/// <summary>"Intro": the nation's marking and story before the first mission, which the loader beside the generator starts.</summary>
public static class IntroScene
{
    public static void Build(Runtime engine)
    {
        // Started by itself, the scene tells the story of the nation last played (the fixture's, in a test).
        if (!Player.IsInitialized()) Player.SetNation(BaseScene.LastNation());
        MenuKit.MuiCamera(MenuLook.Night);
        var root = MenuKit.Root("Intro");
        MenuLook.Sky(root);
        var nation = Player.nation is >= eNation.us and < eNation.num ? Player.nation : eNation.us;
        Panel("Sheet", root, new Vector3(0f, 0.2f, 1f), new Vector2(13f, 6.6f), Sheet);
        NationEmblems.Build(nation, root, new Vector3(-4.9f, 2.3f, 0f), 1.4f);
        Text("tIntroTitle", root, new Vector3(-3.6f, 2.3f, 0f), 0.42f, Gold, TextAnchor.MiddleLeft);
        var story = Text("", root, new Vector3(-5.9f, 1.25f, 0f), 0.27f, Ink, TextAnchor.UpperLeft);
        story.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 11.8f;
        Text("tIntroWait", root, new Vector3(0f, -2.5f, 0f), 0.22f, Dim).GameObject.AddComponent<MUI_effect_Pulse>();

        var go = new GameObject("FirstMission");
        go.AddComponent<CampaignTemplate>();
        go.AddComponent<MissionGenerator>().initOnStart = false;
        go.AddComponent<BaseLoaderFromMenu>().tm = new TextMesh?[] { story };
    }
}
