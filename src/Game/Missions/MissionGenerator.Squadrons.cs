/*
 * Turns the task templates of the chosen mission into Task records and, where a task places units,
 * into inactive squadrons. GenerateSquadrons clears what the previous run left, walks the
 * templates and lets MakeUnits choose a builder by the number of the equipment type; the builders
 * share AddSquadron and then set what differs between them. They read the current template from
 * taskT instead of a parameter, and missionT and enemyNation have to be set beforehand.
 * SpawnObjects later activates what was stored in squadrons.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>Squadrons one mission can make.</summary>
    public const int maxSquadrons = 32;

    /// <summary>One objective per task template and an inactive squadron for each task that has units to place.</summary>
    void GenerateSquadrons()
    {
        ResetTokens();
        missingEquipment = false;
        if (campaignTemplate != null) campaignTemplate.ourBase = false;
        townAADeleteMul = (Player.finishedMissions - 1) / 20;
        if (squadrons != null)
        {
            // A slot can hold a squadron that is already destroyed, since Arrive removes flown
            // ones; the second test skips those.
            foreach (var s in squadrons)
                if (s != null && s) GameObject.Destroy(s.GameObject);
            Array.Clear(squadrons);
        }
        else squadrons = new Squadron?[maxSquadrons];
        if (FlightServices.RunState.isMultiplayer) return;

        campaignTemplate?.Clear();
        train = false;
        int count = missionT?.GetTasksNum() ?? 0;
        var list = new List<Task>(count);
        sNum = 0;
        for (int i = 0; i < count; i++)
        {
            // Has to be set before MakeUnits, because AddSquadron takes size, waves and objective
            // status from this field.
            taskT = missionT!.GetTaskTemplate(i)!;
            // The task counts units over all waves: 4 per wave in 3 waves gives 12, while the
            // squadron keeps the 4 and the 3 apart.
            var task = new Task { type = taskT.type, eType = taskT.eType, num = taskT.num * taskT.waves };
            list.Add(task);
            bool friendly = taskT.type is eTask.protectFriend or eTask.ignoreFriend;
            var party = friendly ? eParty.friend : eParty.enemy;
            var unit = ArmyManager.Get(friendly ? Player.nation : enemyNation, taskT.eType);
            MakeUnits(task, unit, party);
        }
        tasks = list;
    }

    /// <summary>
    /// Types 101 to 110 only mark the task and get no squadron; a number outside the cases leaves
    /// the task with neither. For example 105 and 108 both set factory, while 106 and 107 between
    /// them have flags of their own.
    /// </summary>
    void MakeUnits(Task task, Template? unit, eParty party)
    {
        int k = (int)taskT!.eType;
        campaignTemplate?.Require(taskT.eType);
        switch (k)
        {
            case 1 or 4 or 5:
                task.squadron = AddPlanes(unit, party);
                if (k == 4) task.squadron.Transform.Position = task.squadron.Transform.Position with { Y = 700 };
                task.squadron.radioMsg = k == 1 ? eRadio.enemyFightersApproaching : eRadio.enemyBombersApproaching;
                break;
            case 21: task.squadron = AddBallons(unit, party); break;
            case >= 31 and <= 34: task.squadron = AddGroundObjects(unit, party); break;
            case >= 35 and <= 37: task.squadron = AddRoadUnits("MissionGenerator.AddConvoy", unit, party); task.convoy = true; break;
            case >= 51 and <= 54:
                task.squadron = AddRoadUnits("MissionGenerator.AddTrain", unit, party);
                task.train = true;
                train = true;
                break;
            case >= 71 and <= 76: task.squadron = AddBoats(unit, party); break;
            case 101: task.bridge = true; break;
            case 106: task.airfield = true; break;
            case 107: task.aa = true; break;
            case (>= 102 and <= 105) or (>= 108 and <= 110): task.factory = true; break;
        }
    }

    /// <summary>
    /// Enemies start at Z 3000 and friends at -3000, on opposite sides of the centre: an enemy
    /// drawn at X 1000 and height 500 looks level towards (0, 500, 0).
    /// </summary>
    Squadron AddPlanes(Template? unit, eParty party)
    {
        log.Info("MissionGenerator.AddPlanes");
        float x = Rng.Range(-3000, 3000), y = Rng.Range(400, 700);
        var s = AddSquadron(new Vector3(x, y, party == eParty.friend ? -3000 : 3000), unit, party, new Vector3(80, 10, 80), false);
        s.formation = eFormation.v;
        return s;
    }

    Squadron AddBallons(Template? unit, eParty party)
    {
        log.Info("MissionGenerator.AddBallons");
        var s = AddSquadron(new Vector3(0, 900, 0), unit, party, new Vector3(333, 100, 333), true);
        s.randomR = true;
        s.formation = eFormation.square;
        s.spawnInArea = eSpawnArea.ground;
        return s;
    }

    Squadron AddGroundObjects(Template? unit, eParty party)
    {
        log.Info("MissionGenerator.AddGroundObjects");
        var s = AddSquadron(Vector3.Zero, unit, party, new Vector3(80, 0, 60), true);
        // The squadron stands on the very point AddSquadron makes it look at, so the heading is
        // given here, opposite for the two sides.
        s.Transform.LocalEulerAngles = new Vector3(0, party == eParty.enemy ? 0 : 180, 0);
        s.randomR = false;
        s.formation = eFormation.square;
        s.spawnInArea = eSpawnArea.ground;
        return s;
    }

    Squadron AddBoats(Template? unit, eParty party)
    {
        log.Info("MissionGenerator.AddBoats");
        var s = AddSquadron(Vector3.Zero, unit, party, new Vector3(90, 0, 90), false);
        s.formation = eFormation.square;
        s.randomR = false;
        s.spawnInArea = party == eParty.enemy ? eSpawnArea.waterEnemy : eSpawnArea.water;
        return s;
    }

    Squadron AddRoadUnits(string logLine, Template? unit, eParty party)
    {
        log.Info(logLine);
        var s = AddSquadron(Vector3.Zero, unit, party, new Vector3(120, 0, 120), false);
        s.randomR = false;
        // Replaces the count and waves that AddSquadron copied from the template, so this must
        // follow that call.
        s.numInWaveStart = 1;
        s.wavesStart = 1;
        s.spawnInArea = eSpawnArea.road;
        s.onRoad = true;
        return s;
    }

    Squadron AddSquadron(Vector3 position, Template? unit, eParty party, Vector3 spread, bool randomXY)
    {
        var go = new GameObject("Sqaudron_" + sNum);
        go.SetActive(false);
        var s = go.AddComponent<Squadron>();
        s.ID = sNum;
        // Slots 0 to 31 are used; a further squadron is still built and returned, with ID 32, but
        // SpawnObjects does not find it.
        if (sNum < maxSquadrons) squadrons![sNum++] = s;
        else log.Error("A mission makes at most " + maxSquadrons + " squadrons; " + go.Name + " is not started.");
        go.Transform.Position = position;
        go.Transform.LookAt(new Vector3(0, position.Y, 0));
        // The parent survives scene changes, which carries the squadrons from generation to the
        // mission scene.
        if (missionData) go.Transform.SetParent(missionData!.Transform, true);
        s.unitTemplate = unit;
        s.party = party;
        s.nation = party == eParty.friend ? Player.nation : enemyNation;
        s.spread = spread;
        s.randomXY = randomXY;
        s.numInWaveStart = taskT!.num;
        s.wavesStart = taskT.waves;
        s.isObjective = taskT.type is eTask.destroyEnemy or eTask.protectFriend;
        return s;
    }
}
