using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The settings' row of buttons closes up round a hidden one: evenly spaced and centred, with or without the tutorial's skip.</summary>
public class SettingsButtonRowTests
{
    static readonly string[] Row = { "Controls", "SkipTutorial", "Privacy", "Cloud", "Back" };

    [Theory]
    [InlineData(true, 800, 600)]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 800, 600)]
    [InlineData(false, 1280, 720)]
    public void TheRowHasNoGapWhereAButtonIsHidden(bool tutorialDone, int width, int height)
    {
        using var game = new TestGame();
        Tests.Missions.MissionKit.Profile(eNation.us, 3, advanced: false);
        if (tutorialDone) Tutorial.SetStep(eTutorial.endTutorialBase);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        var settings = GameObject.FindObjectsOfType<WindowSettings>(includeInactive: true).Single();
        settings.GameObject.SetActive(true);
        game.Step(30);
        var shown = Row.Select(n => settings.Transform.Find(n)!)
            .Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.GetComponent<Renderer>()!.Enabled)
            .Select(b => b.GameObject.GetComponent<Renderer>()!.bounds).OrderBy(b => b.Center.X).ToList();
        Assert.Equal(tutorialDone, !settings.Transform.Find("SkipTutorial")!.GameObject.ActiveInHierarchy);
        Assert.True(shown.Count >= 3, $"{shown.Count} buttons shown");
        var sheet = settings.Transform.Find("Sheet")!.GameObject.GetComponent<Renderer>()!.bounds;
        var gaps = shown.Zip(shown.Skip(1), (a, b) => b.Min.X - a.Max.X).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 0f, gaps.Min() + 0.01f));
        Assert.True(gaps.Max() < shown[0].Size.X / 2f, $"a gap of {gaps.Max():0.00} in the row");
        Assert.InRange((shown[0].Min.X + shown[^1].Max.X) / 2f - sheet.Center.X, -0.05f, 0.05f);
    }
}
