using System.Numerics;
using Skyrift.Missions;

namespace Skyrift.Tests.World;

/// <summary>
/// A plane starts on the map's centre line and flies straight, so its path test runs exactly along the ground's
/// grid lines; the ground must still stop every ray there, or a dive passes through it.
/// </summary>
public class GroundRayTests
{
    [Theory]
    [InlineData(0, eTerrainH.mountains)]
    [InlineData(8, eTerrainH.hills)]
    public void A_dive_along_a_grid_line_always_meets_the_ground(int location, eTerrainH kind)
    {
        using var game = new TestGame(seed: 1);
        WorldFixtures.Location(game, location, kind);
        var dive = Vector3.Normalize(new Vector3(0f, -0.866f, 0.5f));
        foreach (float x in new[] { 0f, 1000f })
        {
            var missed = new List<float>();
            for (float z = -6000f; z < 6000f; z += 0.77f)
                if (!Physics.Raycast(new Vector3(x, 900f, z), dive, out _, 3000f, Layers.GetMask("Ground"))) missed.Add(z);
            Assert.True(missed.Count == 0, $"{missed.Count} dives at x {x} passed through the ground, the first from z {missed.FirstOrDefault()}");
        }
    }
}
