using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.UI;

/// <summary>
/// The narrow arrangement (4:3, 5:4): the sliders and the two switch columns side by side, the display rows in one
/// line below them, and the notes larger, so the window needs little shrinking to fit.
/// </summary>
public static partial class SettingsWindowLook
{
    const float NarrowWidth = 13.6f, NarrowSwitchPitch = 0.6f, NoteRoom = 0.3f, NarrowNote = 0.19f;
    const float NarrowBandY = -1.45f, NarrowLowY = -2.6f, NarrowButtonsY = -3.8f, NarrowTesterY = -4.45f, NarrowTesterLabel = 0.2f;
    const float NarrowTwoRowsY = -3.6f, NarrowRowStep = 0.8f;
    static readonly float[] NarrowSwitchX = { -1.6f, 2.4f };
    static readonly float[] NarrowRowX = { -4.4f, 0f, 4.4f };

    // Seven switches a column; in the narrow arrangement the rows under the hard mode's note stand a little lower.
    static void SwitchColumns(Transform parent, WindowSettings settings, NarrowPlaces narrow)
    {
        var switches = Switches;
        var lowered = new float[2];
        for (int i = 0; i < switches.Count; i++)
        {
            int column = i < 7 ? 0 : 1, r = i % 7;
            var row = Switch(parent, switches[i], new Vector3(column == 0 ? -3.2f : 0.6f, 3.1f - r * 0.72f, 0f), settings);
            narrow.Add(row, new Vector3(NarrowSwitchX[column], 3.1f - r * NarrowSwitchPitch - lowered[column], 0f));
            if (switches[i] == eCheck.hardcoreMode) lowered[column] = NoteRoom;
        }
    }

    /// <summary>The hard mode's gold under its label, wrapped to its column: one line on a wide screen, two larger ones on a narrow.</summary>
    static TextMesh GoldNote(Transform row, NarrowPlaces narrow)
    {
        var note = Text("", row, new Vector3(0.4f, -0.19f, 0f), 0.14f, Gold, TextAnchor.UpperLeft);
        var wrap = note.GameObject.AddComponent<MUI_setup_LineBreak>();
        wrap.wantedWidth = GoldNoteWidth(false);
        narrow.Add(note.GameObject, note.Transform.LocalPosition, NarrowNote / 0.14f);
        return note;
    }

    /// <summary>The room from the note's start to the next column's boxes.</summary>
    public static float GoldNoteWidth(bool narrow) => narrow ? NarrowSwitchX[1] - NarrowSwitchX[0] - 0.65f : 3.15f;

    static void NarrowRow(NarrowPlaces narrow, DisplayRow row, Vector3 from, Vector3 to)
    {
        var offset = to - from;
        narrow.Shift(offset, row.label, row.value?.GameObject, row.prev, row.prevOff, row.next, row.nextOff);
    }

    /// <summary>
    /// The tester strip has no room between the notes and the buttons on a narrow sheet: it goes under the buttons (which keep one row then),
    /// as wide as the sheet, its pieces closer together and its label as large as the switches'.
    /// </summary>
    static void NarrowTesterRow(WindowSettings settings, NarrowPlaces narrow, GameObject row, GameObject strip, GameObject label, GameObject killAll, GameObject killTask, GameObject[] toggles)
    {
        narrow.Add(row, new Vector3(0f, NarrowTesterY, 0f));
        settings.GetComponent<ClosedUpRow>()!.oneRowWhile = row;
        narrow.Add(strip, strip.Transform.LocalPosition, new Vector3((NarrowWidth - 0.4f) / 17f, 1f, 1f));
        narrow.Add(label, new Vector3(-6.5f, 0f, 0f), NarrowTesterLabel / 0.16f);
        narrow.Add(killAll, new Vector3(-4.55f, 0f, 0f));
        narrow.Add(killTask, new Vector3(-2.25f, 0f, 0f));
        for (int i = 0; i < toggles.Length; i++) narrow.Add(toggles[i], new Vector3(NarrowTesterToggleX[i], 0f, 0f));
    }

    // Immortal, frame rate, colour pass and the hidden forced night: each label ends before the next box in every language.
    static readonly float[] NarrowTesterToggleX = { -0.75f, 1.25f, 3.45f, 5.9f };
}
