namespace Skyrift.Tests.Missions;

/// <summary>Small folders the mission tests read: broken content and saved players, found up from the test binaries.</summary>
internal static class MissionFixtures
{
    /// <summary>One campaign and two nations, each with its faults.</summary>
    public static string Broken => Find(Path.Combine("tests", "Game.Tests", "Missions", "BrokenContent"));

    /// <summary>A data folder of a device that entered a mission before, with a new United States profile.</summary>
    public static string NewUs => Find(Path.Combine("tests", "Game.Tests", "Fixtures", "new-us"));

    /// <summary>A United States profile in basic mode with one finished mission, on a device that flew before.</summary>
    public static string UsOneMission => Find(Path.Combine("tests", "Game.Tests", "Fixtures", "us-one-mission"));

    /// <summary>An advanced United States profile at the airbase with an unclaimed achievement, tokens, a booster, building levels,
    /// a finished challenge of 27 December 2026 and a daily reward last claimed on 1 December.</summary>
    public static string AirbaseProgress => Find(Path.Combine("tests", "Game.Tests", "Fixtures", "airbase-progress"));

    /// <summary>An advanced United States profile after six missions, with building levels, silver, gold and 3500 fuel.</summary>
    public static string BaseEconomy => Find(Path.Combine("tests", "Game.Tests", "Fixtures", "base-economy"));

    /// <summary>An advanced United States profile with five finished missions and the tutorial done: the free reward is due.</summary>
    public static string FreeReward => Find(Path.Combine("tests", "Game.Tests", "Fixtures", "free-reward"));
    /// <summary>A device whose player entered a cloud e-mail on an earlier day, without a remembered password.</summary>
    public static string CloudRememberedEmail => Find(Path.Combine("tests", "Game.Tests", "Fixtures", "cloud-remembered-email"));

    /// <summary>The menu tests' input scripts.</summary>
    public static string MenuFiles => Find(Path.Combine("tests", "Game.Tests", "Menus"));

    static string Find(string relative)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, relative);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException(relative);
    }
}
