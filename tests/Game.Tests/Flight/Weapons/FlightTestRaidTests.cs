/*
 * Plays 25 seconds of the flight test scene without input, then judges the raid by the effects its
 * services collected and by the aircraft still present. The effect counts are lower limits, so the
 * exact course of the fight may vary.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.Showcase;

namespace Skyrift.Tests.Flight;

/// <summary>The raid of the flight test scene run headless: every weapon is used and the flak answers.</summary>
public class FlightTestRaidTests
{
    [Fact]
    public void TheRaidFiresGunsBombsRocketsAndATorpedoAndTheFlakBursts()
    {
        using var game = new TestGame(SceneNames.FlightTest);
        var services = GameObject.FindObjectOfType<FlightTestServices>()!;
        bool torpedoRan = false;
        for (int i = 0; i < 60 * 25; i++)
        {
            game.Step();
            // Noted on each frame because the torpedo may be hidden again by the end. Before the
            // first projectile there is no manager, which counts as false, and `OfType` skips the
            // table's empty slots.
            torpedoRan |= MissileManager.instance?.data?.OfType<Missile>().Any(m => m.torpedo && m.inWater && !m.Hidden()) ?? false;
        }
        int Shown(eFX kind) => services.shown.Count(e => e.Type == kind);
        Assert.True(Shown(eFX.flakExplosion) >= 10, $"{Shown(eFX.flakExplosion)} flak bursts");
        Assert.True(Shown(eFX.bulletExplosion) >= 10, $"{Shown(eFX.bulletExplosion)} hits on aircraft");
        Assert.True(Shown(eFX.buildingExplosionMed) >= 2, "a stick of bombs on the factory");
        Assert.True(Shown(eFX.rocketGroundExplosion) + Shown(eFX.rocketExpl) >= 2, "rockets burst");
        Assert.True(torpedoRan, "a torpedo ran in the water");
        foreach (var name in new[] { FlightTestScene.RaidBomber, FlightTestScene.Strafer, FlightTestScene.Shturmovik, FlightTestScene.Escort })
            Assert.True(GameObject.Find(name) != null, name + " still flies");
    }
}
