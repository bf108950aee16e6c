/*
 * Claims four pay-outs in a row through the airbase's buttons, then starts again on the same
 * folder to check that every claim was saved. `CopyOfFixture` gives the run its own profile, and
 * `Airbase` starts a game on it with the clock fixed. The order of clicks matters to the numbers:
 * gold goes 120, 150, 160, 175, and the token then doubles the whole sum to 350.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Tests.Menus;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Airbase;

/// <summary>
/// The airbase's pay-outs played through their buttons on a saved profile: the achievement the checker offers, the
/// daily reward, today's challenge and a doubling token; a new start on the same folder shows every change.
/// </summary>
public class AirbaseProgressRoadTests
{
    /// <summary>
    /// Both starts use this same moment, so the second one falls on the day whose reward has
    /// already been claimed.
    /// </summary>
    static readonly DateTime Today = new(2026, 12, 27, 12, 0, 0);

    static TestGame Airbase(string dir)
    {
        var game = new TestGame(dataDir: dir);
        // The clock is set before the scene loads, so the airbase already sees the test's day when
        // it starts.
        LocalClock.SetForTest(Today);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        return game;
    }

    /// <summary>
    /// The test writes to the profile, so it works on a copy in a folder of its own and leaves the
    /// fixture unchanged.
    /// </summary>
    static string CopyOfFixture()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyrift-airbase-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(MissionFixtures.AirbaseProgress, "preferences.json"), Path.Combine(dir, "preferences.json"));
        return dir;
    }

    /// <summary>
    /// A window that is not found and one that is hidden both count as closed.
    /// </summary>
    static bool Open(string window) => GameObject.Find(window + "Window") is { ActiveInHierarchy: true };

    [Fact]
    public void ClaimsThroughTheButtonsAndANewStartShowsThemAll()
    {
        var dir = CopyOfFixture();
        try
        {
            using (var game = Airbase(dir))
            {
                game.StepUntil("the checker offers the achievement", () => Open("AchievementClaim"), 200);
                Assert.Equal(0, AchievementWindow.achievement);
                Assert.Equal(120, Player.GetGold());
                Assert.True(GameObject.Find("Lit") is { ActiveInHierarchy: true });
                var pointer = new MenuPointer(game);

                pointer.Click("Claim");
                Assert.Equal(150, Player.GetGold());
                Assert.False(Open("AchievementClaim"));

                pointer.Click("MenuDailyReward");
                pointer.Click("Claim");
                Assert.Equal(160, Player.GetGold());
                pointer.Click("Close");
                // The light was on before the reward was claimed and must be off after it.
                Assert.False(GameObject.Find("Lit") is { ActiveInHierarchy: true });

                pointer.Click("MenuDailyChallenge");
                pointer.Click("Claim");
                Assert.Equal(175, Player.GetGold());
                Assert.False(Premium.IsActiveDC());
                pointer.Click("Close");

                pointer.Click("MenuTokens");
                game.Step(2);
                pointer.Click("Token" + (int)eToken.doubleGold);
                Assert.True(Open("Token"));
                pointer.Click("Use");
                // 175 doubled is 350; claiming anything after this step would give another total.
                Assert.Equal(350, Player.GetGold());
                Assert.False(Premium.HasToken(eToken.doubleGold));
                Assert.True(Open("Tokens"));
                game.Step(2);
                // Tiles are named by the token's number. The used one is gone after two frames
                // while the other token's tile stays.
                Assert.Null(GameObject.Find("Token" + (int)eToken.doubleGold));
                Assert.NotNull(GameObject.Find("Token" + (int)eToken.fixAll));
            }
            using (var again = Airbase(dir))
            {
                again.Step(30);
                Assert.Equal(350, Player.GetGold());
                Assert.True(Achievements.IsClosed(0));
                Assert.False(Open("AchievementClaim"));
                Assert.False(Premium.HasToken(eToken.doubleGold));
                Assert.True(Premium.HasToken(eToken.fixAll));
                Assert.True(Premium.HasBooster(eBooster.coach));
                Assert.False(Premium.IsActiveDC());
                Assert.Equal(1, Premium.finishedDailyChallenges);
                // The saved date is the day at midnight, although the clock stands at noon.
                Assert.Equal("2026-12-27T00:00:00", Prefs.GetString(DailyReward.DateKey));
                Assert.False(GameObject.Find("Lit") is { ActiveInHierarchy: true });
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
