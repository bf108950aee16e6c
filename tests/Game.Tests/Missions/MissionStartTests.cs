/*
 * Covers the start of a mission: where the extra planes bought with tokens appear beside the
 * player, and which voice clips announce the objectives. The first test flies a real mission from
 * the base scene, because the planes exist only once the flight has spawned. The second calls
 * Mission.ObjectiveClips directly on a plain list of tasks and needs no game.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>The flight a mission spawns and the orders it opens with.</summary>
public class MissionStartTests
{
    /// <summary>
    /// Expected places are flat x, y pairs. The plane in slot i, from 0, stands at x = -100 × (i +
    /// 1) and y = 520 + 20 × (i + 1). Planes 2 and 4 alone fill the first two slots without a gap;
    /// kamikaze gives four planes with none chosen.
    /// </summary>
    public static TheoryData<bool[], bool, float[]> TokenRows => new()
    {
        { new[] { false, true, false, true }, false, new[] { -100f, 540f, -200f, 560f } },
        { new[] { false, false, false, false }, true, new[] { -100f, 540f, -200f, 560f, -300f, 580f, -400f, 600f } },
    };

    [Theory]
    [MemberData(nameof(TokenRows))]
    public void TokenPlanesLineUpBesideTheFlight(bool[] used, bool kamikaze, float[] xy)
    {
        using var game = new TestGame(SceneNames.Base);
        MissionKit.DeviceFlewBefore();
        Tests.Menus.MenuPointer.OpenAndFlyADefenceMission(game, () =>
        {
            (MissionGenerator.usePlane1, MissionGenerator.usePlane2, MissionGenerator.usePlane3, MissionGenerator.usePlane4) = (used[0], used[1], used[2], used[3]);
            MissionGenerator.useKamikaze = kamikaze;
        });
        game.StepUntil("the flight", () => Mission.instance?.playerPlanesCount > 0 && PlaneSteering.planes?.Any(p => p) == true, 300);
        // A negative x tells the token planes from the player's own.
        var tokens = PlaneSteering.planes!.Where(p => p && p!.Transform.Position.X < 0f).Select(p => p!.Transform.Position).ToList();
        Assert.Equal(xy.Length / 2, tokens.Count);
        for (int i = 0; i < tokens.Count; i++)
        {
            // A frame of flight has passed since they spawned.
            Assert.Equal(xy[2 * i], tokens[i].X, 5f);
            Assert.Equal(xy[2 * i + 1], tokens[i].Y, 5f);
            Assert.Equal(-3000f, tokens[i].Z, 5f);
        }
        Assert.Equal(1 + tokens.Count, Mission.instance!.playerPlanesCount);
    }

    /// <summary>
    /// Clips keep the order of first appearance. Two fighter tasks give one clip, protecting and
    /// destroying ships give two, and an ignored enemy gives none.
    /// </summary>
    public static TheoryData<(eTask, eqType)[], string[]> Clips => new()
    {
        { new[] { (eTask.destroyEnemy, eqType.fighter), (eTask.destroyEnemy, eqType.fighter), (eTask.destroyEnemy, eqType.hBomber) },
          new[] { "destroy_fighter", "destroy_hBomber" } },
        { new[] { (eTask.protectFriend, eqType.ship), (eTask.ignoreEnemy, eqType.tank), (eTask.destroyEnemy, eqType.ship) },
          new[] { "protect_ship", "destroy_ship" } },
        { Array.Empty<(eTask, eqType)>(), Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EachObjectiveKindIsOrderedOnce((eTask, eqType)[] objectives, string[] expected)
    {
        // The full name is needed because Task alone would clash with the one in
        // System.Threading.Tasks.
        var tasks = objectives.Select(o => new Skyrift.Missions.Task { type = o.Item1, eType = o.Item2 }).ToList();
        Assert.Equal(expected, Mission.ObjectiveClips(tasks));
    }
}
