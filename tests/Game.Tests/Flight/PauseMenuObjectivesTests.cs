/*
 * Opens the flight menu over a defence mission at 800x600 and checks that the bounds of its window
 * and of the objectives text do not overlap.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.Tests.Flight;

/// <summary>The flight's menu leaves the objectives list in view on a 4:3 screen, in the languages with the longest lines.</summary>
public class PauseMenuObjectivesTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void TheMenuStandsClearOfTheObjectivesAt800x600(string language)
    {
        using var game = Tests.Missions.MissionKit.DefenceMissionWithObjectives(language, 800, 600);
        game.Step(5);
        // Looked up through the mission's transform, because the menu is switched on only
        // afterwards.
        var menu = Mission.instance!.Transform.Find("FlightMenu")!.GameObject;
        menu.SetActive(true);
        game.Step(3);
        var list = Mission.instance.goalText!.GetComponent<Renderer>()!.bounds;
        var face = menu.Transform.Find("Window")!.GameObject.GetComponent<Renderer>()!.bounds;
        // They overlap only if they do so in both x and y; edges that just touch are allowed.
        bool overlaps = face.Min.X < list.Max.X && face.Max.X > list.Min.X && face.Min.Y < list.Max.Y && face.Max.Y > list.Min.Y;
        Assert.False(overlaps, $"the menu's top {face.Max.Y:0.00} and the list's foot {list.Min.Y:0.00}");
    }
}
