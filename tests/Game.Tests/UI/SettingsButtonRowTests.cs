/*
 * Loads the base scene, opens the settings window and measures the button row from the renderers'
 * bounds, once with the tutorial finished and once without, on a 4:3 and a 16:9 screen. The
 * tutorial step is set before the scene loads, and frames are stepped after the resize and after
 * the opening so that the layout has run before it is measured.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The settings' row of buttons (two on a narrow screen) closes up round a hidden one: evenly spaced and centred, with or without the tutorial's skip.</summary>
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
            .Select(b => b.GameObject.GetComponent<Renderer>()!.bounds).ToList();
        Assert.Equal(tutorialDone, !settings.Transform.Find("SkipTutorial")!.GameObject.ActiveInHierarchy);
        Assert.True(shown.Count >= 3, $"{shown.Count} buttons shown");
        var sheet = settings.Transform.Find("Sheet")!.GameObject.GetComponent<Renderer>()!.bounds;
        // A narrow screen takes two rows, the upper one the odd button; each row is even and centred.
        var rows = shown.GroupBy(b => MathF.Round(b.Center.Y, 2)).OrderByDescending(r => r.Key).Select(r => r.OrderBy(b => b.Center.X).ToList()).ToList();
        // 800 by 600 wraps, as 800 is below 900; 1280 by 720 stays in one row, as 1280 is above
        // 1080.
        Assert.Equal(width < 1.5f * height ? 2 : 1, rows.Count);
        // Division rounded up: five buttons in two rows put (5 + 2 - 1) / 2 = 3 in the upper one,
        // four put 2 there.
        Assert.Equal((shown.Count + rows.Count - 1) / rows.Count, rows[0].Count);
        foreach (var row in rows)
        {
            var gaps = row.Zip(row.Skip(1), (a, b) => b.Min.X - a.Max.X).ToList();
            if (gaps.Count > 0)
            {
                Assert.All(gaps, g => Assert.InRange(g, 0f, gaps.Min() + 0.01f));
                // Even gaps alone could all be too wide, so they must also stay under half a
                // button's width.
                Assert.True(gaps.Max() < row[0].Size.X / 2f, $"a gap of {gaps.Max():0.00} in the row");
            }
            Assert.InRange((row[0].Min.X + row[^1].Max.X) / 2f - sheet.Center.X, -0.05f, 0.05f);
        }
    }
}
