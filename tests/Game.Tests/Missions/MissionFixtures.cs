namespace Skyrift.Tests.Missions;

/// <summary>Small content folders that break the mission rules on purpose.</summary>
internal static class MissionFixtures
{
    /// <summary>One campaign and two nations, each with its faults; found up from the test binaries.</summary>
    public static string Broken
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            {
                var candidate = Path.Combine(d.FullName, "tests", "Game.Tests", "Missions", "BrokenContent");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("BrokenContent fixture");
        }
    }
}
