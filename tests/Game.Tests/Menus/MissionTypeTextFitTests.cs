/*
 * Opens the mission types' window for each language and screen size and measures its visible notes
 * in screen terms. Faults are gathered in a list, so one failure names them all.
 */
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The mission types' window keeps its notes (the mission of the day, each type's extra reward) large enough to
/// read and clear of one another, in every language from 800 x 600 up.</summary>
public class MissionTypeTextFitTests
{
    [Theory]
    [MemberData(nameof(ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void EveryNoteOfTheMissionTypesReads(string language, int width, int height)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        new MenuPointer(game).Click("MenuMissionType");
        game.Step(30);
        var window = Window("MissionType");
        Assert.True(window.ActiveSelf);
        // The orthographic size is half the view's height in units: at 600 pixels and a size of
        // 10, a unit is 600 / 20 = 30 pixels.
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        static Bounds Box(TextMesh t) => t.GetComponent<Renderer>()!.bounds;
        var notes = window.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0 && t.GetComponent<MUI_setup_TextArea>() == null).ToList();
        Assert.Contains(notes, t => t.text == Skyrift.Core.Trl.Get("tPremiumMission_paid"));
        var faults = new List<string>();
        foreach (var t in notes)
        {
            // At 30 pixels a unit and a scale of 1, a character size of 0.5 gives 15 pixels and
            // passes, while 0.3 gives 9 and is reported.
            float em = t.characterSize * t.Transform.LossyScale.Y * pixelsPerUnit;
            if (em < 11f) faults.Add($"'{t.text}' at {em:0.0}px");
            // Strict comparisons let boxes touch without overlapping; the ordinal comparison
            // reports a pair from one side only.
            foreach (var other in notes.Where(o => o != t && Box(o).Min.X < Box(t).Max.X && Box(t).Min.X < Box(o).Max.X && Box(o).Min.Y < Box(t).Max.Y && Box(t).Min.Y < Box(o).Max.Y))
                if (string.CompareOrdinal(t.text, other.text) < 0) faults.Add($"'{t.text}' runs into '{other.text}'");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
