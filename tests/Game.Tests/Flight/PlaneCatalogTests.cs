using Skyrift.Core;
using Skyrift.Flight;
using PlaneCatalog = Skyrift.Flight.PlaneCatalog;

namespace Skyrift.Tests.Flight;

/// <summary>The plane catalogue: every plane the profile, tokens and shop name, the lists per nation and the fallback.</summary>
public class PlaneCatalogTests
{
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
        Assert.True(PlaneCatalog.Exists(id));
        Assert.True(PlaneCatalog.Exists(id.ToUpperInvariant()));
        var info = PlaneCatalog.Info(id);
        Assert.Equal(id, info.Id);
        Assert.True(info.Price > 0 && info.MaxHP > 0 && info.Seats.Count > 0 && info.MaxSpeed > 0);
        Assert.True(Trl.Has(info.NameKey) && Trl.Has(info.NameKey + "_S"), info.NameKey);
        Assert.Equal((int)((info.ClimbAngle + info.MaxSpeed) * (info.MaxHP / 500f)), info.Fuel(0));
        Assert.Equal(0, HullManager.num);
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
        Assert.Equal(new[] { fighter, bomber }, PlaneCatalog.Starters(nation));
        Assert.Equal(fighter, PlaneCatalog.DefaultPlane(nation));
        Assert.Equal(tokens.Split(','), PlaneCatalog.TokenPlanes(nation));
        var additions = PlaneCatalog.ShopAdditions(nation).Select(PlaneCatalog.Info).ToList();
        Assert.True(additions.Count(p => p.Seats[0] == ePilotSkill.fighterPilot) >= 2, $"{nation}: two fighters beyond the starters");
        Assert.True(additions.Count(p => p.Seats[0] == ePilotSkill.bomberPilot) >= 1, $"{nation}: a bomber beyond the starters");
        var shop = PlaneCatalog.ShopList(nation).Select(PlaneCatalog.Info).Select(p => p.Price).ToList();
        Assert.Equal(shop.Order(), shop);
        Assert.Equal(2 + 4 + additions.Count, shop.Count);
        Assert.Equal("Jf__Ki43_Kamikaze", PlaneCatalog.KamikazePlane);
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
        Assert.Equal(expected, PlaneCatalog.Resolve(id, nation));
        bool known = PlaneCatalog.Exists(id);
        Assert.Equal(!known, game.Logged($"Unknown plane '{id}'"));
    }

    [Fact]
    public void AShopPlaneBehindAConfigurationSwitchIsSoldOnlyWhenItIsOn()
    {
        using var game = new TestGame();
        Assert.Contains("As__P40_Warhawk", PlaneCatalog.ShopAdditions(eNation.us));
        GameConfig.SetForTest("USP40Enabled", "0");
        Assert.DoesNotContain("As__P40_Warhawk", PlaneCatalog.ShopAdditions(eNation.us));
        Assert.True(PlaneCatalog.Exists("As__P40_Warhawk"));
    }

    [Fact]
    public void APriceAndFuelFromTheCatalogueFollowTheRules()
    {
        using var game = new TestGame();
        var info = PlaneCatalog.Info("Gb__He111");
        Assert.Equal(800, info.GetPrice(advancedMode: true));
        Assert.Equal(960, info.GetPrice(advancedMode: false));
        Assert.Equal(4, info.Seats.Count);
        Assert.Equal(info.FuelNoLoadout, info.Fuel(7));
    }
}
