using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// A convoy: on its first frame it puts its cars one cross-section apart near one end of the nearest road and
/// keeps the mission's car counts, which the convoy objectives read. Each car's own road vehicle then drives it
/// towards the far end.
/// </summary>
public sealed partial class ConvoySetup : Component
{
    static readonly Logger log = Log.For("Missions");

    public List<Template> cars = new();
    public Component? road;
    public System.Numerics.Vector3[] vertices = Array.Empty<System.Numerics.Vector3>();
    public eParty party;
    public bool isObjective;

    /// <summary>The nation whose paint the cars wear; none keeps the templates' paint.</summary>
    public eNation nation = eNation.num;

    public void SetParty(eParty value) => party = value;

    public void SetNation(eNation value) => nation = value;

    public void SetObjective(bool value) => isObjective = value;

    protected override void Start()
    {
        var found = TrafficRoads.FindRoad(Transform.Position);
        if (found == null || found.Value.vertices.Length == 0)
        {
            log.Warn("Convoy " + GameObject.Name + " finds no road and places no cars.");
            GameObject.Destroy(this);
            return;
        }
        (road, vertices) = (found.Value.road, found.Value.vertices);
        int n = vertices.Length;
        int b = Rng.Range(0, 2) == 1 ? 89 : n - 87;
        int s = b > n / 2 ? -4 : 4;
        maxCars = currentCars = cars.Count;
        for (int i = 0; i < cars.Count; i++)
        {
            int index = b + i * s;
            if (index < 0 || index >= n) index = Math.Min(4 * i, n - 1);
            var car = cars[i].Instantiate(vertices[index], Transform.Rotation);
            car.SendMessage("SetParty", party, false);
            car.SendMessage("SetNation", nation, false);
            car.SendMessage("SetObjective", isObjective, false);
            car.SendMessage("SetDestroyCallback", GameObject, false);
        }
        if (cars.Count == 0) log.Warn("Convoy " + GameObject.Name + " has no cars.");
    }

    /// <summary>Message from a car's unit.</summary>
    public void Destroyed() => currentCars -= 1;
}
