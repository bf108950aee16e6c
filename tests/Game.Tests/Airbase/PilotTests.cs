/*
 * Pins down the pilot's saved record, the name and price drawn from it, and his state as he is
 * seated, hurt and healed. A record is seed, state, four skills, then the plane and seat he held
 * before being hurt, with bars between. Read() turns such text into a Pilot and fails the test if
 * it is refused. Tests that use names or seats open a ProfileWorld first, because those depend on
 * the current nation and on Player's planes and pilots.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Tests.Core;

namespace Skyrift.Tests.Airbase;

public class PilotTests
{
    static Pilot Read(string record)
    {
        var pilot = new Pilot();
        Assert.True(pilot.LoadFromString(record));
        return pilot;
    }

    [Fact]
    public void PilotRecordsAreMadeAsPilots()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Assert.All(Player.GetPilotsArray()!, p => Assert.IsType<Pilot>(p));
    }

    [Theory]
    [InlineData("nameUS", 30)]
    [InlineData("familyUS", 34)]
    [InlineData("nameEN", 35)]
    [InlineData("familyEN", 19)]
    [InlineData("nameRUS", 23)]
    [InlineData("familyRUS", 10)]
    [InlineData("nameGER", 24)]
    [InlineData("familyGER", 24)]
    [InlineData("nameJAP", 30)]
    [InlineData("familyJAP", 22)]
    public void NameListsHaveTheirLengths(string list, int length)
    {
        using var w = new ProfileWorld();
        // The property is looked up by its name, so the rows above must follow any rename in
        // PilotNames.
        var lists = typeof(PilotNames).GetProperty(list)!.GetValue(null) as string[];
        // List lengths matter to existing pilots: seed 40012 picks first name 16 from the 24
        // German ones but 10 from the 30 Japanese ones, so a longer or shorter list would rename
        // them.
        Assert.Equal(length, lists!.Length);
        Assert.All(lists, name => Assert.Matches(@"^[A-Za-zÄÖÜäöüß' -]+$", name));
    }

    [Theory]
    // seed → first-name index, family-name index
    [InlineData(5, 0, 5)]
    [InlineData(40012, 16, 12)]
    public void GermanNamesComeFromTheSeedsDigits(int seed, int first, int family)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.ger, advanced: true);
        Assert.Equal(PilotNames.nameGER[first] + " " + PilotNames.familyGER[family], PilotNames.GetName(seed));
    }

    [Fact]
    public void NamesFollowTheCurrentNationAndCarryTheRank()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.ger, advanced: true);
        var pilot = Read("40012|0|0|3|1|0|-1|-1|");
        Assert.Equal("tRank_3 " + PilotNames.nameGER[16] + " " + PilotNames.familyGER[12], pilot.GetName());
        Assert.Equal(pilot.GetName(), Read("40012|0|0|3|1|0|").GetName());
        Player.SetNation(eNation.jap);
        // The same pilot object changes its name with the nation, so the name is worked out at the
        // call and not kept in the pilot.
        Assert.Equal("tRank_3 " + PilotNames.nameJAP[10] + " " + PilotNames.familyJAP[12], pilot.GetName());
    }

    [Theory]
    // record → the record written back
    [InlineData("123456|0|1|0|0|0|-1|-1|", "123456|0|1|0|0|0|-1|-1|")]
    [InlineData("123|2|0|3|0|0|", "123|2|0|3|0|0|0|-1|")]
    [InlineData("123|2|0|3|0|0", "123|2|0|3|0|0|-1|-1|")]
    [InlineData("2000000|7|9|-3|2|6|1|x|", "999999|0|5|0|2|5|1|0|")]
    [InlineData("-4|2|0|0|0|1|", "0|2|0|0|0|1|0|-1|")]
    public void RecordsRoundTripAndComeIntoRange(string record, string written)
    {
        // Seeds are held to 0 to 999999 and skills to 0 to 5, and state 7 becomes 0. The last two
        // fields are lenient: absent gives -1, while empty or unreadable gives 0. That is why
        // "123|2|0|3|0|0|" writes back a plane of 0, its closing bar making an empty seventh
        // field, and the same text without the bar writes -1.
        Assert.Equal(written, Read(record).GetSaveString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("1|0|1|0|0")]
    [InlineData("1|x|1|0|0|0|")]
    [InlineData("1|0|1|0||0|-1|-1|")]
    public void MalformedRecordsAreRefused(string record)
    {
        // The first six fields must all be present and numeric; only the two after them may be
        // missing or unreadable.
        Assert.False(new Pilot().LoadFromString(record));
    }

    [Fact]
    public void ASixFieldRecordReadsAsAWoundedBomberPilot()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        var pilot = Read("123|2|0|3|0|0|");
        Assert.Equal((2, 0, -1), (pilot.GetState(), pilot.planeBeforeHurtIdx, pilot.pilotBeforeHurtIdx));
        Assert.Equal(3, pilot.GetSkill((int)ePilotSkill.bomberPilot));
    }

    [Theory]
    [InlineData("5|2|0|0", "5|3|0|0")]
    [InlineData("5|5|0|0", "5|5|0|0")]
    [InlineData("0|0|0|0", "1|0|0|0")]
    [InlineData("1|4|4|0", "1|5|4|0")]
    public void TheBasicModeRaiseLiftsTheMainSkill(string before, string after)
    {
        // The highest skill below 5 goes up, and on a tie the earlier one does, so 1|4|4|0 becomes
        // 1|5|4|0. With two skills at 5 the zeros stay as they are, but a pilot with no skill at
        // all gets his first.
        var pilot = Read("7|0|" + before);
        pilot.BasicMode_UpgradeOneSkill();
        Assert.Equal("7|0|" + after + "|-1|-1|", pilot.GetSaveString());
    }

    [Theory]
    // skills → recruit price in gold
    [InlineData("1|0|0|0", 25)]
    [InlineData("0|1|0|0", 30)]
    [InlineData("0|0|1|0", 15)]
    [InlineData("2|1|3|5", 225)]
    public void RecruitsArePricedByTheirSkills(string skills, int gold)
    {
        // The prices add up per level: 2 * 25 + 1 * 30 + 3 * 15 leaves 100 of the 225 for five
        // levels of the fourth skill, 20 each.
        Assert.Equal(gold, Read("7|0|" + skills).RecruitPrice());
    }

    [Fact]
    public void AHealedPilotWhoseSeatWasRefilledStaysUnseated()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        var bomber = Player.GetPlayerPlane(1)!;
        var wounded = (Pilot)Player.GetPilot(2)!;
        // The seat is read while the pilot still sits in it, and Hurt() comes before the removal
        // so that he can remember it.
        int seat = bomber.GetPilotIndex(2);
        wounded.Hurt();
        bomber.RemovePilot(2);
        bomber.SetPilot(seat, Player.CreateAndAddPilot(ePilotSkill.gunner));
        Player.HealAll();
        // With the seat taken, healing clears the remembered plane to -1 but leaves the remembered
        // seat index.
        Assert.Equal((0, -1, seat), (wounded.GetState(), wounded.planeBeforeHurtIdx, wounded.pilotBeforeHurtIdx));
    }

    [Fact]
    public void SeatedAndRemovedPilotsReportTheirState()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        var seated = (Pilot)Player.GetPilot(2)!;
        Assert.Equal((int)ePilotState.inPlane, seated.GetState());
        seated.RemoveFromPlane();
        Assert.Equal((int)ePilotState.ready, seated.GetState());
        Assert.Null(Player.GetPlayerPlaneWithPilot(seated));
    }
}
