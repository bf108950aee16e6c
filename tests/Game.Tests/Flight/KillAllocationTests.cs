using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>A kill after the first makes no garbage: what the wreck and its pieces take is made with the plane.</summary>
[Collection(MeasuresAllocations.Name)]
public class KillAllocationTests
{
    // Made as a squadron's reserve makes its units while the mission loads, then woken where it flies.
    static Hull Reserved(GameObject holder, Vector3 at)
    {
        var unit = Templates.Instantiate(PlaneTemplates.Folder + "Gb__He111", at, Quaternion.Identity, holder.Transform)!;
        foreach (var plane in unit.GetComponentsInChildren<PlaneModel>(true)) plane.Build();
        foreach (var body in unit.GetComponentsInChildren<PlaneBody>(true)) body.PrepareRollNode();
        foreach (var body in unit.GetComponentsInChildren<PlaneBody>(true)) body.PrepareWreck();
        foreach (var look in unit.GetComponentsInChildren<DamageMaterial>(true)) look.PrepareLook();
        unit.Transform.SetParent(null);
        unit.Transform.Position = at;
        if (unit.GetComponent<AIPilot>() is { } pilot) pilot.Enabled = false;
        return unit.GetComponent<Hull>()!;
    }

    [Fact]
    public void AKillAfterTheFirstItsBreakUpFallAndCrashMakeNoGarbage()
    {
        using var game = new TestGame();
        FlightServices.Effects = new SilentEffects();
        FlightTestKit.Ground(60f);
        var holder = new GameObject("Reserve");
        holder.SetActive(false);
        var planes = new Queue<Hull>(Enumerable.Range(0, 6).Select(i => Reserved(holder, new Vector3(i * 300f, 300f, 0f))));
        game.Step(2);
        // The kill, the break-up, the delayed blast and the crash of the wreck and every piece on the ground.
        void Kill()
        {
            planes.Dequeue().Hit(100000f);
            game.Step(480);
        }
        planes.Peek().Hit(100000f);
        game.Step();
        Assert.Contains(GameObject.FindObjectsOfType<PlanePart>(), p => p.Enabled);
        planes.Dequeue();
        game.Step(480);
        Kill();
        long allocated = Allocations.Fewest(Kill);
        Assert.True(allocated == 0, $"{allocated} bytes a kill");
        Assert.Null(GameObject.FindObjectOfType<PlaneDestroyed>());
        Assert.DoesNotContain(GameObject.FindObjectsOfType<PlanePart>(), p => p.Enabled);
    }
}
