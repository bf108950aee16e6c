using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Showcase;

namespace Skyrift.Tests.Showcase;

/// <summary>The flight test's squadrons: each fighter wave comes 3 to 6 s after the last one is gone, announced on the radio.</summary>
public class FlightTestSquadronTests
{
    [Fact]
    public void EachFighterWaveComesThreeToSixSecondsAfterTheLastIsShotDown()
    {
        using var game = new TestGame(SceneNames.FlightTest);
        var squadron = GameObject.FindObjectOfType<FlightTestMission>()!.squadrons.Single(s => s.GameObject.Name == FlightTestScene.EnemyFighters);
        game.StepUntil("the first wave is up", () => squadron.GetFlyingCount() == 3, 400);
        Assert.False(RadioState.Current!.lastPlayTimes.ContainsKey(eRadio.enemyFightersApproaching));
        for (int wave = 1; wave < 3; wave++)
        {
            var planes = squadron.planes!.ToArray();
            // A wave that lives past the squadron's pause after sending it, so the next comes on the check.
            game.Step(14 * 60);
            foreach (var plane in planes.Where(p => p)) plane!.SendMessage("Hit", 100000f);
            game.StepUntil($"wave {wave} is gone", () => squadron.GetFlyingCount() == 0, 60);
            float gone = Time.time;
            game.StepUntil($"wave {wave + 1} comes", () => squadron.planes!.Any(p => p && !planes.Contains(p)), 600);
            Assert.InRange(Time.time - gone, 3f, 6.1f);
            Assert.InRange(RadioState.Current.lastPlayTimes[eRadio.enemyFightersApproaching], gone, Time.time);
            game.StepUntil($"wave {wave + 1} is up", () => squadron.GetFlyingCount() == 3, 60);
        }
        game.Step(10);
        Assert.Equal(0, squadron.waves);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("ClipNotFound"));
    }
}
