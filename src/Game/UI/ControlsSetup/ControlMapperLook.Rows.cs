using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The rows of the remapping screen: the flight actions on the left, the interface actions on the right, each an
/// action's name and its cells. A name too long for one line at a readable size takes two, and its row grows.
/// </summary>
public static partial class ControlMapperLook
{
    const float HeaderY = 3.35f, RowsTop = 3.1f, RowsBottom = -3.95f;
    const float RowStep = 0.3f, TallRowStep = 0.44f, CellHeight = 0.26f, TallCellHeight = 0.4f;
    const float LabelWidth = 2.4f, CellWidth = 1.8f, Gap = 0.1f, ColumnGap = 0.4f, CellMargin = 0.12f;
    /// <summary>The width a cell's text may take.</summary>
    internal const float CellRoom = CellWidth - CellMargin;
    const float ColumnWidth = LabelWidth + ControlMapperScreen.SlotCount * (Gap + CellWidth);
    /// <summary>The least size a one-line text shrinks to: 11 pixels on a 600-pixel-high screen; a longer one wraps.</summary>
    public const float MinTextSize = 0.184f;
    const float TwoLineSpacing = 0.8f;

    public sealed record RowParts(TextMesh label, GameObject[] cells, TextMesh[] texts, bool flight);

    static float ColumnX(bool flight) => flight ? -ColumnWidth - ColumnGap / 2f : ColumnGap / 2f;

    static void BuildRows(Parts p, IReadOnlyList<ControlMapperRow> rows)
    {
        foreach (var row in rows)
        {
            bool flight = row.Action.group == InputActionGroup.Flight;
            var label = Text("", p.root.Transform, new Vector3(ColumnX(flight), 0f, 0f), TextSize, Ink, TextAnchor.MiddleLeft);
            var cells = new GameObject[ControlMapperScreen.SlotCount];
            var texts = new TextMesh[ControlMapperScreen.SlotCount];
            for (int s = 0; s < cells.Length; s++)
                (cells[s], texts[s]) = Button($"Cell {row.Action.name} {row.Direction} {s}", p.root.Transform, Vector3.Zero, new Vector2(CellWidth, CellHeight));
            p.rows.Add(new RowParts(label, cells, texts, flight));
        }
        PlaceRows(p, new bool[p.rows.Count]);
    }

    /// <summary>
    /// Stacks each column's rows from the top, a tall row (one with a two-line text) a step higher; a column that
    /// would reach the bottom buttons closes its steps up evenly.
    /// </summary>
    public static void PlaceRows(Parts p, IReadOnlyList<bool> tall)
    {
        foreach (bool flight in new[] { true, false })
        {
            var column = Enumerable.Range(0, p.rows.Count).Where(r => p.rows[r].flight == flight).ToList();
            float needed = column.Sum(r => tall[r] ? TallRowStep : RowStep);
            float squeeze = Math.Min(1f, (RowsTop - RowsBottom) / Math.Max(needed, 0.01f)), top = RowsTop;
            foreach (int r in column)
            {
                float step = (tall[r] ? TallRowStep : RowStep) * squeeze, y = top - step / 2f;
                float height = Math.Min(tall[r] ? TallCellHeight : CellHeight, step - 0.04f);
                top -= step;
                var row = p.rows[r];
                float x = ColumnX(flight);
                row.label.Transform.LocalPosition = new Vector3(x, y, 0f);
                for (int s = 0; s < row.cells.Length; s++)
                {
                    var cell = row.cells[s].Transform;
                    cell.LocalPosition = new Vector3(x + LabelWidth + Gap + CellWidth / 2f + s * (CellWidth + Gap), y, 0f);
                    cell.LocalScale = new Vector3(CellWidth, height, 1f);
                    row.texts[s].Transform.LocalScale = new Vector3(1f / CellWidth, 1f / height, 1f);
                }
            }
        }
    }

    /// <summary>Shows an action's name in its row; true when it takes two lines.</summary>
    public static bool SetRowLabel(TextMesh text, string value) => Fit(text, value, LabelWidth);

    /// <summary>Shows a cell's text; true when it takes two lines.</summary>
    public static bool SetCellText(TextMesh text, string value) => Fit(text, value, CellRoom);

    // One line, shrunk no further than the least size; else two lines split at the space that keeps both shortest.
    static bool Fit(TextMesh text, string value, float room)
    {
        text.lineSpacing = 1f;
        text.characterSize = TextSize;
        text.text = value;
        float width = text.MeasureWidth(value);
        if (width * MinTextSize / TextSize <= room || TwoLines(text, value, room) is not { } wrapped)
        {
            text.characterSize = TextSize * Math.Min(1f, room / Math.Max(width, 0.001f));
            return false;
        }
        text.text = wrapped;
        text.lineSpacing = TwoLineSpacing;
        text.characterSize = TextSize * Math.Min(1f, room / text.MeasureWidth(wrapped));
        return true;
    }

    // A bracket's words stay together on the second line ("Ввод" over "(цифр. клав.)") when both lines fit.
    static string? TwoLines(TextMesh text, string value, float room)
    {
        string? best = null;
        float bestWidth = float.MaxValue;
        for (int i = value.IndexOf(' '); i > 0; i = value.IndexOf(' ', i + 1))
        {
            float wider = Math.Max(text.MeasureWidth(value[..i]), text.MeasureWidth(value[(i + 1)..]));
            if (i + 1 < value.Length && value[i + 1] == '(' && wider <= room) return value[..i] + "\n" + value[(i + 1)..];
            if (wider < bestWidth) (best, bestWidth) = (value[..i] + "\n" + value[(i + 1)..], wider);
        }
        return best;
    }
}
