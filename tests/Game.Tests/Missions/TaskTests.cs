/*
 * Checks how a task judges its own progress and how its kind maps to text, icon column, letter and
 * clip. Tasks are built by hand, and their counts come from the squadron attached to them or from
 * static counters on Bridge and TrainSetup. Those counters are set after the TestGame is created,
 * so creating it cannot overwrite them.
 */
using Skyrift.Missions;
using Task = Skyrift.Missions.Task;
using Bridge = Skyrift.World.Bridge;

namespace Skyrift.Tests.Missions;

public class TaskTests
{
    /// <summary>
    /// Failure means strictly less than half standing: 3 of 6 still holds, 2 of 6 does not. The
    /// half must not be rounded down, or 0 standing of 1 would compare 0 with 0 and pass.
    /// </summary>
    [Theory]
    [InlineData(6, 2, eTaskResult.failed)]
    [InlineData(6, 3, eTaskResult.none)]
    [InlineData(1, 1, eTaskResult.none)]
    [InlineData(1, 0, eTaskResult.failed)]
    public void AProtectTaskFailsBelowHalf(int num, int standing, eTaskResult expected)
    {
        using var game = new TestGame();
        var task = new Task { type = eTask.protectFriend, eType = eqType.hBomber, num = num };
        task.EvaluateProtect(standing);
        Assert.Equal(expected, task.result);
    }

    [Fact]
    public void ADestroyTaskWithNothingToCountIsCompletedAtOnce()
    {
        // The task has no squadron or other counter, so num = 2 does not hold it open; the
        // argument alone turns the result from none to completed.
        using var game = new TestGame();
        var task = new Task { type = eTask.destroyEnemy, eType = eqType.spotlight_AA, num = 2 };
        Assert.Equal(eTaskResult.none, task.GetResult(false));
        Assert.Equal(eTaskResult.completed, task.GetResult(true));
    }

    [Fact]
    public void AProtectedBridgeFailsWhenItFalls()
    {
        using var game = new TestGame();
        Bridge.count = 1;
        var task = new Task { type = eTask.protectFriend, eType = eqType.bridge, bridge = true, num = 1 };
        // A standing bridge gives none even with true passed, so a protect task is not completed
        // the way the empty destroy task above is.
        Assert.Equal(eTaskResult.none, task.GetResult(true));
        Bridge.count = 0;
        Assert.Equal(eTaskResult.failed, task.GetResult(true));
    }

    [Fact]
    public void TwoTrainTasksReadOneCounter()
    {
        using var game = new TestGame();
        TrainSetup.maxCars = 5;
        TrainSetup.currentCars = 3;
        // The kinds differ, but the train flag sends both tasks to the same static pair, so their
        // progress moves together.
        var a = new Task { type = eTask.destroyEnemy, eType = eqType.train, train = true };
        var b = new Task { type = eTask.destroyEnemy, eType = eqType.trainAmmo, train = true };
        Assert.Equal((3, 5), (a.GetCount(), a.GetMax()));
        Assert.Equal((3, 5), (b.GetCount(), b.GetMax()));
    }

    [Fact]
    public void ProgressLinesCountDestroyedForDestroyTasksAndStandingForTheRest()
    {
        using var game = new TestGame();
        var squadron = new GameObject("S").AddComponent<Skyrift.Flight.Squadron>();
        // One wave of three means 3 of the 4 planes are left. The destroy line shows 4 - 3 = 1 as
        // done, while the protect line shows the 3 still standing.
        squadron.numInWave = 3;
        squadron.waves = 1;
        var destroy = new Task { type = eTask.destroyEnemy, eType = eqType.fighter, num = 4, squadron = squadron };
        var protect = new Task { type = eTask.protectFriend, eType = eqType.hBomber, num = 4, squadron = squadron };
        Assert.Equal(TaskTemplate.GetTaskText(eTask.destroyEnemy, eqType.fighter) + " 1/4", destroy.GetText());
        Assert.EndsWith(" 3/4", protect.GetText());
        Assert.Equal("", new Task { type = eTask.ignoreEnemy, eType = eqType.fighter, num = 4 }.GetText());
    }

    /// <summary>
    /// Kinds share columns: ourBase gives 0 just as fighter does, so a column does not identify a
    /// kind.
    /// </summary>
    [Theory]
    [InlineData(eqType.fighter, 0)]
    [InlineData(eqType.hBomber, 1)]
    [InlineData(eqType.train, 2)]
    [InlineData(eqType.townAA, 3)]
    [InlineData(eqType.ourBase, 0)]
    public void ObjectiveIconColumns(eqType kind, int column) => Assert.Equal(column, TaskTemplate.GetSymbol(kind));

    /// <summary>
    /// Letter and clip are looked up separately and either may be missing. A truck has a clip but
    /// no letter, an ignored refinery has a letter but no clip, and a kind without a clip name
    /// leaves the bare prefix BD_.
    /// </summary>
    [Theory]
    [InlineData(eTask.destroyEnemy, eqType.fighter, "A", "BD_Fighters")]
    [InlineData(eTask.protectFriend, eqType.baloon, "D", "BP_Baloons")]
    [InlineData(eTask.protectFriend, eqType.truck, "", "BP_Trucks")]
    [InlineData(eTask.destroyEnemy, eqType.cruiser, "N", "BD_Cruiser")]
    [InlineData(eTask.destroyEnemy, eqType.spotlight_AA, "", "BD_")]
    [InlineData(eTask.ignoreEnemy, eqType.refinery, "D", "")]
    public void CommanderLettersAndClips(eTask type, eqType kind, string letter, string clip)
    {
        Assert.Equal(letter, TaskTemplate.GetTaskGeneral(type, kind));
        Assert.Equal(clip, TaskTemplate.GetTaskBriefing(type, kind));
    }
}
