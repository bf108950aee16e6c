/*
 * Writes the remapping screen's present state into its built layout: texts and tabs first, then
 * the binding rows, then the panel for prompts and questions. Refresh calls the three fill methods
 * in that order after every change while the screen is open, and it has already checked that
 * screen is not null. No earlier result is kept, so each call must set a part for the state it
 * leaves as well as the one it enters. The glyph badges are the only objects made here, and each
 * FillRows replaces them.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ControlMapperWindow
{
    const float GlyphSize = 0.24f;

    void FillTexts(ControlMapperLook.Parts p)
    {
        var t = screen!.texts;
        p.title.text = t.Title;
        foreach (var (kind, button, label) in p.tabs)
        {
            button.SetActive(screen.Pages.Contains(kind));
            label.text = kind switch { ControllerKind.Keyboard => t.KeyboardPage, ControllerKind.Mouse => t.MousePage, _ => t.GamepadPage };
            label.color = kind == screen.Page ? new Color(0.95f, 0.85f, 0.6f) : Color.White;
        }
        p.flightHeader.text = t.FlightGroup;
        p.interfaceHeader.text = t.InterfaceGroup;
        p.restore.label.text = t.RestoreDefaults;
        p.cancel.label.text = t.Cancel;
        p.done.label.text = t.Done;
        p.replace.label.text = t.Replace;
        p.swap.label.text = t.Swap;
        p.panelCancel.label.text = t.Cancel;
    }

    void FillRows(ControlMapperLook.Parts p)
    {
        var rows = screen!.Rows;
        var tall = new bool[p.rows.Count];
        var glyphs = new List<(GameObject cell, GlyphFont? font, string text)>();
        for (int r = 0; r < p.rows.Count; r++)
        {
            var (label, cells, texts, _) = p.rows[r];
            // A page with fewer rows than the layout gives null here, which ends as an empty label
            // and unassigned cells.
            var row = r < rows.Count ? rows[r] : null;
            tall[r] = ControlMapperLook.SetRowLabel(label, row?.Label ?? "");
            for (int s = 0; s < cells.Length; s++)
            {
                var mapping = row?.Cell(s);
                // Cleared before the choice below, because a cell that held a badge may now need
                // text.
                ClearGlyph(cells[s]);
                if (mapping != null && GlyphOf(mapping) is { } glyph)
                {
                    texts[s].text = "";
                    glyphs.Add((cells[s], glyph.font, glyph.text));
                    continue;
                }
                // One long text is enough to make the row tall, so the results are gathered; a
                // plain assignment would let the last cell decide.
                tall[r] |= ControlMapperLook.SetCellText(texts[s], mapping != null ? ControllerInput.TranslateControlKeyName(mapping.ElementName) : screen.texts.Unassigned);
                texts[s].color = ControlMapperLook.CellInk(mapping == null);
            }
        }
        // The badges go on once the rows stand where this page's texts put them.
        ControlMapperLook.PlaceRows(p, tall);
        // Create takes its size in world units, so the layout's scale is multiplied in: at scale 2
        // a badge is 0.48 tall.
        foreach (var (cell, font, text) in glyphs)
            GlyphBadges.Create(font, text, cell.Transform.Position + new Vector3(0f, 0f, -0.06f), GlyphSize * p.root.Transform.LossyScale.Y, cell.Transform).Name = GlyphName;
    }

    void FillPanel(ControlMapperLook.Parts p)
    {
        var t = screen!.texts;
        // Listening outranks an earlier refusal, so the prompt for the next key replaces the
        // refusal's line.
        bool asking = screen.Conflict != null, listening = screen.Capture != null, refused = screen.Refusal != null && !listening;
        p.window.resting = listening || asking || refused;
        // The panel's own window rests only while listening, as a question or refusal needs its
        // buttons.
        p.panelWindow.resting = listening;
        p.panel.SetActive(asking || listening || refused);
        foreach (var b in new[] { p.replace.button, p.swap.button }) b.SetActive(asking);
        p.panelCancel.button.SetActive(asking || refused);
        // The question's buttons appear in a panel that may already be showing the prompt.
        if (asking || refused) p.panelWindow.OnChangedContents();
        if (refused)
            ControlMapperLook.SetPanelText(p, screen.Refusal!);
        else if (screen.Conflict is { } c)
            ControlMapperLook.SetPanelText(p, Format(t.ConflictQuestion, ControllerInput.TranslateControlKeyName(c.Element.DisplayName), c.OtherName));
        else if (screen.Capture is { } capture)
            ControlMapperLook.SetPanelText(p, Format(t.AssignPrompt, screen.Rows[capture.Row].Label) + "\n" + t.AssignHint);
    }

    // A translated text with broken placeholders is shown as it stands.
    static string Format(string text, params object[] args)
    {
        try { return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args); }
        catch (FormatException) { return text; }
    }

    /// <summary>
    /// Replaces the name Create gives the badge, which includes its text; ClearGlyph finds badges
    /// by this exact name.
    /// </summary>
    const string GlyphName = "Glyph";

    static void ClearGlyph(GameObject cell)
    {
        // Runs from the last child down, so a removal cannot shift the children still to be
        // visited.
        for (int i = cell.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = cell.Transform.GetChild(i).GameObject;
            if (child.Name == GlyphName) GameObject.Destroy(child);
        }
    }

    // The pad's own symbol for a gamepad binding while a pad is connected.
    static (GlyphFont? font, string text)? GlyphOf(ElementMapping mapping)
    {
        if (InputMapper.Current?.GetPlayer(0) is not { } player || player.Joysticks.Count == 0) return null;
        if (!player.Maps.Any(m => m.controller == ControllerKind.Gamepad && m.mappings.Contains(mapping))) return null;
        var bound = new BoundElement(ControllerKind.Gamepad, mapping, player.Joysticks[0]);
        return ControllerGlyphs.GetGlyph(bound, out var font, out var text) && font != null ? (font, text) : null;
    }
}
