using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The flight's menu is walked by the arrows and pressed with Enter, as the other menus are, so that a player
/// on the keyboard alone reaches every one of its buttons.</summary>
public class FlightMenuKeysTests
{
    [Theory]
    [InlineData(1, "")]
    [InlineData(3, "LeaveConfirm")]
    [InlineData(4, "WindowSettings")]
    public void TheArrowsWalkTheMenuAndEnterPressesThePickedButton(int downs, string opens)
    {
        using var rig = new FlightRig();
        rig.Flying();
        rig.Step(30);
        var menu = Named("FlightMenu");
        rig.Input.Press(Key.Escape, rig.Next);
        rig.Step(3);
        Assert.True(menu.ActiveSelf);
        // The first arrow picks the first button (Resume), each next one the button below.
        for (int i = 0; i < downs; i++)
        {
            rig.Input.Press(Key.Down, rig.Next);
            rig.Step(3);
        }
        rig.Input.Press(Key.Enter, rig.Next);
        rig.Step(3);
        if (opens == "")
        {
            Assert.False(menu.ActiveSelf);
            Assert.Equal(1f, Time.timeScale);
            return;
        }
        Assert.True(Named(opens).ActiveSelf, opens + " opens");
        Assert.Equal(0f, Time.timeScale);
    }

    static GameObject Named(string name) => GameObject.FindObjectsOfType<FlightMenuWindow>(includeInactive: true).Select(w => w.GameObject)
        .Concat(GameObject.FindObjectsOfType<WindowSettings>(includeInactive: true).Select(w => w.GameObject)).First(g => g.Name == name);
}
