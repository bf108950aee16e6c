/*
 * Checks plane ids, prices, fuel and nation lists against the packaged templates. PlaneCatalog
 * finds the data for an id, while PlaneTemplates answers per nation, resolves unknown ids to a
 * default and spawns planes. The tests compare these two with each other, with spawned planes and
 * with the starter sets, so adding a plane or changing its price, seats or weapons can touch
 * several of them. Each test creates a TestGame first and disposes it at the end.
 */
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The plane catalogue: every plane the profile, tokens and shop name, the lists per nation and the fallback.</summary>
public class PlaneCatalogTests
{
    /// <summary>
    /// Ids are written in the catalogue's own casing, because the test compares them exactly with
    /// the PrefabID it finds.
    /// </summary>
    public static readonly TheoryData<string> NamedPlanes = new()
    {
        "Af__F4F_Wildcat", "Ab__SBD_Dauntless", "As__F6F_Hellcat", "As__P51_Mustang", "As__F4U_Corsair", "Ab__B25_Mitchell", "As__P40_Warhawk",
        "Ef__Hurricane", "Eb__Blenheim", "Ef__Spitfire_IX", "Es__Tempest", "Eb__Wellington", "Eb__Lancaster", "Af__P40_Warhawk",
        "Rs__Polikarpow", "Rb__JER2", "Rs__Lagg3", "Rs__La_5FN", "Rs__IL2M", "Rb__PE2",
        "Gf__BF109_E4", "Gb__Hs129", "Gs__BF110", "Gs__Me262", "Gs__Do335", "Gb__He111",
        "Jf__Ki27", "Jb__B5N", "Jf__Ki45", "Js__Ki61", "Jf__A6M", "Jb__G4M", "Jf__Ki43_Kamikaze",
    };

    [Theory]
    [MemberData(nameof(NamedPlanes))]
    public void EveryNamedPlaneIsAPackagedTemplateWithItsData(string id)
    {
        using var game = new TestGame();
        Assert.True(PlaneTemplates.Exists(id));
        // Lookup ignores case: the upper-case id must exist and the lower-case one must lead to
        // the same entry.
        Assert.True(PlaneTemplates.Exists(id.ToUpperInvariant()));
        var info = PlaneCatalog.Current.Find(id.ToLowerInvariant())!;
        Assert.Equal(id, info.PrefabID);
        Assert.True(info.Price > 0 && info.MaxHP > 0 && info.SeatRoles.Count > 0);
        Assert.True(Trl.Has(info.NameKey) && Trl.Has(info.NameKey + "_S") && Trl.Has(info.NameKey + "_D"), info.NameKey);
        var plane = FlightTestKit.Plane(id);
        // The catalogue's fuel must match one worked out from the spawned plane. With angle plus
        // speed 120, 750 HP and armament 24 it is 120 * 1.5 + 24 = 204; the cast drops any
        // fraction after the sum.
        Assert.Equal((int)((plane.climbAngle + plane.maxSpeed) * (info.MaxHP / 500f) + ArmamentFuel(plane)), info.SortieFuel(0));
        Assert.Equal(new PlayerPlane { prefabID = id }.GetPrefab(), info);
    }

    [Theory]
    [InlineData(eNation.us, "Af__F4F_Wildcat", "Ab__SBD_Dauntless", "As__F6F_Hellcat,As__P51_Mustang,As__F4U_Corsair,Ab__B25_Mitchell")]
    [InlineData(eNation.en, "Ef__Hurricane", "Eb__Blenheim", "Ef__Spitfire_IX,Es__Tempest,Eb__Wellington,Eb__Lancaster")]
    [InlineData(eNation.rus, "Rs__Polikarpow", "Rb__JER2", "Rs__Lagg3,Rs__La_5FN,Rs__IL2M,Rb__PE2")]
    [InlineData(eNation.ger, "Gf__BF109_E4", "Gb__Hs129", "Gs__BF110,Gs__Me262,Gs__Do335,Gb__He111")]
    [InlineData(eNation.jap, "Jf__Ki27", "Jb__B5N", "Jf__Ki45,Js__Ki61,Jf__A6M,Jb__G4M")]
    public void EachNationHasTwoStartersFourTokenPlanesAndAShopBeyondThem(eNation nation, string fighter, string bomber, string tokens)
    {
        using var game = new TestGame();
        Assert.Equal(new[] { fighter, bomber }, PlaneTemplates.Starters(nation));
        Assert.Equal(fighter, PlaneTemplates.DefaultPlane(nation));
        Assert.Equal(tokens.Split(','), PlaneTemplates.TokenPlanes(nation));
        var additions = PlaneTemplates.ShopAdditions(nation).Select(PlaneTemplates.Info).ToList();
        // The role of the first seat decides whether a plane counts as a fighter or a bomber.
        Assert.True(additions.Count(p => p.SeatRoles[0] == ePilotSkill.fighterPilot) >= 2, $"{nation}: two fighters beyond the starters");
        Assert.True(additions.Count(p => p.SeatRoles[0] == ePilotSkill.bomberPilot) >= 1, $"{nation}: a bomber beyond the starters");
        var shop = PlaneTemplates.ShopList(nation).Select(PlaneTemplates.Info).Select(p => p.Price).ToList();
        // The shop list must already be in rising order of price.
        Assert.Equal(shop.Order(), shop);
        // Two starters, four token planes and the additions: a plane listed in two groups, or left
        // out, would break the sum.
        Assert.Equal(2 + 4 + additions.Count, shop.Count);
        Assert.Equal("Jf__Ki43_Kamikaze", PlaneTemplates.KamikazePlane);
    }

