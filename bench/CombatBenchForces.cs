using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Bench;

/// <summary>
/// The combat benchmark's 40 ground units as the mission's moving forces: a train of ten cars on a railway laid
/// by the real road builder, nine destroyers in formation with their wakes and a boat on the sea loop, and
/// twenty vehicles driving round two waypoint loops.
/// </summary>
internal static class CombatBenchForces
{
    public static void Lay()
    {
        Railway(new Vector3(-2600f, 0f, -1200f), new Vector3(2600f, 0f, -1200f));
        var train = Templates.Instantiate("TRAINS/Train", new Vector3(-2400f, 0f, -1200f), Quaternion.Identity)!;
        train.SendMessage("SetParty", eParty.enemy);
        var setup = train.GetComponent<TrainSetup>()!;
        setup.wagons.AddRange(Enumerable.Repeat(setup.wagons[^1], 10 - setup.wagons.Count));

        var sea = new Vector3(1200f, 0f, 1200f);
        Loop<TrackBoat>(sea, 500f, 8).enemyShip = true;
        Loop<TrackBoat>(sea, 300f, 6);
        for (int i = 0; i < 9; i++) Unit("SHIPS/Destroyer", sea + new Vector3(i * 40f, 0f, -600f));
        Unit("SHIPS/Boat", sea + new Vector3(0f, 0f, 300f));

        foreach (var centre in new[] { new Vector3(-1200f, 0f, 1200f), new Vector3(1200f, 0f, -900f) })
        {
            var loop = Loop<Track>(centre, 150f, 8);
            for (int i = 0; i < 10; i++)
            {
                float a = i * MathF.Tau / 10f;
                var car = Unit(i % 3 == 0 ? "VEHICLES/Tank" : "VEHICLES/Truck", centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 150f);
                car.SendMessage("DestroyRoadVechicle");
                car.AddComponent<TrackVehicle>().track = loop;
            }
        }
    }

    /// <summary>The ground units once the train has made its cars: all immune, so the battle keeps its size.</summary>
    public static List<Hull> Units()
    {
        var units = GameObject.FindObjectsOfType<Hull>().Where(h => h.GetComponent<Train>() != null || h.GetComponent<Ship>() != null
            || h.GetComponent<TrackVehicle>() != null).ToList();
        foreach (var h in units)
        {
            h.immune = true;
            // The battle keeps its eight anti-aircraft guns: the warships' flak stays silent.
            foreach (var gun in h.GameObject.GetComponentsInChildren<CannonAI>()) gun.Enabled = false;
        }
        return units;
    }

    static GameObject Unit(string id, Vector3 at)
    {
        var go = Templates.Instantiate(id, at, Quaternion.Identity)!;
        go.SendMessage("SetParty", eParty.enemy);
        return go;
    }

    static void Railway(Vector3 from, Vector3 to)
    {
        var go = new GameObject("Railway") { Tag = Road.Tag, Layer = Layers.Ground };
        go.SetActive(false);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        go.AddComponent<SplineCurve>();
        go.AddComponent<Road>();
        go.AddComponent<RoadPlaner>();
        for (int i = 0; i <= 4; i++)
            GameObject.Create("P" + i, Vector3.Lerp(from, to, i / 4f), Quaternion.Identity).Transform.SetParent(go.Transform, true);
        go.SetActive(true);
    }

    static T Loop<T>(Vector3 centre, float radius, int nodes) where T : WaypointLoop, new()
    {
        var go = new GameObject(typeof(T).Name);
        var loop = go.AddComponent<T>();
        for (int i = 0; i < nodes; i++)
        {
            float a = i * MathF.Tau / nodes;
            loop.point.Add(GameObject.Create("N" + i, centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius, Quaternion.Identity, go.Transform).Transform);
        }
        return loop;
    }
}
