using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Tests.Hud;

/// <summary>The tutorial's banner and the objectives list never cover each other: on a narrow screen, in the
/// languages with the longest lines, the banner hangs below the list; on a wide one it keeps its place at the top.</summary>
public class BannerClearOfObjectivesTests
{
    [Theory]
    [MemberData(nameof(Tests.Missions.MissionKit.FlightScreens), MemberType = typeof(Tests.Missions.MissionKit))]
    public void TheBannerStandsClearOfTheObjectives(string language, int width, int height)
    {
        using var game = Tests.Missions.MissionKit.DefenceMissionWithBanner(language, width, height);
        var banner = Message.inst!;
        var list = Mission.instance!.goalText!.GetComponent<Renderer>()!.bounds;
        var back = banner.bkg!.GetComponent<Renderer>()!.bounds;
        bool overlaps = back.Min.X < list.Max.X && back.Max.X > list.Min.X && back.Min.Y < list.Max.Y && back.Max.Y > list.Min.Y;
        Assert.False(overlaps, $"the banner {back.Min.X:0.00}..{back.Max.X:0.00} x {back.Min.Y:0.00}..{back.Max.Y:0.00}, the list {list.Min.X:0.00}..{list.Max.X:0.00} x {list.Min.Y:0.00}..{list.Max.Y:0.00}");
        // Where the two pass side by side, the banner hangs from its own anchor at the top.
        if (width > 2000) Assert.Equal(1.72f, banner.Transform.LocalPosition.Y, 3);
    }
}
