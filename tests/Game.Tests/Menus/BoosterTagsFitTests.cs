/*
 * Opens the airbase at each screen size from ScreenFit with the boosters from merchant onwards
 * held, and compares the drawn boxes in screen coordinates. The profile has to be in place before
 * the scene loads, and the boxes are measured after the second wait, once the canvas menu has come
 * in. World-space colliders go through the menu camera, while the home panel already supplies a
 * screen rectangle, so the two kinds can be tested against each other.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Tests.UI;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>With every booster held, the airbase's booster tags stand clear of the canvas menu's home panel, of the free reward button and of each other.</summary>
public class BoosterTagsFitTests
{
    public static TheoryData<int, int> Sizes => ScreenFit.Sizes;

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheTagsKeepClearOfTheHomePanelAndTheFreeReward(int width, int height)
    {
        using var game = ScreenFit.At(width, height);
        Missions.MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step();
        // The loop stops before num, so it adds num - merchant boosters, the same count the
        // visible tags are checked against below.
        for (var b = eBooster.merchant; b < eBooster.num; b++) Premium.AddBooster(b, 600);
        // The canvas menu shows once the lessons are closed, and its home panel slides in.
        game.Step(CanvasPointer.Frames(game, 2f));
        new CanvasPointer(game).CloseBoxes();
        game.Step(CanvasPointer.Frames(game, 2.5f));
        Assert.True(GameObject.FindObjectOfType<HomePanelScript>()!.GetComponentInParent<Canvas>()!.Enabled, "the canvas menu shows");
        var cam = MUI_Input.pCamera!;
        Vector4 OnScreen(Bounds box)
        {
            // Min and Abs give a positive width and height whichever way round the projected
            // corners fall.
            Vector3 a = cam.WorldToScreenPoint(box.Min), b = cam.WorldToScreenPoint(box.Max);
            return new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
        // X and Y are the corner, Z and W the size. The comparisons are strict, so boxes that
        // merely touch pass: one from 0 to 10 and one from 10 to 20 fail on 10 < 10.
        static bool Overlap(Vector4 a, Vector4 b) => a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;
        var tags = GameObject.FindObjectsOfType<BoosterTag>().Where(t => t.visible).OrderBy(t => t.booster)
            .Select(t => (t.booster, box: OnScreen(ScreenFit.BoxOf(t.GetComponent<BoxCollider>()!)))).ToList();
        Assert.Equal(eBooster.num - eBooster.merchant, tags.Count);
        var home = GameObject.FindObjectOfType<HomePanelScript>()!.homePnlMyTransform!.ScreenRect;
        var reward = OnScreen(ScreenFit.BoxOf(GameObject.Find("MenuFreeReward")!.GetComponent<BoxCollider>()!));
        // Clashes are gathered before asserting, so one failure names them all for that size.
        var faults = new List<string>();
        for (int i = 0; i < tags.Count; i++)
        {
            if (Overlap(tags[i].box, home)) faults.Add($"{tags[i].booster} under the home panel");
            if (Overlap(tags[i].box, reward)) faults.Add($"{tags[i].booster} over the free reward");
            for (int j = i + 1; j < tags.Count; j++)
                if (Overlap(tags[i].box, tags[j].box)) faults.Add($"{tags[i].booster} over {tags[j].booster}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
