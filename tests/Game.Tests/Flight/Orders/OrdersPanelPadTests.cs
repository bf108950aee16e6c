/*
 * Drives the orders panel through its selection window with a scripted gamepad, and through its
 * scroll with more rows than fit. Both tests wait in OpenPanel for the scene to show a ready list.
 * The first presses a button by changing a variable that the input script reads; the second swaps
 * the shared plane array and reopens the list, then compares which rows are shown before and after
 * scrolling.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Showcase;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Orders;

/// <summary>The flight-orders panel under a gamepad, and a flight too large for the window.</summary>
public class OrdersPanelPadTests
{
    static PlanesList OpenPanel(TestGame game)
    {
        game.StepUntil("the panel is built", () => GameObject.FindObjectOfType<PlanesList>() is { ready: true } l && l.GameObject.ActiveInHierarchy, 600);
        return GameObject.FindObjectOfType<PlanesList>()!;
    }

    [Fact]
    public void AGamepadSelectsARowControlAndPressesIt()
    {
        using var game = new TestGame(SceneNames.OrdersTest);
        bool south = false;
        // The script captures the variable itself, so setting south between steps changes what the
        // pad reports on the next frame.
        game.Script = (input, _) => SetButton(Pad(input, InputScript.PadName), GamepadElement.South, south);
        var list = OpenPanel(game);
        game.Step(3);
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        var window = list.GetComponent<ControllerSelectionWindow>()!;
        Assert.True(window.IsFocusWindow());

        // A rebuilt list keeps a selection among its live controls.
        list.BuildButtons();
        var lead = list.buttons.OfType<GameObject>().Select(b => b.GetComponent<PlaneTag>()!).Single(t => t.planeBody!.Name == OrdersTestScene.Lead);
        var attack = lead.buttons[0]!;
        Assert.NotNull(window.GetSelectedObject());
        Assert.True(ControllerSelectionWindow.IsSelectableObject(window.GetSelectedObject()!));

        window.SelectObject(attack);
        // Held for one frame and released for the next, the button gives a single press. If the
        // row had no pilot, both readings would be null and the final check would fail.
        var before = lead.aiPilot?.attackPlanes;
        south = true;
        game.Step();
        south = false;
        game.Step();
        Assert.NotEqual(before, lead.aiPilot?.attackPlanes);
    }

    [Fact]
    public void AFlightOfSixScrollsInsideTheWindow()
    {
        using var game = new TestGame(SceneNames.OrdersTest);
        var list = OpenPanel(game);
        var three = PlaneSteering.planes!.Where(p => p).ToArray();
        // The same three planes listed twice make six rows without spawning more. The list reads
        // the array when it is shown again, hence the switch off and on.
        PlaneSteering.planes = three.Concat(three).ToArray();
        list.GameObject.SetActive(false);
        list.GameObject.SetActive(true);
        game.Step(2);

        var rows = list.buttons.OfType<GameObject>().ToList();
        Assert.Equal(6, rows.Count);
        var scroll = list.GetComponentInChildren<MUI_Scroll>()!;
        Assert.True(scroll.SizeMax.Y > 0f, "the lower rows can be scrolled up");
        Assert.True(Shown(rows[0]));
        Assert.False(Shown(rows[5]));
        Assert.False(Shown(list.bomberToken!));

        scroll.ScrollToBottom();
        game.Step(2);
        Assert.True(Shown(list.bomberToken!));
        Assert.True(Shown(rows[5]));
        Assert.False(Shown(rows[0]));
    }

    /// <summary>
    /// A row counts as shown only when its renderers and colliders are all enabled, so a row that
    /// is drawn but cannot be clicked fails.
    /// </summary>
    static bool Shown(GameObject row) => row.GetComponentsInChildren<Renderer>().All(r => r.Enabled) && row.GetComponentsInChildren<Collider>().All(c => c.Enabled);
}
