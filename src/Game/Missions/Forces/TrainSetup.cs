using Skyrift.Core;
using System.Collections;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// A train: one frame after it comes into being it creates the locomotive and its wagons, links them, and keeps
/// the mission's car counts for the train objectives. Only cars marked for the radar carry the party at first;
/// once the locomotive is lost every remaining wagon becomes a target.
/// </summary>
public sealed partial class TrainSetup : Component
{
    static readonly Logger log = Log.For("Missions");

    public List<Template> wagons = new();
    public List<GameObject> spawnedWagons = new();
    public eParty party;
    public bool isObjective;
    public bool check;

    /// <summary>The nation whose paint the cars wear; none keeps the templates' paint.</summary>
    public eNation nation = eNation.num;

    public void SetParty(eParty value) => party = value;

    public void SetNation(eNation value) => nation = value;

    public void SetObjective(bool value) => isObjective = value;

    protected override void Awake() => StartRoutine(CreateCars());

    IEnumerator CreateCars()
    {
        yield return null;
        currentCars = 0;
        maxCars = wagons.Count;
        if (wagons.Count == 0) log.Warn("Train " + GameObject.Name + " has no cars.");
        GameObject? previous = null;
        foreach (var t in wagons)
        {
            currentCars += 1;
            var car = t.Instantiate(Transform.Position, Transform.Rotation);
            car.SendMessage("SetDestroyCallback", GameObject, false);
            car.SendMessage("SetObjective", isObjective, false);
            bool onRadar = car.GetComponent<Train>()?.showOnRadar == true;
            car.SendMessage("SetParty", onRadar ? party : eParty.none, false);
            car.SendMessage("SetNation", nation, false);
            previous?.SendMessage("SetWagon", car, false);
            spawnedWagons.Add(car);
            previous = car;
        }
        check = true;
    }

    protected override void Update()
    {
        if (!check || spawnedWagons.Count == 0 || spawnedWagons[0]) return;
        check = false;
        for (int i = 1; i < spawnedWagons.Count; i++)
        {
            var car = spawnedWagons[i];
            if (!car) continue;
            car.SendMessage("SetParty", party, false);
            car.SendMessage("AddToRadar", null, false);
        }
    }

    /// <summary>Message from a car's unit.</summary>
    public void Destroyed() => currentCars -= 1;
}
