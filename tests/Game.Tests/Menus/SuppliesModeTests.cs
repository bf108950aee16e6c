using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;

namespace Skyrift.Tests.Menus;

/// <summary>The supplies window offers exchanges and shows the upkeep only where silver and fuel count; the nations bank stands in both modes.</summary>
public class SuppliesModeTests
{
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void BasicModeShowsTheBankAlone(bool advanced, int exchanges)
    {
        using var game = new TestGame();
        Missions.MissionKit.Profile(eNation.us, 3, advanced);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(5);
        new MenuPointer(game).Click("MenuEconomy");
        game.Step(2);
        var window = BaseMenu.instance!.allWIndowsHide!.objectToHide.First(w => w!.Name == "EconomyWindow")!;
        Assert.True(window.ActiveSelf);
        Assert.Equal(exchanges, window.GetComponentsInChildren<ExchangePrice>().Count(p => p.GameObject.ActiveInHierarchy));
        Assert.Equal(advanced, window.GetComponentsInChildren<BaseCostCounter>(true).Any(c => c.GameObject.ActiveInHierarchy));
        Assert.True(window.GetComponent<ResourcesMenu>()!.nationsBankCurrentValue!.GameObject.ActiveInHierarchy);
    }
}
