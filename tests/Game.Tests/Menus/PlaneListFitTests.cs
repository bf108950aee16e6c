/*
 * Opens the plane list by a click in the airbase and checks the texts on each active tag for pixel
 * size, for staying on the tag and for keeping off the icon. Language and resolution are set
 * first, and the list gets thirty frames before its renderer bounds are read. Faults are collected
 * across the tags and asserted once at the end.
 */
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The plane list's tags keep the name, the price and an owned plane's state large enough to read, on the tag and clear of the icon, in every language.</summary>
public class PlaneListFitTests
{
    [Theory]
    [MemberData(nameof(ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void TheTagsTextsReadAndStayOnTheirTags(string language, int width, int height)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        new MenuPointer(game).Click("MenuPlanes");
        game.Step(30);
        Assert.True(Window("Planes").ActiveSelf);
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        float Em(TextMesh t) => t.characterSize * t.Transform.LossyScale.Y * pixelsPerUnit;
        static Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;
        var tags = GameObject.FindObjectsOfType<PlaneTagBase>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        // Makes sure that at least one tag carries a player's plane, so the loop doesn't pass on a
        // list without any.
        Assert.Contains(tags, t => t.playerPlane != null);
        var faults = new List<string>();
        foreach (var tag in tags)
        {
            var plate = Box(tag);
            var icon = tag.portrait!.bounds;
            // Hidden or empty texts are skipped, since a tag need not use all three.
            foreach (var t in new[] { tag.tn!, tag.tp!, tag.ts! }.Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0))
            {
                var ink = Box(t);
                if (Em(t) < 10f) faults.Add($"'{t.text}' at {Em(t):0.0}px");
                if (ink.Min.X < plate.Min.X || ink.Max.X > plate.Max.X || ink.Min.Y < plate.Min.Y || ink.Max.Y > plate.Max.Y) faults.Add($"'{t.text}' leaves its tag");
                // Only heights are compared, so a text beside the icon at the same height is a
                // fault too. With an icon from 1 to 3, a text from 2.5 to 3.5 fails, while one
                // starting at 3 passes.
                if (ink.Min.Y < icon.Max.Y && ink.Max.Y > icon.Min.Y) faults.Add($"'{t.text}' runs over the plane's icon");
            }
        }
        Assert.Empty(faults);
    }
}
