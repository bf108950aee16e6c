/*
 * Runs the orders scene and checks what the panel shows and what its buttons do to planes, pilots
 * and the mission. Each test opens a Rig, which steps the game until the list is ready, then finds
 * rows by the name of their plane and presses buttons by sending them "Click". Results are read
 * from the objects behind the panel, such as the steered plane, a pilot's flags or the squadrons
 * in the scene, as well as from the row's texts and buttons. The panel stops game time while open,
 * so tests move planes by setting positions.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Showcase;

namespace Skyrift.Tests.Orders;

/// <summary>The flight-orders panel of the orders test scene, opened by the scene's own control after 3 s.</summary>
public class OrdersPanelTests
{
    sealed class Rig : IDisposable
    {
        public TestGame Game { get; } = new(SceneNames.OrdersTest);
        public PlanesList List { get; private set; } = null!;

        /// <summary>
        /// List is null until this has run. It returns the rig so that construction and opening fit
        /// in one using declaration.
        /// </summary>
        public Rig Open()
        {
            Game.StepUntil("the panel is built", () => GameObject.FindObjectOfType<PlanesList>() is { ready: true } l && l.GameObject.ActiveInHierarchy, 600);
            List = GameObject.FindObjectOfType<PlanesList>()!;
            return this;
        }

        /// <summary>
        /// Single throws unless exactly one row carries the plane, so a missing or doubled row
        /// fails here.
        /// </summary>
        public PlaneTag Row(string plane) =>
            List.buttons.OfType<GameObject>().Select(b => b.GetComponent<PlaneTag>()!).Single(t => t.planeBody!.Name == plane);

        public static PlaneBody Plane(string name) => GameObject.Find(name)!.GetComponent<PlaneBody>()!;

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void AFlightOfThreeGivesThreeRowsAndTheTokenRowBelowThem()
    {
        using var rig = new Rig().Open();
        var rows = rig.List.buttons.OfType<GameObject>().ToList();
        Assert.Equal(3, rows.Count);
        // The tag the list keeps inactive marks the place of the first row; the other heights are
        // measured from it.
        var start = rig.List.planeTag!.Transform.LocalPosition.Y;
        float unit = Skyrift.UI.MUI_data.scale * PlanesList.RowStep;
        // Rows go down one unit each, so the third lies at -2 units and the token row, the next
        // place, at -3. Rounding to three decimals absorbs float error.
        Assert.Equal(new[] { 0f, -unit, -2 * unit }, rows.Select(r => MathF.Round(r.Transform.LocalPosition.Y - start, 3)).ToArray());
        Assert.Equal(MathF.Round(-3 * unit, 3), MathF.Round(rig.List.bomberToken!.Transform.LocalPosition.Y - start, 3));
        Assert.True(rig.List.bomberToken.ActiveSelf);
        Assert.StartsWith("1x ", rig.List.bomberTokenName!.text);
        Assert.False(rig.List.planeTag.ActiveSelf);
        Assert.Equal(0f, Engine.Time.timeScale);
    }

    [Fact]
    public void StatusLinesFollowThePilotsState()
    {
        using var rig = new Rig().Open();
        var lead = rig.Row(OrdersTestScene.Lead);
        Assert.EndsWith(" " + Trl.Get("tActivePlane"), lead.tn!.text);
        Assert.Equal(Trl.GetFormat("tHeadingToMission", "2"), rig.Row(OrdersTestScene.Far).ts!.text);
        var rearming = rig.Row(OrdersTestScene.Rearming);
        // The countdown may already have lost a second when the panel opens, so 89 is accepted as
        // 90.
        Assert.Equal(Trl.GetFormat("tFlyingToReload", "90"), rearming.ts!.text.Replace("89", "90"));
        Assert.True(rearming.buttons[4]!.ActiveSelf);
        Assert.All(new[] { 0, 1, 2, 3, 6 }, i => Assert.False(rearming.buttons[i]!.ActiveSelf));
    }

    [Fact]
    public void TakingControlOfAPlaneOutOfReachDoesNothingAndInReachFliesItAndCloses()
    {
        using var rig = new Rig().Open();
        var far = Rig.Plane(OrdersTestScene.Far);
        // Only z differs between the two positions: at -4100 the click is refused and the panel
        // stays open, at -3000 it succeeds, so the limit of reach lies between them.
        far.Transform.Position = new Vector3(0f, 330f, -4100f);
        rig.Row(OrdersTestScene.Far).buttons[4]!.SendMessage("Click");
        Assert.Equal(OrdersTestScene.Lead, PlaneSteering.GetPlane()!.Name);
        Assert.True(rig.List.GameObject.ActiveSelf);

        far.Transform.Position = new Vector3(0f, 330f, -3000f);
        rig.Row(OrdersTestScene.Far).buttons[4]!.SendMessage("Click");
        Assert.Equal(OrdersTestScene.Far, PlaneSteering.GetPlane()!.Name);
        Assert.False(rig.List.GameObject.ActiveSelf);
        Assert.Equal(1f, Engine.Time.timeScale);
    }

    [Fact]
    public void OrdersToggleAttackKindsAndReturnToBaseWaitsForFourMissions()
    {
        using var rig = new Rig().Open();
        var far = Rig.Plane(OrdersTestScene.Far);
        far.Transform.Position = new Vector3(0f, 330f, -3000f);
        var row = rig.Row(OrdersTestScene.Far);
        // Brings the row up to date with the plane's new position before its buttons are used.
        row.UpdateColors();
        var pilot = far.GetComponent<AIPilot>()!;
        bool before = pilot.attackVehicles;
        row.buttons[1]!.SendMessage("Click");
        Assert.Equal(!before, pilot.attackVehicles);
        Assert.False(row.buttons[6]!.ActiveSelf);

        // The return order was hidden just before; with four finished missions the next colour
        // update shows it.
        Player.finishedMissions = 4;
        row.UpdateColors();
        Assert.True(row.buttons[6]!.ActiveSelf);
        row.buttons[6]!.SendMessage("Click");
        Assert.True(pilot.flyHome);
        Assert.Equal(Trl.Get("tHeadingBase"), row.ts!.text);
    }

    [Fact]
    public void AnEmptyCannonWithBombsListsBothAndOffersTheReload()
    {
        using var rig = new Rig().Open();
        var hs = TestRangeFlight.Member("Hs", "Gb__Hs129", new Vector3(60f, 330f, -2200f))!;
        TestRangeFlight.ArmBomber(hs);
        rig.Game.Step(2);
        hs.GetComponent<Cannon20mm>()!.ammo = 0;
        var bay = hs.GetComponent<BombBay>()!;
        // Setting the capacity to the bombs on board makes the bay full, leaving the emptied
        // cannon as the shortage.
        bay.maxBombs = bay.bombs;
        int bombs = bay.bombs;
        Assert.True(bombs > 0);
        var row = rig.Row(OrdersTestScene.Far);
        // The row of another plane is handed the new one, so the list need not be rebuilt for a
        // fourth member.
        row.GameObject.SendMessage("SetPlane", hs);
        Assert.Equal(Trl.GetFormat("tShortCannon20mm", "0") + "\n" + Trl.GetFormat("tShortBomb", bombs.ToString()), row.ts!.text);
        Assert.True(row.buttons[3]!.ActiveSelf);
        Assert.True(row.buttons[2]!.ActiveSelf);
    }

    [Fact]
    public void TheBombersComeOnceAMission()
    {
        using var rig = new Rig().Open();
        // Passing true counts inactive squadrons too, so one that is called but not yet active is
        // not missed.
        int squadrons = GameObject.FindObjectsOfType<Squadron>(true).Count;
        rig.List.bomberTokenUseButton!.SendMessage("Click");
        Assert.True(MissionGeneratorLink.Current.bombersAssist);
        Assert.False(rig.List.bomberTokenUseButton.ActiveSelf);
        int called = GameObject.FindObjectsOfType<Squadron>(true).Count;
        Assert.True(called > squadrons);
        // Calls the handler directly because its button is now hidden; the count must stay the
        // same. The rebuild after it must not bring the button back.
        rig.List.OnUseBomberToken();
        Assert.Equal(called, GameObject.FindObjectsOfType<Squadron>(true).Count);
        rig.List.BuildButtons();
        Assert.False(rig.List.bomberTokenUseButton.ActiveSelf);
    }
}
