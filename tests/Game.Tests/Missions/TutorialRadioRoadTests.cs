using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.Tests.Menus;
using static Skyrift.Tests.Menus.RoadKit;

namespace Skyrift.Tests.Missions;

/// <summary>
/// The opening radio of a new pilot's missions on the real road: the first two missions speak the tutorial's
/// own lines and do not count as flown alone; the third speaks the flight's orders.
/// </summary>
public class TutorialRadioRoadTests
{
    const string Queued = "Radio queues ";

    [Fact]
    public void TheFirstTwoMissionsOpenWithTheTutorialsLinesAndTheThirdWithTheOrders()
    {
        var road = new List<string>();
        using var game = new TestGame(SceneNames.Launcher);
        game.RecordDebugLines();
        MissionKit.DeviceFlewBefore();
        Menus.RoadKit.ReturningGuest();
        var pointer = new MenuPointer(game);
        pointer.ClickWhenShown("Basic", 300);
        Until(game, road, SceneNames.ChooseNation, 5);
        pointer.ClickWhenShown("Nation us");
        Until(game, road, SceneNames.Mission, 600);

        var first = OpeningLines(game);
        Assert.Equal(new[] { "Tutorial_AA", "Tutorial_AB", "Tutorial_AC", "Tutorial_AD", "Tutorial_AE" }.Select(c => Radio.TutorialFolder + c), first);
        Assert.False(Mission.instance!.solo);
        WinAndClaim(game, road, pointer);

        MenuPointer.OpenAndFlyADefenceMission(game);
        Until(game, road, SceneNames.Mission, 200);
        Assert.Equal(1, Player.finishedMissions);
        var second = OpeningLines(game);
        Assert.Equal(new[] { "Tutorial_BC", "Tutorial_BD", "Tutorial_BE" }.Select(c => Radio.TutorialFolder + c), second);
        Assert.False(Mission.instance!.solo);
        WinAndClaim(game, road, pointer);

        MenuPointer.OpenAndFlyADefenceMission(game);
        Until(game, road, SceneNames.Mission, 200);
        Assert.Equal(2, Player.finishedMissions);
        var third = OpeningLines(game);
        Assert.Equal(Radio.OrdersFolder + nameof(eRadio.orders_intro_solo), third[0]);
        Assert.Contains(Radio.OrdersFolder + nameof(eRadio.orders_outro), third);
        Assert.Equal(Radio.MiscFolder + nameof(eRadio.pilotCopySolo), third[^1]);
        Assert.DoesNotContain(third, l => l.StartsWith(Radio.TutorialFolder, StringComparison.Ordinal));
        Assert.True(Mission.instance!.solo);
    }

    // The lines queued from the mission's start until its pilot has answered or the tutorial's last line is in.
    static List<string> OpeningLines(TestGame game)
    {
        int from = game.LogLines.Count;
        List<string> lines = new();
        game.StepUntil("the opening radio lines", () =>
        {
            lines = game.LogLines.Skip(from).Where(l => l.Contains(Queued)).Select(l => l[(l.IndexOf(Queued) + Queued.Length)..]).ToList();
            return lines.Any(l => l.StartsWith(Radio.MiscFolder + "pilotCopy", StringComparison.Ordinal) || l.EndsWith("Tutorial_AE") || l.EndsWith("Tutorial_BE"));
        }, 600);
        return lines;
    }
}
