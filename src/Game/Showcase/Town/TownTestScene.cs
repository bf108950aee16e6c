using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.Scenes;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// The town test: the coast location of a factory raid, built as a mission builds it, with its 5 x 5 enemy town
/// merged into one draw per material, three generated crowns (broadleaf, conifer, palm) on the central square
/// and a knoll of the regular-grid terrain builder beyond the town, under the chase camera circling the town.
/// The airfield test raids an enemy field airfield on the same location instead (no crowns): one whole, turned
/// town template with its parked planes, merged the same way.
/// </summary>
public static class TownTestScene
{
    public const string Location = "MISSIONS/LOCATION_0";
    static readonly Logger log = Log.For("World");

    public static void Build(Runtime engine) => Build(engine, eqType.factory);

    public static void BuildAirfield(Runtime engine)
    {
        if (!Player.IsInitialized()) Player.SetNation(BaseScene.LastNation());
        MissionGenerator.enemyNation = Player.nation == eNation.ger ? eNation.rus : eNation.ger;
        Build(engine, eqType.airfield);
    }

    static void Build(Runtime engine, eqType target)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        new GameObject("FlightTest").AddComponent<FlightTestServices>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();

        MissionGenerator.hType = eTerrainH.plain;
        MissionGenerator.areaType = eCondition.europe;
        MissionGenerator.weather = eWeather.noon;
        MissionGenerator.nightMission = false;
        MissionGenerator.townAADeleteMul = 1f;
        MissionGenerator.forestPrefab = Templates.Get("MISSIONS/" + MissionGenerator.forestP[(int)MissionGenerator.areaType]);
        MissionGenerator.missionT = Raid(target);
        log.Info($"Town test: {Location}, town kind {(eqType)MissionGenerator.GetTownType()}, party {(eParty)MissionGenerator.GetTownParty()}");

        var camera = WorldTestScene.ChaseCamera(new Vector3(-700f, 300f, 0f));
        camera.AddComponent<TownTestView>();

        Bridge.ResetMission();
        Templates.Instantiate(Location, Vector3.Zero, Quaternion.Identity);
        if (target == eqType.factory) Crowns();
        new GameObject("TownTest").AddComponent<TownTestDirector>().patch = TownTestPatch.Build();
    }

    static void Crowns()
    {
        Crown("Broadleaf", new Vector3(-22f, TownLoader.TownY - 1.3f, -22f), "materials/World/Leaves.mat", 15, 6, Broadleaf());
        Crown("Conifer", new Vector3(22f, TownLoader.TownY - 1.3f, -22f), "materials/World/LeavesConifer.mat", 20, 5, Conifer());
        Crown("Palm", new Vector3(-22f, TownLoader.TownY - 1.3f, 22f), "materials/World/LeavesPalm.mat", 16, 7, Palm());
    }

    // A raid on an enemy structure: the town's kind and party come from this one task.
    static MissionTemplate Raid(eqType target)
    {
        var mission = new GameObject("TownTestMission");
        var template = mission.AddComponent<MissionTemplate>();
        var task = new GameObject("Task");
        task.Transform.SetParent(mission.Transform, false);
        var t = task.AddComponent<TaskTemplate>();
        t.type = eTask.destroyEnemy;
        t.eType = target;
        return template;
    }

    static void Crown(string name, Vector3 at, string material, int height, int radius, AnimationCurve shape)
    {
        // Old trees of the square, larger than the forest's.
        var go = GameObject.Create("Crown " + name, at + new Vector3(0f, 7f, 0f), Quaternion.Identity);
        go.Transform.LocalScale = new Vector3(1.8f);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().sharedMaterial = Assets.Load<Material>(material);
        var tree = go.AddComponent<TreeGenerator>();
        tree.height = height;
        tree.radius = radius;
        tree.shape = shape;
        tree.Init();
        var trunk = GameObject.Create("Trunk " + name, at, Quaternion.Identity);
        trunk.SetActive(false);
        trunk.AddComponent<MeshFilter>();
        trunk.AddComponent<MeshRenderer>().sharedMaterial = Assets.Load<Material>("materials/World/TownProps.mat");
        var prop = trunk.AddComponent<TownProp>();
        prop.shape = TownPropShape.Cylinder;
        prop.color = new Color(0.34f, 0.26f, 0.18f);
        prop.size = new Vector3(2f, 10f + height * 0.3f, 2f);
        trunk.SetActive(true);
    }

    static AnimationCurve Broadleaf() => new(new Keyframe(0f, 0.2f), new Keyframe(0.35f, 1f), new Keyframe(0.8f, 0.8f), new Keyframe(1f, 0.1f));
    static AnimationCurve Conifer() => new(new Keyframe(0f, 1f), new Keyframe(1f, 0f, -1f, -1f));
    static AnimationCurve Palm() => new(new Keyframe(0f, 0f), new Keyframe(0.7f, 0.15f), new Keyframe(0.85f, 1f), new Keyframe(1f, 0.6f));
}
