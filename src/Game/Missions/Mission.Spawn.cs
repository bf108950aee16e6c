/*
 * Puts the player's flight into the air at the start of a mission. SpawnPlayerPlanes picks the
 * profile planes to fly by match, tutorial mission or readiness, and SpawnTokenPlanes then adds
 * the ones chosen through MissionGenerator's flags. Both kinds end in Enter, which registers the
 * plane with PlaneSteering and turns it for the weather. Both also raise playerPlanesCount, which
 * OpeningRadioLines reads to choose between solo and group lines.
 */
using System.Collections;
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class Mission
{
    /// <summary>
    /// Owned planes step towards positive x, climbing 20 a place: i = 2 gives (200, 560, -3000).
    /// </summary>
    static Vector3 Row(int i) => new(100f * i, 520f + 20f * i, -3000f);

    /// <summary>
    /// A match's spawn: its depth is drawn between z and −z, so z stays well inside the mission area, where a
    /// plane may turn before the area's warning counts down.
    /// </summary>
    static Vector3 MatchRow(int i) => new(100f * i, 520f + 20f * i, -1200f);

    IEnumerator SpawnPlayerPlanes()
    {
        playerPlanesCount = 0;
        var planes = Player.GetPlanesArray() ?? Array.Empty<PlayerPlane?>();
        int i = 0;
        int tutorial = GameManager.instance ? GameManager.instance!.tutorialMissionIndex : 0;
        if (IsMultiplayer)
        {
            foreach (var pp in planes)
                if (pp != null && pp.isDefaultPlane) SpawnPlayerPlane(pp, MatchRow(i++));
        }
        else if (tutorial == 1 && planes.Length > 1) SpawnPlayerPlane(planes[1], Row(i++));
        else if (tutorial == 2 && planes.Length > 1)
        {
            // The second tutorial flies the first two planes whatever their saved state, and
            // leaves the first marked 1 and the second 0 in the profile's own objects. An empty
            // entry still spawns, as the nation's default plane.
            for (int k = 0; k < 2; k++)
            {
                if (planes[0] != null) planes[0]!.state = 1;
                if (planes[1] != null) planes[1]!.state = 0;
                SpawnPlayerPlane(planes[k], Row(i++));
            }
        }
        else
        {
            foreach (var pp in planes)
                if (pp != null && pp.state == 1 && pp.HasPilots()) SpawnPlayerPlane(pp, Row(i++));
        }
        // Nothing was picked, so the first owned plane flies regardless of state or pilots; with
        // none owned, null asks for the default plane. i counts attempts, not planes made.
        if (i == 0) SpawnPlayerPlane(planes.FirstOrDefault(p => p != null), IsMultiplayer ? MatchRow(0) : new Vector3(0f, 500f, -3000f));
        SpawnTokenPlanes();
        // Every plane has been through Enter by now; NextPlane runs a frame later.
        yield return null;
        if (PlaneSteering.instance) PlaneSteering.instance!.NextPlane(false);
    }

    /// <summary>An owned plane, or the nation's default one when the profile has none; a saved id only names a packaged plane.</summary>
    void SpawnPlayerPlane(PlayerPlane? pp, Vector3 pos)
    {
        if (pp == null) log.Warn("The profile owns no plane; the nation's default plane flies.");
        var plane = IsMultiplayer && pp != null ? SpawnNetworked(pp, pos) : SpawnHere(pp, pos);
        if (plane == null) return;
        playerPlanesCount++;
        var go = plane.GameObject;
        if (pp != null)
        {
            // A colorID of -1 means the paint comes from colorSetup instead.
            if (pp.colorID == -1) go.SendMessage("SetColorSetup", pp.colorSetup);
            else go.SendMessage("SetColorID", pp.colorID);
            go.SendMessage("SetPlayerPlane", pp);
        }
        go.SendMessage("SetPlayerTeam");
        if (pp != null && !IsMultiplayer) go.SendMessage("ApplyPilots", pp);
        Enter(plane);
    }

    static PlaneBody? SpawnHere(PlayerPlane? pp, Vector3 pos)
    {
        var plane = PlaneTemplates.Spawn(pp?.prefabID, Player.nation, pos, Quaternion.Identity);
        if (plane?.GameObject.GetComponent<Hull>() is { } hull)
        {
            hull.party = eParty.friend;
            if (hull.radarPointerMaterial) hull.radarPointerMaterial!.material.color = Color.Green;
        }
        return plane;
    }

    /// <summary>In a match the plane is the player's networked object, made by the match.</summary>
    static PlaneBody? SpawnNetworked(PlayerPlane pp, Vector3 pos)
    {
        var plane = IMultiplayerServices.Current.CreatedController(pp, pos)?.GetComponent<PlaneBody>();
        if (plane == null) log.Warn("The match made no plane for the player.");
        return plane;
    }

    static void Enter(PlaneBody plane)
    {
        var go = plane.GameObject;
        PlaneSteering.AddPlane(plane);
        go.SendMessage("SetHeading", 0f);
        // With fewer than three finished missions the plane keeps heading 0 and its row position.
        // After that the whole flight shifts alike, so spacing holds: at noon a plane at x = 200
        // moves to 1200 and heads -20.
        if (Player.finishedMissions < 3) return;
        var (heading, shift) = WeatherShift(MissionGenerator.weather);
        go.SendMessage("SetHeading", heading);
        go.Transform.Position += new Vector3(shift, 0f, 0f);
    }

    const int KamikazeToken = (int)eToken.useKamikaze;

    /// <summary>
    /// Mirrors Row towards negative x. k starts at 1, since x = 0 is the first owned plane's place.
    /// </summary>
    static Vector3 TokenRow(int k) => new(-100f * k, 520f + 20f * k, -3000f);

    void SpawnTokenPlanes()
    {
        int k = 1;
        var used = new[] { MissionGenerator.usePlane1, MissionGenerator.usePlane2, MissionGenerator.usePlane3, MissionGenerator.usePlane4 };
        // t names the token while k advances only for used ones, so the row has no gaps: flags 1
        // and 3 give tokens 0 and 2 at x = -100 and -200.
        for (int t = 0; t < used.Length; t++)
            if (used[t]) SpawnPlayerTokenPlane(t, TokenRow(k++));
        if (!MissionGenerator.useKamikaze) return;
        for (int n = 0; n < Premium.kamikazePlanesCnt; n++) SpawnPlayerTokenPlane(KamikazeToken, TokenRow(k++));
    }

    /// <summary>
    /// Token planes have no profile record, so no saved paint or pilots are applied. A failed spawn
    /// is not counted.
    /// </summary>
    void SpawnPlayerTokenPlane(int t, Vector3 pos)
    {
        var plane = PlaneTemplates.Spawn(Premium.GetTokenPlane(t), Player.nation, pos, Quaternion.Identity);
        if (plane == null) return;
        playerPlanesCount++;
        var go = plane.GameObject;
        if (go.GetComponent<Hull>() is { } hull) hull.party = eParty.friend;
        go.SendMessage("SetPlayerTeam");
        if (t == KamikazeToken) go.SendMessage("SetKamikaze");
        else
        {
            go.SendMessage("SetAce");
            go.SendMessage("AllUpgrades");
        }
        Enter(plane);
    }

    /// <summary>Experienced pilots start with the sun at their side: the heading and x shift by time of day.</summary>
    public static (float Heading, float Shift) WeatherShift(eWeather weather) => weather switch
    {
        eWeather.morning or eWeather.morningCloudy => (-50f, 2500f),
        eWeather.noon or eWeather.noonCloudy => (-20f, 1000f),
        _ => (50f, -2500f),
    };
}
