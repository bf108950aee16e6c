/*
 * Measures the flight panels in a running defence mission, for each language and screen size
 * supplied by `MissionKit`. The test finds the two panel groups from known widgets inside them,
 * and `Check` inspects each group and returns its panel's bounds, which are then compared with
 * each other, the objectives and the banner. Faults gather in one shared list, so a single failure
 * reports them all.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Tests.Hud;

/// <summary>In a real mission, from the smallest screen up, the status and weapons panels' labels and key hints are
/// drawn at a readable size in every language, and the panels' pieces cover neither each other nor the objectives
/// and the banner.</summary>
public class FlightStatusFitTests
{
    /// <summary>
    /// The least height in screen pixels that a label may have.
    /// </summary>
    const float SmallestPixels = 11f;

    [Theory]
    [MemberData(nameof(Tests.Missions.MissionKit.FlightScreens), MemberType = typeof(Tests.Missions.MissionKit))]
    public void TheLabelsAreReadableAndClear(string language, int width, int height)
    {
        using var game = Tests.Missions.MissionKit.DefenceMissionWithBanner(language, width, height);
        var s = PlaneSteering.instance!;
        const int pc = (int)eUI.PC;
        // The group is two levels above the health bar; the weapons group is reached from a gun
        // button in the same way.
        var status = s.planeHPs[pc]!.Transform.Parent!.Parent!;
        var weapons = s.gunButtons[pc]!.Transform.Parent!.Parent!;
        var bars = new[] { s.planeHPs[pc]!, s.accTemps[pc]!, s.gunTemps[pc]! };
        var camera = status.GameObject.GetComponent<ScreenAnchor>()!.view!;
        var faults = new List<string>();
        var panels = new List<Bounds>();
        // Only the status group has bars to check; the weapons group passes an empty array.
        foreach (var (group, groupBars) in new[] { (status, bars), (weapons, Array.Empty<MeshRenderer>()) })
            panels.Add(Check(group, groupBars, camera, faults));

        var others = new[]
        {
            ("the objectives", Mission.instance!.goalText!.GetComponent<Renderer>()!.bounds),
            ("the banner", Message.inst!.bkg!.GetComponent<Renderer>()!.bounds),
        };
        foreach (var panel in panels)
            foreach (var (name, box) in others)
                if (Overlap(panel, box)) faults.Add($"a panel covers {name}");
        if (Overlap(panels[0], panels[1])) faults.Add("the status and weapons panels cover each other");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The group's shown texts are tall enough, and they and its bars lie apart and inside the group's panel.
    static Bounds Check(Transform group, MeshRenderer[] bars, Camera camera, List<string> faults)
    {
        // An orthographic view is twice its size high in world units, so 600 pixels at size 5
        // would be 60 pixels a unit.
        float pixelsPerUnit = camera.PixelHeight / (2f * camera.orthographicSize);
        var texts = group.GameObject.GetComponentsInChildren<TextMesh>()
            .Where(t => t.GameObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(t.text) && t.GetComponent<Renderer>() is { Enabled: true }).ToList();
        // Without this, a group that shows nothing would pass the checks below.
        Assert.True(texts.Count >= 4, group.GameObject.Name + " shows its labels and keys");
        foreach (var t in texts)
        {
            // Text height in world units, then in pixels: character size 0.1 with font size 20 is
            // 0.2 units, which at scale 1 and 60 pixels a unit is 12, above the limit.
            float pixels = t.characterSize * t.fontSize / 10f * t.Transform.LossyScale.Y * pixelsPerUnit;
            if (pixels < SmallestPixels) faults.Add($"\"{t.text}\" is {pixels:0.0} px high");
        }
        var pieces = texts.Select(t => (Name: "\"" + t.text + "\"", Box: t.GetComponent<Renderer>()!.bounds))
            .Concat(bars.Select(b => (Name: b.Transform.Parent!.GameObject.Name + " bar", Box: b.bounds))).ToList();
        // `j` starts after `i`, so a pair is compared once and a piece is never compared with
        // itself.
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                if (Overlap(pieces[i].Box, pieces[j].Box)) faults.Add($"{pieces[i].Name} covers {pieces[j].Name}");
        var panel = group.GameObject.GetComponentsInChildren<MeshRenderer>().First(r => r.GameObject.Name == "Panel").bounds;
        foreach (var p in pieces)
            if (!Within(p.Box, panel)) faults.Add($"{p.Name} reaches out of its panel");
        // The screen's edges follow from the camera's position and its half extents.
        float halfWidth = camera.orthographicSize * camera.Aspect, x = camera.Transform.Position.X, y = camera.Transform.Position.Y;
        if (panel.Min.X < x - halfWidth || panel.Max.X > x + halfWidth || panel.Min.Y < y - camera.orthographicSize)
            faults.Add(group.GameObject.Name + " leaves the screen");
        return panel;
    }

    /// <summary>
    /// Strict comparisons: boxes that only share an edge do not overlap. Depth is ignored, as only
    /// the screen plane matters.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) => a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;

    /// <summary>
    /// Inclusive, so a piece may touch its panel's edge.
    /// </summary>
    static bool Within(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X && inner.Min.Y >= outer.Min.Y && inner.Max.Y <= outer.Max.Y;
}
