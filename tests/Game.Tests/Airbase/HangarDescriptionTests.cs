using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Menus;
using static Skyrift.Tests.Airbase.HangarTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The button that has the mechanic describe the plane on the hangar stand.</summary>
public class HangarDescriptionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMechanicDescribesTheStandPlaneAndAdvisesOnDiveBombing(bool diveBomber)
    {
        using var game = Base();
        var stand = PlayerPlanes.planeBody!;
        var bay = stand.GetComponent<BombBay>() ?? stand.GameObject.AddComponent<BombBay>();
        bay.diveBomber = diveBomber;
        var button = new GameObject("About").AddComponent<ShowMessageBox>();
        (button.plane, button.mechanic) = (true, true);
        button.SendMessage("Click");
        Assert.True(MessageBox.IsOpen());
        string expected = Trl.Get(stand.myName + "_D") + (diveBomber ? "\n" + Trl.Get("tDiveBomberInfo") : "");
        // The box wraps its text at its width, so lines are compared as one.
        static string Flat(string t) => t.Replace('\n', ' ').Trim();
        Assert.Equal(Flat(expected), Flat(MessageBox.instance!.tm!.text));
        int nation = (int)Player.nation;
        Assert.True(MessageBox.instance.portraits[nation + 5]!.ActiveSelf);
    }
}
