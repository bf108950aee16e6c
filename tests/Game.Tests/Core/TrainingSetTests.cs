/*
 * Follows the owned planes and pilots through a training mission. StartTraining builds a rich
 * profile, takes its text and starts the mission, after which Player holds the starter set and
 * keeps the owned one aside. The set comes back through RestoreKeptAside, or through SetNation
 * when the game was restarted in between. The tests compare save strings taken before and after,
 * so a change in any saved detail of a plane or pilot shows.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>The first training mission flies the starter set; the owned planes and pilots wait aside, saved too, and come back.</summary>
public class TrainingSetTests
{
    /// <summary>
    /// An empty slot becomes an empty string, so a plane that moved to another slot also makes the
    /// texts differ.
    /// </summary>
    static string Planes() => string.Join(";", Player.GetPlanesArray()!.Select(p => p?.GetSaveString() ?? ""));

    static string Pilots() => string.Join(";", Enumerable.Range(0, Player.GetPilotsCount()).Select(k => Player.GetPilot(k)?.GetSaveString() ?? ""));

    // A rich profile (upgrades, own paint, a wounded pilot, a third plane) starts the first training mission.
    static (string Planes, string Pilots) StartTraining(ProfileWorld w)
    {
        SaveRoundTripTests.MakeRich(w.Fakes);
        // The texts must be taken before the mission starts, because afterwards Player holds the
        // starter set.
        var owned = (Planes(), Pilots());
        w.Fakes.RunState.tutorialMissionIndex = 0;
        Player.PlayTutorialMission();
        // The rich profile has three planes and the starter set two. These checks make sure that
        // the sets were really swapped, or a later match would prove nothing.
        Assert.Equal(2, Player.GetPlanesCount());
        Assert.NotEqual(owned.Item1, Planes());
        Assert.True(Player.HasKeptAside);
        return owned;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOwnedSetIsBackWhetherTheTrainingWasWonOrLeft(bool won)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.ger, advanced: true);
        var owned = StartTraining(w);
        if (won)
        {
            Player.EndMission();
            Player.Save();
        }
        Assert.True(Player.RestoreKeptAside());
        Assert.Equal(owned, (Planes(), Pilots()));
        Assert.False(Player.HasKeptAside);
        // RestoreKeptAside saves by itself: after a training that was left, no test line calls
        // Save.
        Assert.Equal(Prefs.GetString(Player.GetSaveKey()), Player.GetSaveString());
        Assert.True(w.Game.Logged($"Training over: 3 owned planes and {Player.GetPilotsCount()} pilots are back"));
    }

    [Fact]
    public void ARestartDuringTrainingFindsTheOwnedSetInTheSave()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.en, advanced: true);
        var owned = StartTraining(w);
        Player.Save();
        w.Restart();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.en);
        Assert.Equal(owned, (Planes(), Pilots()));
        Assert.False(Player.HasKeptAside);
        // A backup would mean that the loader took the record with the kept set for a damaged one.
        Assert.False(Prefs.HasKey(SaveBackup.KeyFor(Player.GetSaveKey())));
        Assert.True(w.Game.Logged($"A training mission did not end: 3 owned planes and {Player.GetPilotsCount()} pilots are back"));
    }

    [Fact]
    public void ASecondTrainingStartKeepsTheSetKeptFirst()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: false);
        var owned = StartTraining(w);
        // The owned set is already aside here. If this start kept the current planes again, the
        // starter set would replace it.
        w.Fakes.RunState.tutorialMissionIndex = 3;
        Player.PlayTutorialMission();
        Assert.True(Player.RestoreKeptAside());
        Assert.Equal(owned, (Planes(), Pilots()));
        Assert.False(Player.RestoreKeptAside());
    }

    /// <summary>
    /// A kept set is a plane count, the planes and a pilot count, each ended by ~. The rows break
    /// it in turn: a count that is no number, five planes promised and none given, a bad plane, an
    /// empty plane, and a good plane followed by -4 pilots.
    /// </summary>
    [Theory]
    [InlineData("x~")]
    [InlineData("5~")]
    [InlineData("1~Bad|plane~0~")]
    [InlineData("1~~0~")]
    [InlineData("1~Af__F4F_Wildcat|0|-1|0|1|0|100|0|0|0|~-4~")]
    public void AnUnreadableKeptSetIsLoggedAndTheOwnedSetStays(string kept)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        SaveRoundTripTests.MakeRich(w.Fakes);
        var owned = (Planes(), Pilots());
        Player.Save();
        string key = Player.GetSaveKey();
        // The bad set goes behind a good record, so the planes and pilots before it can still be
        // read.
        Prefs.SetString(key, Prefs.GetString(key) + kept + ";");
        Prefs.Save();
        w.Restart();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Assert.Equal(owned, (Planes(), Pilots()));
        Assert.False(Player.HasKeptAside);
        Assert.True(w.Game.Logged("planes kept aside for training unreadable"));
        Assert.True(Prefs.HasKey(SaveBackup.KeyFor(key)));
    }
}
