using Skyrift.Core;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>The objectives list redrawn after a count changed makes no string: it is written into buffers kept from the load.</summary>
[Collection(MeasuresAllocations.Name)]
public class ObjectivesAllocationTests
{
    [Fact]
    public void ARedrawAfterACountChangedMakesNoGarbage()
    {
        using var game = new TestGame(SceneNames.Base);
        MissionEndTests.FlyFromTheBase(game);
        game.StepUntil("the objectives", () => Mission.instance?.goalText is { Characters.Length: > 0 }, 600);
        var mission = Mission.instance!;
        var task = Mission.tasks!.First(t => t.type == eTask.destroyEnemy && t.squadron != null);
        // Each try shows the list with the task's count one higher, as a kill or a new wave changes it.
        long allocated = Allocations.Fewest(() => task.num++, mission.RedrawObjectives);
        Assert.True(allocated == 0, $"{allocated} bytes a redraw");
        Assert.Contains($"/{task.num}", mission.goalText!.text, StringComparison.Ordinal);
    }
}