    [Theory]
    [InlineData("Xf__Nonsense", eNation.ger, "Gf__BF109_E4")]
    [InlineData("../Units/Tank", eNation.jap, "Jf__Ki27")]
    [InlineData("_Plane", eNation.us, "Af__F4F_Wildcat")]
    [InlineData("", eNation.rus, "Rs__Polikarpow")]
    [InlineData(null, eNation.en, "Ef__Hurricane")]
    [InlineData("ab__b25_mitchell", eNation.en, "Ab__B25_Mitchell")]
    public void UnknownPlaneIdsFallBackToTheNationsDefaultPlaneWithALogLine(string? id, eNation nation, string expected)
    {
        using var game = new TestGame();
        // A known id wins over the nation: the last case asks for an American plane in lower case
        // for another nation and gets it in catalogue casing. Null, empty and path-like ids give
        // the nation's default.
        Assert.Equal(expected, PlaneTemplates.Resolve(id, nation));
        bool known = PlaneTemplates.Exists(id);
        // The log line must appear for an unknown id and must be absent for a known one.
        Assert.Equal(!known, game.Logged($"Unknown plane '{id}'"));
    }

    [Fact]
    public void EveryPlaneTheProfileAndTheTokensNameIsPackagedWithSeatsForTheStarterCrew()
    {
        using var game = new TestGame();
        Assert.All(Skyrift.Airbase.Premium.TokenPlanes, id => Assert.True(PlaneTemplates.Exists(id), id));
        // Runs over the nations from us up to num, which is the end mark and not a nation.
        for (var nation = eNation.us; nation < eNation.num; nation++)
        {
            var starters = StarterSet.For(nation);
            Assert.Equal(new[] { starters.Fighter, starters.Bomber }, PlaneTemplates.Starters(nation));
            // The bomber may have fewer seats than the crew has pilots, but not more, or a seat
            // would stay empty.
            Assert.True(PlaneTemplates.Info(starters.Bomber).SeatRoles.Count <= starters.BomberCrew, $"{starters.Bomber}: every seat gets a starter pilot");
        }
    }

    [Fact]
    public void APlaneFromASaveOrTheNetworkIsBuiltOnlyFromAPackagedTemplate()
    {
        using var game = new TestGame();
        // The path-like id is not a template, so the German default is built in its place. The
        // second spawn shows that a known plane keeps its type whatever nation is passed.
        var plane = PlaneTemplates.Spawn("../../config/GameConfig", eNation.ger, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        Assert.Equal("tBF109_E4", plane!.myName);
        Assert.Equal("tSpitfire_IX", PlaneTemplates.Spawn("ef__spitfire_ix", eNation.ger, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)!.myName);
    }

    [Theory]
    [InlineData(eNation.us)]
    [InlineData(eNation.en)]
    [InlineData(eNation.rus)]
    [InlineData(eNation.ger)]
    [InlineData(eNation.jap)]
    public void EveryNationSellsAPlaneTheTutorialGivesAway(eNation nation)
    {
        using var game = new TestGame();
        // The airbase lesson offers a plane free up to a limit: the shop must hold one beyond the starters.
        Assert.Contains(PlaneTemplates.ShopAdditions(nation), id =>
            PlaneTemplates.Info(id).Price <= 150
            && PlanePricing.Price(PlaneTemplates.Info(id).Price, advancedMode: false) <= PlanePricing.tutorialFreePlaneMaxPrice_basicMode);
    }

    [Fact]
    public void AShopPlaneBehindAConfigurationSwitchIsSoldOnlyWhenItIsOn()
    {
        using var game = new TestGame();
        Assert.Contains("As__P40_Warhawk", PlaneTemplates.ShopAdditions(eNation.us));
        // The switch takes the plane out of the shop only. Its template still exists, so a player
        // who already has one can go on using the id.
        GameConfig.SetForTest("USP40Enabled", "0");
        Assert.DoesNotContain("As__P40_Warhawk", PlaneTemplates.ShopAdditions(eNation.us));
        Assert.True(PlaneTemplates.Exists("As__P40_Warhawk"));
    }

    [Fact]
    public void APriceAndFuelFromTheCatalogueFollowTheRules()
    {
        using var game = new TestGame();
        var info = PlaneTemplates.Info("Gb__He111");
        // For this plane the basic mode costs a fifth more than the advanced one: 800 * 1.2 = 960.
        Assert.Equal(800, PlanePricing.Price(info.Price, advancedMode: true));
        Assert.Equal(960, PlanePricing.Price(info.Price, advancedMode: false));
        Assert.Equal(4, info.SeatRoles.Count);
        Assert.Equal(info.SortieFuelWithoutLoadout, info.SortieFuel(7));
        Assert.Null(PlaneCatalog.Current.Find("Gb__He112"));
    }

    // The weapon part of the first loadout's sortie: the loadout's bombs and rockets, 6 per cannon barrel, 4 per gun barrel.
    static int ArmamentFuel(PlaneBody plane)
    {
        // Four bombs at 10 fuel each and two rockets give 44; two cannon barrels add 12 and four
        // gun barrels 16, making 72.
        int w = 0;
        var bay = plane.GetComponent<BombBay>();
        if (bay != null && bay.loadout.Length > 0)
        {
            var (kind, bombs, rockets) = bay.GetLoadout(0);
            w += bombs * PlaneBody.fuelPerBomb[kind] + rockets * 2;
        }
        else
        {
            // Without loadouts the torpedoes and rockets aboard count, at 80 and 2 each; a missing
            // bay counts as zero.
            w += (plane.GetComponent<TorpedoBay>()?.torpedos ?? 0) * 80 + (plane.GetComponent<RocketBay>()?.rockets ?? 0) * 2;
        }
        return w + (plane.GetComponent<Cannon20mm>()?.barrelsCount ?? 0) * 6 + (plane.cannon?.barrelsCount ?? 0) * 4;
    }
}
