/*
 * Starts the units of a mission: SpawnObjects activates the squadrons that GenerateSquadrons left
 * inactive and adds the assists whose flags are set, while the other public methods bring in one
 * extra squadron on request. They work on the generator's static state, so generation has to come
 * first.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    public const string BombersSquadron = "PLANES/BombersSquadron";
    public const string FightersSquadron = "PLANES/FightersSquadron";
    public const string SecondaryObjectiveSquadron = "PLANES/SecondaryObjectiveSquadron";

    /// <summary>The mission scene's start: every objective afresh, the generated squadrons and the called assists.</summary>
    public static void SpawnObjects()
    {
        foreach (var t in tasks ?? new List<Task>()) t.Reset();
        foreach (var s in squadrons ?? Array.Empty<Squadron?>())
        {
            if (s == null || !s) continue;
            // Being active also marks the squadron as flown: Arrive destroys active children of
            // missionData and leaves inactive ones.
            s.GameObject.SetActive(true);
            s.GameObject.SendMessage("StartSquadron");
        }
        if (bombersAssist) StartAssist(BombersSquadron, new Vector3(-3000, 700, -8000));
        if (fightersAssist) StartAssist(FightersSquadron, new Vector3(3000, 400, -4000));
    }

    /// <summary>Bombers called in flight from the orders panel: the player no longer flies the mission alone.</summary>
    public static void SpawnLateBomberAssist()
    {
        bombersAssist = true;
        if (Mission.instance) Mission.instance!.solo = false;
        StartAssist(BombersSquadron, new Vector3(-2000, 700, -2000));
    }

    /// <summary>
    /// The nation's ID completes the template path; when nothing is instantiated, no message is
    /// sent and nothing is logged here.
    /// </summary>
    static void StartAssist(string path, Vector3 position) =>
        Templates.Instantiate(path + Player.GetNationID(), position, Quaternion.Identity)?.SendMessage("StartSquadron");

    /// <summary>Two waves of enemy fighters for the secondary objective.</summary>
    public static void SpawnSecondaryFighters(int num)
    {
        if (!Templates.Exists(SecondaryObjectiveSquadron))
        {
            log.Error("No template " + SecondaryObjectiveSquadron + "; no secondary fighters start.");
            return;
        }
        var position = new Vector3(Rng.Range(-1000, 1000), Rng.Range(400, 700), 3000);
        var go = Templates.Instantiate(SecondaryObjectiveSquadron, position, Quaternion.Identity);
        if (go?.GetComponent<Squadron>() is not { } s)
        {
            log.Error(SecondaryObjectiveSquadron + " has no squadron; no secondary fighters start.");
            // An object without a Squadron has already been created in the scene, so it is removed
            // before giving up.
            if (go) GameObject.Destroy(go);
            return;
        }
        // The settings go in before StartSquadron below; num is the size of one wave, not the
        // total of both.
        s.numInWaveStart = s.numInWave = num;
        s.waves = 2;
        s.unitTemplate = ArmyManager.Get(enemyNation, eqType.fighter);
        s.party = eParty.enemy;
        s.StartSquadron();
    }
}
